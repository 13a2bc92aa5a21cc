using Hearth;

namespace RoroZiz.UserInterfaceManager.Extensions;

/// <summary>Stops the game while its object is shown (or, with <see cref="pauseOnEnable"/> clear, runs it).</summary>
public class WindowPauseEvent : Behaviour
{
    public bool pauseOnEnable;

    protected override void OnEnable() => GameActivity.Set(pauseOnEnable ? GameActivity.State.Stopped : GameActivity.State.Active);

    protected override void OnDisable() => GameActivity.Set(pauseOnEnable ? GameActivity.State.Active : GameActivity.State.Stopped);
}
