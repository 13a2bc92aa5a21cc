namespace WhiskerHouse.PlayTests;

/// <summary>A test that needs a window: skipped, saying why, when there is neither a display nor xvfb-run.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (!GameProcess.WindowAvailable)
            Skip = "No window can be opened here: DISPLAY is not set and xvfb-run is not installed (apt-get install xvfb xauth).";
        else if (NeedsXdotool && !GameProcess.HasXdotool)
            Skip = "Real input needs xdotool, which is not installed (apt-get install xdotool).";
    }

    /// <summary>The test drives the window with real X input through xdotool.</summary>
    public bool NeedsXdotool { get; init; }
}
