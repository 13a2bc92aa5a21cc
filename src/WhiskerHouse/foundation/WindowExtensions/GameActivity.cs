using Hearth;

namespace RoroZiz.UserInterfaceManager.Extensions;

/// <summary>
/// Whether the game runs or is stopped behind a window, as last set here; setting it also sets the time scale.
/// Other code writes the time scale too, so <see cref="Current"/> is what was last set here.
/// </summary>
public static class GameActivity
{
    public enum State
    {
        Active = 0,
        Stopped = 1,
    }

    public static event Action onChangeGameActivity = delegate { };

    public static State Current { get; private set; } = State.Active;

    public static bool GameRunning() => Current == State.Active;

    public static void Set(State state)
    {
        if (state == Current) return;
        Current = state;
        onChangeGameActivity();
        Time.TimeScale = state == State.Active ? 1f : 0f;
    }

    internal static void ResetForTests()
    {
        Current = State.Active;
        onChangeGameActivity = delegate { };
    }
}
