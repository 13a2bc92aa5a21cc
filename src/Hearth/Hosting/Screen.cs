/*
 * Forwards each static member to the ScreenState of the engine that Engine.Require() returns,
 * looked up again on every access, so no screen state is held here.
 */
namespace Hearth;

/// <summary>The current engine's screen, for game code.</summary>
public static class Screen
{
    private static ScreenState State => Engine.Require().Screen;

    public static int Width => State.Width;
    public static int Height => State.Height;
    public static int SleepTimeout { get => State.SleepTimeout; set => State.SleepTimeout = value; }
    public static (float X, float Y, float Width, float Height) SafeArea => State.SafeArea;
    public static IReadOnlyList<(int Width, int Height)> Resolutions => State.Resolutions;
    public static bool FullScreen { get => State.FullScreen; set => State.FullScreen = value; }
    /// <summary>
    /// Records a request and sets FullScreen; Width and Height keep their values until
    /// ScreenState.SetSize runs.
    /// </summary>
    public static void SetResolution(int width, int height, bool fullScreen) => State.SetResolution(width, height, fullScreen);
}
