using Hearth;
using Hearth.UI;

/// <summary>
/// The mission panel: shown at once when a mission starts, faded out on real time after it ends (it keeps fading
/// while a result window holds the game still). A new start or end restarts the fade rather than queueing it.
/// </summary>
public class MissionPanelView : Behaviour
{
    public event Action onShowWindow = delegate { };

    public readonly float deltaTime = 0.1f;
    public float fadeDelayTime = 3f;
    public float fadeTime = 3f;
    public UiGroup? missionCanvas;
    public EventPlaceContainer? eventConteiner;
    public List<IMissionEventTrigger> eventTriggers = new();

    private Routine? fade;
    private Action<MissionsInLevels>? startHandler;
    private Action? endHandler;

    protected override void OnEnable()
    {
        eventConteiner = eventConteiner ? eventConteiner : MissionRegistry.Find(this);
        if (eventConteiner is not null) eventTriggers = eventConteiner.GetEvents(eventTriggers);
        startHandler ??= MissionStartHandler;
        endHandler ??= UpdateView;
        foreach (var trigger in eventTriggers)
        {
            trigger.OnMissionStarted += startHandler;
            trigger.OnMissionEnded += endHandler;
        }
        SetAlpha(0f);
    }

    protected override void OnDisable()
    {
        foreach (var trigger in eventTriggers)
        {
            trigger.OnMissionStarted -= startHandler;
            trigger.OnMissionEnded -= endHandler;
        }
        fade = null;
    }

    public void MissionStartHandler(MissionsInLevels mission)
    {
        StopFade();
        onShowWindow();
        SetAlpha(1f);
    }

    public void UpdateView()
    {
        StopFade();
        fade = StartRoutine(HudFade.Run(deltaTime, fadeDelayTime, fadeTime, SetAlpha, null));
    }

    private void StopFade()
    {
        StopRoutine(fade);
        fade = null;
    }

    private void SetAlpha(float alpha)
    {
        if (missionCanvas is not null) missionCanvas.Alpha = alpha;
    }
}
