using System.Globalization;

namespace Hearth;

/// <summary>The application around the game: focus, quitting, the data folder, the device.</summary>
public sealed class ApplicationState
{
    private readonly Engine engine;

    internal ApplicationState(Engine engine)
    {
        this.engine = engine;
        Identifier = engine.Options.ApplicationIdentifier;
    }

    public bool IsFocused { get; private set; } = true;
    public bool QuitRequested { get; private set; }
    public int ExitCode { get; private set; }

    /// <summary>Version text of the application build.</summary>
    public string Version { get; set; } = "1.0.0";

    public string Identifier { get; set; }

    /// <summary>The platform's name as the game's modules read it.</summary>
    public string Platform { get; set; } = "Desktop";

    public bool IsEditor { get; set; }

    /// <summary>Whether this is a development build (debug overlays allowed); a debug build of the engine says yes.</summary>
    public bool IsDevelopmentBuild { get; set; } =
#if DEBUG
        true;
#else
        false;
#endif

    /// <summary>The device locale as a culture name ("en-US", "ru-RU", "zh-Hans").</summary>
    public string SystemLocale { get; set; } = DetectLocale();

    /// <summary>The device language as the platform reports it.</summary>
    public SystemLanguage SystemLanguage
    {
        get => languageOverride ?? SystemLanguages.FromCultureName(SystemLocale);
        set => languageOverride = value;
    }

    private SystemLanguage? languageOverride;

    /// <summary>Opens an address in the system browser; the window backend installs the real opener.</summary>
    public Action<string> UrlOpener { get; set; } = url => Log.Info($"Open address: {url}");

    public string DataDirectory => engine.Options.DataDirectory;

    /// <summary>
    /// The device's reachability: a local network when any non-loopback interface is up.
    /// Tests and stand-ins may pin it with <see cref="ReachabilityOverride"/>.
    /// </summary>
    public NetworkReachability InternetReachability => ReachabilityOverride ?? DetectReachability();

    public NetworkReachability? ReachabilityOverride { get; set; }

    private static NetworkReachability DetectReachability()
    {
        try
        {
            foreach (var nic in System.Net.NetworkInformation.NetworkInterface.GetAllNetworkInterfaces())
            {
                if (nic.OperationalStatus != System.Net.NetworkInformation.OperationalStatus.Up) continue;
                if (nic.NetworkInterfaceType is System.Net.NetworkInformation.NetworkInterfaceType.Loopback
                    or System.Net.NetworkInformation.NetworkInterfaceType.Tunnel) continue;
                return NetworkReachability.ReachableViaLocalAreaNetwork;
            }
        }
        catch (System.Net.NetworkInformation.NetworkInformationException) { }
        return NetworkReachability.NotReachable;
    }

    /// <summary>
    /// This installation's unique identifier. A desktop has no device id to read, so one is made on first use
    /// and kept in the data folder; when the folder cannot be written the id lasts for this run only.
    /// </summary>
    public string DeviceUniqueIdentifier => deviceId ??= LoadOrCreateDeviceId();

    private string? deviceId;

    private string LoadOrCreateDeviceId()
    {
        string path = Path.Combine(DataDirectory, "device-id");
        try
        {
            if (File.Exists(path))
            {
                string stored = File.ReadAllText(path).Trim();
                if (stored.Length > 0) return stored;
            }
            string made = Guid.NewGuid().ToString("N");
            Directory.CreateDirectory(DataDirectory);
            File.WriteAllText(path, made);
            return made;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The device id could not be kept in '{path}' ({e.Message}); it lasts for this run only.");
            return Guid.NewGuid().ToString("N");
        }
    }

    /// <summary>Raised with a file path when something (an input script) asks for a picture of the current frame.</summary>
    public event Action<string>? ScreenshotRequested;

    /// <summary>Asks the window for a picture of this frame once it is shown; without a window it is only logged.</summary>
    public void RequestScreenshot(string path)
    {
        if (ScreenshotRequested is null)
        {
            Log.Info($"Screenshot '{path}' asked for, but no window takes pictures.");
            return;
        }
        ScreenshotRequested(path);
    }

    public void Quit(int exitCode = 0)
    {
        if (QuitRequested) return;
        QuitRequested = true;
        ExitCode = exitCode;
        Log.Info($"Application quit requested (exit code {exitCode}).");
    }

    /// <summary>Opens only absolute http and https addresses; anything else is logged and refused.</summary>
    public bool OpenUrl(string? url)
    {
        if (!IsWebAddress(url, out var uri))
        {
            Log.Warning($"Refused to open '{url}': only http and https addresses are opened.");
            return false;
        }
        UrlOpener(uri.AbsoluteUri);
        return true;
    }

    /// <summary>An absolute http or https address: the only kind the game opens.</summary>
    public static bool IsWebAddress(string? url, [System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out Uri? uri) =>
        Uri.TryCreate(url, UriKind.Absolute, out uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps);

    /// <summary>Window focus changed: behaviours and systems hear of it.</summary>
    public void SetFocus(bool focused)
    {
        if (IsFocused == focused) return;
        IsFocused = focused;
        engine.BroadcastFocus(focused);
    }

    private static string DetectLocale()
    {
        var lang = Environment.GetEnvironmentVariable("LANGUAGE") ?? Environment.GetEnvironmentVariable("LC_ALL") ?? Environment.GetEnvironmentVariable("LANG");
        if (!string.IsNullOrEmpty(lang) && lang != "C" && lang != "POSIX")
        {
            var code = lang.Split(':')[0].Split('.')[0].Replace('_', '-');
            if (code.Length >= 2) return code;
        }
        var ui = CultureInfo.CurrentUICulture.Name;
        return string.IsNullOrEmpty(ui) ? "en-US" : ui;
    }
}
