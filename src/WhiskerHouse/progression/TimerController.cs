using Hearth;

/// <summary>
/// Counts the running mission's time down from its limit in game time and says when it started, ticked and
/// ended. The time left is static, so it keeps its last value across scenes until the next start.
/// </summary>
public class TimerController : Behaviour, ITimerEvent
{
    private const float InitialTime = 90f;

    private static float timer = InitialTime;

    public EventPlaceContainer? eventConteiner;
    public List<IMissionEventTrigger> eventTriggers = new();
    public bool activeTimer;

    private readonly GuardedAction timerEnd = new("TimerController.OnTimerEnd");
    private readonly GuardedAction timerStart = new("TimerController.OnTimerStart");
    private readonly GuardedAction ticks = new("TimerController.OnStartTicks");

    public event Action OnTimerEnd { add => timerEnd.Add(value); remove => timerEnd.Remove(value); }
    public event Action OnTimerStart { add => timerStart.Add(value); remove => timerStart.Remove(value); }
    public event Action OnStartTicks { add => ticks.Add(value); remove => ticks.Remove(value); }

    /// <summary>Seconds left of the running (or last) mission.</summary>
    public static float Timer => timer;

    public static void SetTimer(float time) => timer = time;

    protected override void OnEnable()
    {
        eventConteiner = MissionRegistry.Find(this, eventConteiner);
        if (eventConteiner is null) return;
        eventTriggers = eventConteiner.GetEvents(eventTriggers);
        foreach (var trigger in eventTriggers)
        {
            trigger.OnMissionStarted += MissionStartHandler;
            trigger.OnMissionEnded += MissionEndHandler;
        }
    }

    protected override void OnDisable()
    {
        foreach (var trigger in eventTriggers)
        {
            trigger.OnMissionStarted -= MissionStartHandler;
            trigger.OnMissionEnded -= MissionEndHandler;
        }
    }

    protected override void OnUpdate()
    {
        if (activeTimer)
        {
            timer -= Time.DeltaTime;
            ticks.Raise();
        }
        if (timer <= 0f && activeTimer)
        {
            timer = 0f;
            activeTimer = false;
            timerEnd.Raise();
        }
    }

    public void MissionStartHandler(MissionsInLevels mission)
    {
        timer = mission.LevelTime;
        timerStart.Raise();
        activeTimer = true;
    }

    /// <summary>Any end of a mission stops the timer and says so, also when it had stopped already.</summary>
    public void MissionEndHandler()
    {
        timer = 0f;
        activeTimer = false;
        timerEnd.Raise();
    }

    internal static void ResetForTests() => timer = InitialTime;
}
