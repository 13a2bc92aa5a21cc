using Hearth;

/// <summary>
/// Holds one pending delayed action in game time, shared by the quest-givers and the cat's trigger zones.
/// The first timer of a scene becomes the shared instance.
/// </summary>
public class Timer : Behaviour
{
    // The delegate keeps its given lower-case name, which callers use.
#pragma warning disable CS8981
    public delegate void action();
#pragma warning restore CS8981

    public static Timer? instance;

    public action? DoAction;
    public float Interval = 1.5f;
    public float timer;
    public bool launchTimer;

    protected override void OnCreate()
    {
        if (!HearthObject.Exists(instance)) instance = this;
    }

    /// <summary>Arms the timer with the action, unless one is already pending.</summary>
    public void actionWithTimerCount(action action)
    {
        if (launchTimer) return;
        DoAction = action;
        timer = 0f;
        launchTimer = true;
    }

    /// <summary>Drops the pending action.</summary>
    public void clearTimerAndStop()
    {
        launchTimer = false;
        timer = 0f;
    }

    /// <summary>Drops the pending action and runs this one at once.</summary>
    public void Do(action action)
    {
        clearTimerAndStop();
        action();
    }

    protected override void OnUpdate()
    {
        if (!launchTimer) return;
        // Compare before adding: the action runs on the first frame that starts past the interval.
        if (timer > Interval)
        {
            launchTimer = false;
            timer = 0f;
            DoAction?.Invoke();
        }
        else
        {
            timer += Time.DeltaTime;
        }
    }

    internal static void ResetForTests() => instance = null;
}
