using Hearth;
using Hearth.Raylib;

namespace WhiskerHouse.App;

/// <summary>Runs the game in its window; without a display it says so and exits with a non-zero code.</summary>
internal static class WindowedRun
{
    public static int Run(AppOptions options)
    {
        var engineOptions = GameIdentity.EngineOptions(options.DataDirectory);
        using var host = DesktopHost.TryOpen(engineOptions, out string problem);
        if (host is null)
        {
            Log.Error(problem + " Or run the game with --headless.");
            return DesktopHost.NoDisplayExitCode;
        }
        AppContent.Install(host.Engine, options);
        if (!AppContent.StartInputScript(host.Engine, options)) return AppContent.BadInputScriptExitCode;
        GameContent.StartFirstScene(host.Engine, options.Scene);

        bool screenshotFailed = false;
        if (options.ScreenshotPath is { } shot)
        {
            // Taken after the last frame, or after frame 1 of a run without a frame limit.
            long at = options.Frames > 0 ? options.Frames : 1;
            host.FrameShown += h =>
            {
                if (h.Frames == at && !h.SaveScreenshot(shot)) screenshotFailed = true;
            };
        }
        // Pictures an input script asks for are taken when the frame that asked is on screen.
        string? requested = null;
        host.Engine.Application.ScreenshotRequested += path => requested = path;
        host.FrameShown += h =>
        {
            if (requested is null) return;
            if (!h.SaveScreenshot(requested)) screenshotFailed = true;
            requested = null;
        };
        int exit = host.Run(options.Frames);
        Log.Info($"Window run ended after {host.Frames} frames.");
        return exit != 0 ? exit : screenshotFailed ? 1 : 0;
    }
}
