namespace Hearth;

/// <summary>
/// The game's screen as the window backend reports it: size in pixels, safe area, supported resolutions,
/// sleep time-out and cursor state. Headless runs keep the defaults (1280x720).
/// </summary>
public sealed class ScreenState
{
    public const int NeverSleep = -1;
    public const int SystemSetting = -2;

    public int Width { get; private set; } = 1280;
    public int Height { get; private set; } = 720;

    /// <summary>Pixels per logical point (2 on a high-density display).</summary>
    public float Scale { get; set; } = 1f;

    private (float X, float Y, float Width, float Height)? reportedSafeArea;

    /// <summary>
    /// The part of the screen free of notches and rounded corners, in pixels (x, y, width, height; y up), kept
    /// inside the screen. The whole screen unless the backend reported a smaller area.
    /// </summary>
    public (float X, float Y, float Width, float Height) SafeArea
    {
        get
        {
            if (reportedSafeArea is not { } a) return (0, 0, Width, Height);
            float x = Math.Clamp(a.X, 0, Width), y = Math.Clamp(a.Y, 0, Height);
            return (x, y, Math.Clamp(a.Width, 0, Width - x), Math.Clamp(a.Height, 0, Height - y));
        }
    }

    /// <summary>Called by the backend (or a test standing in for a device) with the display's safe area; null for the whole screen.</summary>
    public void SetSafeArea((float X, float Y, float Width, float Height)? area) => reportedSafeArea = area;

    /// <summary>Screen sleep time-out in seconds, or <see cref="NeverSleep"/> / <see cref="SystemSetting"/>.</summary>
    public int SleepTimeout { get; set; } = SystemSetting;

    public bool FullScreen { get; set; }

    /// <summary>Resolutions the display offers, largest last.</summary>
    public IReadOnlyList<(int Width, int Height)> Resolutions { get; set; } = [(800, 600), (1280, 720), (1920, 1080)];

    /// <summary>Common window sizes, smallest first.</summary>
    private static readonly (int Width, int Height)[] CommonSizes =
    [
        (800, 600), (1024, 768), (1280, 720), (1280, 800), (1280, 1024), (1366, 768), (1440, 900), (1600, 900),
        (1680, 1050), (1920, 1080), (1920, 1200), (2560, 1080), (2560, 1440), (3440, 1440), (3840, 2160),
    ];

    /// <summary>The common window sizes that fit a monitor of the given size, and the monitor's own size, largest last.</summary>
    public static List<(int Width, int Height)> SizesFitting(int monitorWidth, int monitorHeight)
    {
        var sizes = new List<(int Width, int Height)>();
        foreach (var size in CommonSizes)
            if (size.Width <= monitorWidth && size.Height <= monitorHeight) sizes.Add(size);
        if (monitorWidth > 0 && monitorHeight > 0 && !sizes.Contains((monitorWidth, monitorHeight)))
        {
            sizes.Add((monitorWidth, monitorHeight));
            sizes.Sort((a, b) => a.Width != b.Width ? a.Width.CompareTo(b.Width) : a.Height.CompareTo(b.Height));
        }
        return sizes;
    }

    /// <summary>Asked for by the game (settings menu); the backend applies it to the window.</summary>
    public (int Width, int Height)? RequestedResolution { get; private set; }

    public bool CursorVisible { get; set; } = true;
    public bool CursorLocked { get; set; }

    /// <summary>Raised after the size changed (window resized).</summary>
    public event Action<int, int>? Resized;

    /// <summary>Called by the backend when the window's size changes.</summary>
    public void SetSize(int width, int height)
    {
        if (width <= 0 || height <= 0 || (width == Width && height == Height)) return;
        Width = width;
        Height = height;
        Resized?.Invoke(width, height);
    }

    public void SetResolution(int width, int height, bool fullScreen)
    {
        RequestedResolution = (width, height);
        FullScreen = fullScreen;
    }

    internal void ClearResolutionRequest() => RequestedResolution = null;
}
