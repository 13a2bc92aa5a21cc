using Hearth;

namespace WhiskerHouse.App;

/// <summary>Runs the game with no window on a fixed step: for CI and scripted checks.</summary>
internal static class HeadlessRun
{
    public static int Run(AppOptions options)
    {
        var engineOptions = new EngineOptions
        {
            DataDirectory = options.DataDir ?? EngineOptions.DefaultDataDirectory(),
        };
        var host = new HeadlessHost(engineOptions);
        AppContent.Install(host.Engine, options);
        if (!AppContent.StartInputScript(host.Engine, options)) return AppContent.BadInputScriptExitCode;
        GameContent.StartFirstScene(host.Engine, options.Scene);

        int frames = options.Frames > 0 ? options.Frames : 600;
        for (int i = 0; i < frames && !host.Engine.Application.QuitRequested; i++) host.Step();
        int exit = host.Engine.Application.ExitCode;
        host.Engine.Shutdown();
        Log.Info($"Headless run ended after {host.Engine.Time.FrameCount} frames.");
        return exit;
    }
}
