using System.Globalization;

namespace WhiskerHouse.App;

/// <summary>Command-line options of the game executable.</summary>
public sealed class AppOptions
{
    public bool Headless { get; private set; }
    /// <summary>Frames to run before exiting; 0 runs until the window closes.</summary>
    public int Frames { get; private set; }
    public string? ScreenshotPath { get; private set; }
    public string? InputScript { get; private set; }
    public string? DataDir { get; private set; }
    /// <summary>The data folder of the run: --data-dir, or the user's data folder.</summary>
    public string DataDirectory => DataDir ?? Hearth.EngineOptions.DefaultDataDirectory(GameIdentity.DataFolderName);
    /// <summary>Developer option: scene to load instead of the normal start.</summary>
    public string? Scene { get; private set; }
    public string? LogFile { get; private set; }
    /// <summary>The native plugin stand-ins log every call they are asked.</summary>
    public bool PluginDebug { get; private set; }
    /// <summary>Headless frames keep pace with the real clock (one fixed step per frame duration), so outside work such as web requests has real time to finish.</summary>
    public bool RealTime { get; private set; }
    /// <summary>Headless: ends the run at the end of the frame in which a log line containing this text was written (--frames stays the limit).</summary>
    public string? Until { get; private set; }
    /// <summary>A test store put first in the store's back-end list: fake, wsa or apg.</summary>
    public TestStoreChoice Store { get; private set; }

    public static AppOptions Parse(string[] args)
    {
        var o = new AppOptions();
        for (int i = 0; i < args.Length; i++)
        {
            string a = args[i];
            string Next() => i + 1 < args.Length ? args[++i] : throw new ArgumentException($"Option {a} needs a value.");
            switch (a)
            {
                case "--headless": o.Headless = true; break;
                case "--realtime": o.RealTime = true; break;
                case "--frames":
                    if (!int.TryParse(Next(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) || n < 0)
                        throw new ArgumentException("--frames needs a whole number of frames.");
                    o.Frames = n;
                    break;
                case "--screenshot": o.ScreenshotPath = Next(); break;
                case "--input-script": o.InputScript = Next(); break;
                case "--data-dir": o.DataDir = Next(); break;
                case "--scene": o.Scene = Next(); break;
                case "--log-file": o.LogFile = Next(); break;
                case "--plugin-debug": o.PluginDebug = true; break;
                case "--until": o.Until = Next(); break;
                case "--store":
                    o.Store = Next() switch
                    {
                        "fake" => TestStoreChoice.Fake,
                        "wsa" => TestStoreChoice.Wsa,
                        "apg" => TestStoreChoice.Apg,
                        _ => throw new ArgumentException("--store needs fake, wsa or apg."),
                    };
                    break;
                default: throw new ArgumentException($"Unknown option '{a}'.");
            }
        }
        return o;
    }

    public const string Usage =
        "Usage: WhiskerHouse.App [--headless] [--realtime] [--frames N] [--screenshot PATH] [--input-script FILE] [--data-dir DIR] [--scene NAME] [--log-file PATH] [--plugin-debug] [--until TEXT] [--store fake|wsa|apg]";
}
