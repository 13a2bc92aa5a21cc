/*
 * Steps a HeadlessHost until the frame limit, a quit request or the awaited log line ends the
 * loop, then shuts the engine down and returns the application's exit code.
 */
using Hearth;

namespace WhiskerHouse.App;

/// <summary>Runs the game with no window on a fixed step: for CI and scripted checks.</summary>
internal static class HeadlessRun
{
    public static int Run(AppOptions options)
    {
        var engineOptions = GameIdentity.EngineOptions(options.DataDirectory);
        var host = new HeadlessHost(engineOptions);
        AppContent.Install(host.Engine, options);
        if (!AppContent.StartInputScript(host.Engine, options)) return AppContent.BadInputScriptExitCode;
        GameContent.StartFirstScene(host.Engine, options.Scene);

        int frames = options.Frames > 0 ? options.Frames : 600;
        // Starts listening only here, so lines logged earlier, during setup, do not end the run.
        using var awaited = new AwaitedLogLine(options.Until);
        var clock = System.Diagnostics.Stopwatch.StartNew();
        for (int i = 0; i < frames && !host.Engine.Application.QuitRequested; i++)
        {
            host.Step();
            if (awaited.Seen) break;
            if (!options.RealTime) continue;
            // Measured from the loop's start, not per frame, so a slow frame is made up by shorter
            // sleeps later: with steps of 0.02 s, frame 50 is due at 1 s.
            double ahead = (i + 1) * host.FrameSeconds - clock.Elapsed.TotalSeconds;
            if (ahead > 0) Thread.Sleep(TimeSpan.FromSeconds(ahead));
        }
        if (options.Until is not null && !awaited.Seen) Log.Warning($"Headless run: no log line with \"{options.Until}\" within {frames} frames.");
        int exit = host.Engine.Application.ExitCode;
        host.Engine.Shutdown();
        Log.Info($"Headless run ended after {host.Engine.Time.FrameCount} frames.");
        return exit;
    }
}
