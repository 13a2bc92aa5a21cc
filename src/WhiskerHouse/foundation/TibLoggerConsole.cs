using System.Drawing;
using Color = System.Drawing.Color;
using System.Globalization;
using Hearth;

namespace TibLogging;

/// <summary>
/// The in-app log console. It stays hidden until a tester asks for it with the hidden button and enters the
/// access code (a build setting read from the resource "TibLoggerConsole_config"); while open it collects every
/// engine log line into two lists of at most 300 entries: all lines, and repeated lines collapsed with a count.
/// This class holds the console's state and decisions; the immediate-mode drawing pass calls into it.
/// </summary>
public class TibLoggerConsole : Behaviour
{
    public const string version = "1.0.8";
    public const string windowTitle = "TibLoggerConsole";
    public const int margin = 20;
    public const int fontSize = 25;
    public const int windowId = 123456;

    /// <summary>Most entries each list keeps; the oldest goes first.</summary>
    public const int MaxEntries = 300;

    /// <summary>Longest access code the field accepts.</summary>
    public const int MaxAccessCodeLength = 25;

    /// <summary>Preference that remembers the access code was entered on this device.</summary>
    public const string UnlockedPreferenceKey = "TibLogger";

    /// <summary>Text resource holding the build's console settings (the access code).</summary>
    public const string SettingsResource = "TibLoggerConsole_config";

    public static TibLoggerConsole? Instance;
    public static bool customCodeEnable;
    public static bool customCodeIsInit;
    public static bool tibLoggerEnable;
    public static bool enableConsole = true;
    public static List<Log>? logs;
    public static List<Log>? collapsedLogs;

    public static readonly ButtonContent clearLabel = new("Clear", "Clear the contents of the console.");
    public static readonly ButtonContent stackTraceLabel = new("StackTrace", "Show log stack traces.");
    public static readonly ButtonContent collapseLabel = new(" Collapse", "Hide repeated messages.");
    public static readonly ButtonContent closeLabel = new("Close", "Close console window.");

    private static readonly object listGate = new();
    private static readonly Action<LogEntry> engineLineHandler = OnEngineLine;

    public System.Numerics.Vector2 scrollPosition;
    public bool visible;
    public bool password;
    public bool isCollapsed;
    public bool showStackTrace;
    public WindowSize windowSize = WindowSize.FullScreen;
    public string passwordForConsole = "";
    public RectangleF titleBarRect;
    public RectangleF windowRect;
    public float bannerSpace;

    /// <summary>The text that unlocks the console; empty when the build ships none (then it cannot be unlocked).</summary>
    public string consoleAccessCode = "";

    public enum WindowSize
    {
        FullScreen = 0,
        HalfSize = 1,
    }

    /// <summary>One console entry.</summary>
    public struct Log
    {
        public string timestamp;
        public string message;
        public string stackTrace;
        public LogType type;
        public int logCount;

        public Log(string timestamp, string message, string stackTrace, LogType type, int logCount)
        {
            this.timestamp = timestamp;
            this.message = message;
            this.stackTrace = stackTrace;
            this.type = type;
            this.logCount = logCount;
        }
    }

    /// <summary>A toolbar caption with its tooltip.</summary>
    public readonly record struct ButtonContent(string Caption, string Tooltip);

    protected override void OnCreate()
    {
        if (Instance != null && !ReferenceEquals(Instance, this))
        {
            Destroy(SceneObject);
            return;
        }
        Instance = this;
        SceneObject.KeepAcrossScenes();
        consoleAccessCode = ReadAccessCode();
        if (enableConsole)
        {
            if (Preferences.HasKey(UnlockedPreferenceKey))
            {
                visible = true;
                password = false;
                Subscribe();
            }
            else
            {
                visible = false;
                password = false;
            }
        }
        else
        {
            Unsubscribe();
        }
    }

    protected override void OnUpdate()
    {
        if (enableConsole) return;
        visible = false;
        password = false;
        lock (listGate)
        {
            logs = null;
            collapsedLogs = null;
        }
    }

    protected override void OnDestroy()
    {
        if (!ReferenceEquals(Instance, this)) return;
        Unsubscribe();
        Instance = null;
    }

    private static string ReadAccessCode()
    {
        var asset = Hearth.Resources.LoadText(SettingsResource);
        if (asset is null)
        {
            Hearth.Log.Warning($"Console settings '{SettingsResource}' are missing; the log console cannot be unlocked.");
            return "";
        }
        if (!JsonTree.TryParse(asset.Text, out var tree) || !tree["consoleAccessCode"].IsString)
        {
            Hearth.Log.Error($"Console settings '{SettingsResource}' hold no text \"consoleAccessCode\"; the log console cannot be unlocked.");
            return "";
        }
        return tree["consoleAccessCode"].Value;
    }

    // ---- the drawing pass's decisions ------------------------------------------------------

    /// <summary>
    /// The open request of the hidden button: toggles the window once the code was entered on this device,
    /// otherwise shows or hides the access-code field.
    /// </summary>
    public void RunOpenRequest()
    {
        if (!tibLoggerEnable || !enableConsole) return;
        Unsubscribe();
        tibLoggerEnable = false;
        if (Preferences.HasKey(UnlockedPreferenceKey))
        {
            visible = !visible;
            if (visible) Subscribe();
        }
        else
        {
            password = !password;
        }
    }

    /// <summary>The text typed into the access-code field; the right code opens the window and is remembered.</summary>
    public bool SubmitAccessCode(string? typed)
    {
        if (!password) return false;
        typed ??= "";
        passwordForConsole = typed.Length > MaxAccessCodeLength ? typed[..MaxAccessCodeLength] : typed;
        if (consoleAccessCode.Length == 0 || !string.Equals(passwordForConsole, consoleAccessCode, StringComparison.Ordinal)) return false;
        password = false;
        passwordForConsole = "";
        visible = !visible;
        Preferences.SetString(UnlockedPreferenceKey, "true");
        Preferences.Save();
        Subscribe();
        return true;
    }

    /// <summary>Lays out the console window for the screen size (portrait or landscape).</summary>
    public RectangleF LayoutWindow(float screenWidth, float screenHeight)
    {
        titleBarRect = new RectangleF(0, 0, 10000, MathF.Floor(screenWidth / 20f));
        if (windowRect.Height == 0) windowRect = new RectangleF(margin, margin, screenWidth - 2 * margin, screenHeight - 2 * margin);
        if (screenHeight > screenWidth)
        {
            bannerSpace = windowRect.Height / 15f;
            windowRect.Height = windowSize == WindowSize.HalfSize ? screenHeight / 2f - 2 * margin : screenHeight - 2 * margin - bannerSpace;
        }
        else
        {
            bannerSpace = windowRect.Width / 15f;
            windowRect.Width = (windowSize == WindowSize.FullScreen ? screenWidth : screenWidth / 2f) - 2 * margin;
            windowRect.Height = screenHeight - 2 * margin - bannerSpace;
        }
        return windowRect;
    }

    public string SizeToggleCaption => windowSize == WindowSize.FullScreen ? "FS" : "1/2";

    public void ToggleWindowSize() => windowSize = windowSize == WindowSize.FullScreen ? WindowSize.HalfSize : WindowSize.FullScreen;

    /// <summary>The "Clear" button: empties both lists.</summary>
    public void ClearLogs()
    {
        lock (listGate)
        {
            logs?.Clear();
            collapsedLogs?.Clear();
        }
    }

    /// <summary>The "Close" button: forgets the entered code and hides the window.</summary>
    public void CloseWindow()
    {
        Preferences.DeleteKey(UnlockedPreferenceKey);
        Preferences.Save();
        visible = false;
    }

    /// <summary>The list the window shows: collapsed entries when collapsed, else every entry.</summary>
    public IReadOnlyList<Log> ShownLogs => (isCollapsed ? collapsedLogs : logs) ?? (IReadOnlyList<Log>)Array.Empty<Log>();

    /// <summary>The text of one row as the window shows it.</summary>
    public string RowText(in Log entry)
    {
        if (showStackTrace) return entry.stackTrace;
        if (isCollapsed) return entry.message;
        return entry.timestamp + entry.message;
    }

    /// <summary>Red for errors and exceptions, yellow for warnings, white otherwise.</summary>
    public static Color RowColour(LogType type) => type switch
    {
        LogType.Error or LogType.Exception => Color.Red,
        LogType.Warning => Color.Yellow,
        _ => Color.White,
    };

    // ---- the lists -------------------------------------------------------------------------

    private static void Subscribe()
    {
        Hearth.Log.Written -= engineLineHandler;
        Hearth.Log.Written += engineLineHandler;
    }

    private static void Unsubscribe() => Hearth.Log.Written -= engineLineHandler;

    private static void OnEngineLine(LogEntry entry) =>
        TibLogger.HandleLog(entry.Message, entry.StackTrace ?? "", entry.Level switch
        {
            LogLevel.Warning => LogType.Warning,
            LogLevel.Error => LogType.Error,
            LogLevel.Exception => LogType.Exception,
            _ => LogType.Log,
        });

    internal static void AddLine(string line, string stackTrace, LogType type)
    {
        lock (listGate)
        {
            logs ??= new List<Log>(MaxEntries);
            collapsedLogs ??= new List<Log>(MaxEntries);
            if (logs.Count >= MaxEntries) logs.RemoveAt(0);
            if (collapsedLogs.Count >= MaxEntries) collapsedLogs.RemoveAt(0);

            SplitTimestamp(line, out string timestamp, out string message);
            var entry = new Log(timestamp, message, stackTrace, type, 1);
            logs.Add(entry);

            int count = 0;
            foreach (var l in logs)
                if (l.message == message && l.stackTrace == stackTrace) count++;

            for (int i = 0; i < collapsedLogs.Count; i++)
            {
                var c = collapsedLogs[i];
                if (c.message != message || c.stackTrace != stackTrace) continue;
                c.logCount = count;
                collapsedLogs[i] = c;
                return;
            }
            entry.logCount = count;
            collapsedLogs.Add(entry);
        }
    }

    // Editor lines start with "[" + a 19-character date and time + "] ".
    private static void SplitTimestamp(string line, out string timestamp, out string message)
    {
        if (line.Length >= 20 &&
            DateTime.TryParse(line.AsSpan(1, 19), CultureInfo.InvariantCulture, DateTimeStyles.None, out var when))
        {
            timestamp = "[" + when.ToString(CultureInfo.InvariantCulture) + "] ";
            message = line.Length > 22 ? line[22..] : "";
            return;
        }
        timestamp = "";
        message = line;
    }

    internal static void ResetForTests()
    {
        Unsubscribe();
        Instance = null;
        customCodeEnable = false;
        customCodeIsInit = false;
        tibLoggerEnable = false;
        enableConsole = true;
        logs = null;
        collapsedLogs = null;
    }
}
