using Hearth.Raylib;

namespace Hearth.Bench;

/// <summary>Opens the 1280 x 720 window for a bench, frame rate uncapped, with the game's own font registered.</summary>
internal static class BenchWindow
{
    /// <summary>Where the windowed benches keep their data and the pictures they take.</summary>
    public static string PictureFolder => Path.Combine(Path.GetTempPath(), "hearth-bench");

    public static DesktopHost? Open(string bench, int targetFps = 0)
    {
        var options = new EngineOptions { PersistPreferences = false, DataDirectory = PictureFolder };
        var host = DesktopHost.TryOpen(options, out string problem, targetFps);
        if (host is null)
        {
            Console.WriteLine($"{bench}: skipped ({problem})");
            return null;
        }
        RegisterGameFont(host.Engine);
        return host;
    }

    /// <summary>The font the game draws with (Latin and Cyrillic), from the game's assets, as the game registers it.</summary>
    public static void RegisterGameFont(Engine engine)
    {
        var fonts = Path.Combine(engine.Resources.AssetsDirectory, "Fonts");
        engine.Resources.Register(FontLibrary.DefaultFontResource,
            new FontAsset("font", Path.Combine(fonts, "DejaVuSans.ttf"), Path.Combine(fonts, "DejaVuSans-Bold.ttf")));
    }
}
