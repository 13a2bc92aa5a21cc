namespace WhiskerHouse.PlayTests.Support;

/// <summary>
/// A test that needs a window: skipped, saying why, when there is neither a display nor xvfb-run (or, for real
/// input, no xdotool). In CI (<see cref="GameProcess.CiVariable"/> set) it is never skipped: it runs and fails,
/// saying what is missing, so CI cannot pass without its play tests.
/// </summary>
public sealed class WindowFactAttribute : FactAttribute
{
    private readonly bool needsXdotool;

    public WindowFactAttribute() => Skip = SkipReason(needsXdotool: false);

    /// <summary>The test drives the window with real X input through xdotool.</summary>
    public bool NeedsXdotool
    {
        get => needsXdotool;
        init
        {
            needsXdotool = value;
            Skip = SkipReason(value);
        }
    }

    private static string? SkipReason(bool needsXdotool) =>
        GameProcess.InCi ? null : GameProcess.MissingForWindow(needsXdotool);
}
