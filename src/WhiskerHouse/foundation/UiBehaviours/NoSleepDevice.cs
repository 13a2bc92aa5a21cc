using Hearth;

/// <summary>Keeps the screen awake from its first frame on.</summary>
public class NoSleepDevice : Behaviour
{
    protected override void OnStart() => Screen.SleepTimeout = ScreenState.NeverSleep;
}
