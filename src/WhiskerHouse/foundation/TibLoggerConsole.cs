/*
 * Keeps a log console alive across scenes and draws it through the immediate-mode GUI. Lines
 * arrive by two routes, the engine's log event once Subscribe has hooked it and TibLogger's direct
 * calls during early startup, and both go through TibLogger.HandleLog into AddLine, which fills
 * the two static lists under one lock. OnGui drives the rest: it handles a pending open request,
 * then draws either the access-code field or the window, whose buttons change the state that the
 * next pass reads. The lists and switches are static, while the window's state belongs to the one
 * object held in Instance.
 */
using System.Globalization;
using Hearth;
using Hearth.UI;

namespace TibLogging;

/// <summary>
/// The in-app log console. It stays hidden until a tester asks for it with the hidden button and enters the
/// access code (a build setting read from the resource "TibLoggerConsole_config"); while open it collects every
/// engine log line into two lists of at most 300 entries: all lines, and repeated lines collapsed with a count.
/// It is drawn with the immediate-mode GUI: the access-code field, or a movable window with the rows and a toolbar.
/// </summary>
public class TibLoggerConsole : GuiBehaviour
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
    /// <summary>
    /// TibLogger adds its lines to the lists directly while this is true and customCodeIsInit is
    /// still false; once that second flag is set, lines arrive only through the engine's log event.
    /// </summary>
    public static bool customCodeEnable;
    public static bool customCodeIsInit;
    /// <summary>
    /// A pending open request. RunOpenRequest clears it when it acts, so one request toggles the
    /// console once although OnGui checks on every pass.
    /// </summary>
    public static bool tibLoggerEnable;
    /// <summary>
    /// The master switch. While it is false, OnUpdate hides both views and drops the lists every
    /// frame, and open requests are not acted on.
    /// </summary>
    public static bool enableConsole = true;
    public static List<Log>? logs;
    public static List<Log>? collapsedLogs;

    public static readonly ButtonContent clearLabel = new("Clear", "Clear the contents of the console.");
    public static readonly ButtonContent stackTraceLabel = new("StackTrace", "Show log stack traces.");
    public static readonly ButtonContent collapseLabel = new(" Collapse", "Hide repeated messages.");
    public static readonly ButtonContent closeLabel = new("Close", "Close console window.");

    /// <summary>
    /// AddLine, ClearLogs, OnUpdate and the drawing loop hold this lock around the two lists. New
    /// code that touches either list should hold it too, because a line added during drawing would
    /// shift the rows being walked.
    /// </summary>
    private static readonly object listGate = new();
    /// <summary>
    /// One stored delegate, so that adding and removing refer to the same handler.
    /// </summary>
    private static readonly Action<LogEntry> engineLineHandler = OnEngineLine;

    public System.Numerics.Vector2 scrollPosition;
    public bool visible;
    /// <summary>
    /// True while the access-code field is on screen; it does not mean that the code was accepted.
    /// OnGui draws the field in preference to the window.
    /// </summary>
    public bool password;
    public bool isCollapsed;
    public bool showStackTrace;
    public WindowSize windowSize = WindowSize.FullScreen;
    public string passwordForConsole = "";
    public GuiRect titleBarRect;
    public GuiRect windowRect;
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
        /// <summary>
        /// Inside the console class the name Log means this struct, which is why calls to the
        /// engine's log are written as Hearth.Log.
        /// </summary>
        public string timestamp;
        public string message;
        public string stackTrace;
        public LogType type;
        public int logCount;

        // The row text when neither collapsed nor showing stack traces, made once so drawing allocates nothing,
        // and the number of lines of the message and of the stack trace, so rows of several lines get their height.
        internal readonly string stampedMessage;
        /// <summary>
        /// Computed once in the constructor together with stampedMessage; changing message or
        /// stackTrace on an existing entry would leave these derived values stale.
        /// </summary>
        internal readonly int messageLines;
        internal readonly int stackTraceLines;

        /// <summary>
        /// The three texts must not be null, since their lengths and characters are read here;
        /// TibLogger.HandleLog turns null into an empty text before an entry is made.
        /// </summary>
        public Log(string timestamp, string message, string stackTrace, LogType type, int logCount)
        {
            this.timestamp = timestamp;
            this.message = message;
            this.stackTrace = stackTrace;
            this.type = type;
            this.logCount = logCount;
            stampedMessage = timestamp.Length == 0 ? message : timestamp + message;
            messageLines = LineCount(message);
            stackTraceLines = LineCount(stackTrace);
        }

        /// <summary>
        /// Counts line feeds plus one, so an empty text takes one line, "a\nb" takes two, and a
        /// trailing line feed adds an empty line to the row.
        /// </summary>
        private static int LineCount(string text)
        {
            int lines = 1;
            foreach (char c in text) if (c == '\n') lines++;
            return lines;
        }
    }

    /// <summary>A toolbar caption with its tooltip.</summary>
    public readonly record struct ButtonContent(string Caption, string Tooltip);

    protected override void OnCreate()
    {
        // A second console, for example from a scene loaded again, removes its own object and
        // leaves before touching Instance or the subscription.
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
            // Only the presence of the preference counts, not its value. On an unlocked device the
            // window is open and collecting from the start, without an open request.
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
        // Dropping the lists frees their entries; AddLine creates them again on the next line, and
        // ShownLogs shows an empty list for null.
        lock (listGate)
        {
            logs = null;
            collapsedLogs = null;
        }
    }

    protected override void OnDestroy()
    {
        // A rejected duplicate also ends up here, and must not unhook or clear the console that is
        // still running.
        if (!ReferenceEquals(Instance, this)) return;
        Unsubscribe();
        Instance = null;
    }

    /// <summary>
    /// Both failure paths log the reason and return an empty code, which SubmitAccessCode refuses
    /// whatever is typed.
    /// </summary>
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
        // Collection stops first and is resumed below only if the window ends up visible, so
        // hiding the window through a request also stops the engine's lines from being collected.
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
        // The text is kept even when it is wrong, because the next pass draws the field from it.
        // It is cut to 25 characters before the comparison, so a configured code longer than that
        // can never match.
        passwordForConsole = typed.Length > MaxAccessCodeLength ? typed[..MaxAccessCodeLength] : typed;
        if (consoleAccessCode.Length == 0 || !string.Equals(passwordForConsole, consoleAccessCode, StringComparison.Ordinal)) return false;
        password = false;
        passwordForConsole = "";
        visible = !visible;
        // Writing the preference is what lets later requests, and OnCreate on the next start, skip
        // the access-code field.
        Preferences.SetString(UnlockedPreferenceKey, "true");
        Preferences.Save();
        Subscribe();
        return true;
    }

    /// <summary>Lays out the console window for the screen size (portrait or landscape).</summary>
    public GuiRect LayoutWindow(float screenWidth, float screenHeight)
    {
        titleBarRect = new GuiRect(0, 0, 10000, MathF.Floor(screenWidth / 20f));
        // A height of zero means the window was never laid out. Later calls keep X and Y, so a
        // dragged window stays where it was put.
        if (windowRect.Height == 0) windowRect = new GuiRect(margin, margin, screenWidth - 2 * margin, screenHeight - 2 * margin);
        if (screenHeight > screenWidth)
        {
            // Taken from the height left by the previous call, so the size settles over a few
            // passes. On a 1000 by 2000 screen at full size the height goes from 1960 to about
            // 1829, then about 1838, and approaches 1837.5.
            bannerSpace = windowRect.Height / 15f;
            windowRect = windowRect with { Height = windowSize == WindowSize.HalfSize ? screenHeight / 2f - 2 * margin : screenHeight - 2 * margin - bannerSpace };
        }
        else
        {
            // Landscape takes the space from the previous width and halves the width rather than
            // the height for the half size. On 2000 by 1000 the first full-size call gives 1960
            // wide, about 131 of banner space and a height of about 829.
            bannerSpace = windowRect.Width / 15f;
            windowRect = windowRect with
            {
                Width = (windowSize == WindowSize.FullScreen ? screenWidth : screenWidth / 2f) - 2 * margin,
                Height = screenHeight - 2 * margin - bannerSpace,
            };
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
        // Without the preference, the next open request leads to the access-code field instead of
        // the window.
        Preferences.DeleteKey(UnlockedPreferenceKey);
        Preferences.Save();
        visible = false;
    }

    /// <summary>The list the window shows: collapsed entries when collapsed, else every entry.</summary>
    public IReadOnlyList<Log> ShownLogs => (isCollapsed ? collapsedLogs : logs) ?? (IReadOnlyList<Log>)Array.Empty<Log>();

    /// <summary>The text of one row as the window shows it.</summary>
    public string RowText(in Log entry)
    {
        // Stack traces win over collapsing when both toggles are on. RowLines tests showStackTrace
        // in the same way, so that the row height fits the text chosen here.
        if (showStackTrace) return entry.stackTrace;
        if (isCollapsed) return entry.message;
        // The fallback covers a default-constructed entry, whose stampedMessage is null because
        // the constructor never ran.
        return entry.stampedMessage ?? entry.timestamp + entry.message;
    }

    /// <summary>Red for errors and exceptions, yellow for warnings, white otherwise.</summary>
    public static Hearth.Color RowColour(LogType type) => type switch
    {
        LogType.Error or LogType.Exception => Hearth.Color.Red,
        LogType.Warning => Hearth.Color.Yellow,
        _ => Hearth.Color.White,
    };

    // ---- drawing -----------------------------------------------------------------------------

    private Gui? gui;
    /// <summary>
    /// Kept in a field so that the method is not wrapped in a new delegate on every pass.
    /// </summary>
    private Action<int>? windowContents;
    private GuiStyle? passwordStyle, logStyle, warningStyle, errorStyle, countStyle, smallerButtonStyle, biggerButtonStyle;
    private static string[]? countTexts;

    protected override void OnGui(Gui g)
    {
        // The window callback receives only an id, so DrawWindowContents takes the GUI from this
        // field.
        gui = g;
        RunOpenRequest();
        if (password)
        {
            DrawAccessCodeField(g);
            return;
        }
        if (!visible) return;
        LayoutWindow(g.ScreenWidth, g.ScreenHeight);
        windowContents ??= DrawWindowContents;
        // The returned rectangle is stored because it carries the position after dragging into the
        // next pass.
        windowRect = g.Window(windowId, windowRect, windowContents, windowTitle);
    }

    private void DrawAccessCodeField(Gui g)
    {
        passwordStyle ??= WithSize(g.Skin.Button, 40f);
        var field = new GuiRect(MathF.Floor(g.ScreenWidth / 150f), MathF.Floor(g.ScreenHeight / 100f),
            MathF.Floor(g.ScreenWidth / 7f), MathF.Floor(g.ScreenHeight / 20f));
        string typed = g.TextField(field, passwordForConsole, MaxAccessCodeLength, '*', passwordStyle);
        // A different string instance counts as an edit, so the code is checked after each change
        // and needs no confirm button.
        if (!ReferenceEquals(typed, passwordForConsole)) SubmitAccessCode(typed);
    }

    private void DrawWindowContents(int id)
    {
        var g = gui!;
        // Must come before any style is used below, as the style fields are null until the first
        // call.
        CreateStyles(g);
        g.DragWindow(titleBarRect);
        float width = windowRect.Width, height = windowRect.Height;
        float title = g.Skin.Window.FontSize + 2 * g.Skin.Window.Padding;
        float toolbarHeight = smallerButtonStyle!.FontSize + 16f;
        float lineHeight = fontSize + 6f;
        float countSize = MathF.Floor(width / 20f);

        var view = new GuiRect(10, title, width - 20, MathF.Max(0, height - title - toolbarHeight - 20));
        // Held from measuring to the last row, so that the total height and the drawn rows
        // describe the same entries.
        lock (listGate)
        {
            var rows = ShownLogs;
            float total = 0;
            // Uses the same formula as rowHeight below; if they differed, the scroll range would
            // no longer match the rows. With 31 units a line, a one-line row takes 33 and a
            // two-line row 64.
            for (int i = 0; i < rows.Count; i++) total += RowLines(rows[i]) * lineHeight + 2;
            var content = new GuiRect(0, 0, view.Width - 20, total);
            scrollPosition = g.BeginScrollView(view, scrollPosition, content);
            float y = 0;
            for (int i = 0; i < rows.Count; i++)
            {
                var entry = rows[i];
                float rowHeight = RowLines(entry) * lineHeight + 2;
                // Only rows inside the view are drawn.
                if (y + rowHeight >= scrollPosition.Y && y <= scrollPosition.Y + view.Height)
                {
                    float labelWidth = isCollapsed ? content.Width - countSize - 4 : content.Width;
                    g.Label(new GuiRect(0, y, labelWidth, rowHeight), RowText(entry), StyleOf(entry.type));
                    if (isCollapsed) g.Box(new GuiRect(labelWidth + 4, y, countSize, MathF.Min(countSize, rowHeight)), CountText(entry.logCount), countStyle);
                }
                // Advances for skipped rows too, since each row's position is the sum of the
                // heights before it.
                y += rowHeight;
            }
            g.EndScrollView();
        }

        float barY = height - toolbarHeight - 10;
        // Five equal cells share the bar, each control 6 units narrower than its cell to leave a
        // gap. A 1020-wide window gives cells of 200 and controls of 194.
        float cell = (width - 20) / 5f;
        if (g.Button(new GuiRect(10, barY, cell - 6, toolbarHeight), SizeToggleCaption, smallerButtonStyle)) ToggleWindowSize();
        isCollapsed = g.Toggle(new GuiRect(10 + cell, barY, cell - 6, toolbarHeight), isCollapsed, collapseLabel.Caption, biggerButtonStyle);
        showStackTrace = g.Toggle(new GuiRect(10 + 2 * cell, barY, cell - 6, toolbarHeight), showStackTrace, stackTraceLabel.Caption, biggerButtonStyle);
        if (g.Button(new GuiRect(10 + 3 * cell, barY, cell - 6, toolbarHeight), clearLabel.Caption, smallerButtonStyle)) ClearLogs();
        if (g.Button(new GuiRect(10 + 4 * cell, barY, cell - 6, toolbarHeight), closeLabel.Caption, smallerButtonStyle)) CloseWindow();
    }

    private int RowLines(in Log entry) => showStackTrace ? entry.stackTraceLines : entry.messageLines;

    private void CreateStyles(Gui g)
    {
        // About half of a fifteenth of the window's width, but small enough for the captions to fit their cells.
        float toolbarFont = MathF.Max(12f, MathF.Floor(MathF.Min(windowRect.Width / 15f / 2f, (windowRect.Width - 20) / 5f / 7f)));
        // The toolbar size follows the window width, so these two styles are rebuilt only when it
        // changes. A 1000-wide window gives 28, the smaller of about 33 and 28.
        if (smallerButtonStyle is null || smallerButtonStyle.FontSize != toolbarFont)
        {
            smallerButtonStyle = WithSize(g.Skin.Button, toolbarFont);
            biggerButtonStyle = WithSize(g.Skin.Toggle, toolbarFont);
        }
        // The row styles have a fixed size and are made once; logStyle stands for all four, so
        // anything that must follow the window size belongs above this check.
        if (logStyle is not null) return;
        logStyle = WithSize(g.Skin.Label, fontSize);
        logStyle.Wrap = TextWrap.Overflow;
        warningStyle = logStyle.Copy();
        warningStyle.TextColor = Hearth.Color.Yellow;
        errorStyle = logStyle.Copy();
        errorStyle.TextColor = Hearth.Color.Red;
        logStyle.TextColor = Hearth.Color.White;
        countStyle = WithSize(g.Skin.Box, fontSize * 0.8f);
    }

    private GuiStyle StyleOf(LogType type) => type switch
    {
        LogType.Error or LogType.Exception => errorStyle!,
        LogType.Warning => warningStyle!,
        _ => logStyle!,
    };

    private static GuiStyle WithSize(GuiStyle style, float size)
    {
        var copy = style.Copy();
        copy.FontSize = size;
        return copy;
    }

    private static string CountText(int count)
    {
        // Cached texts for 0 to 300 avoid a new string per row and pass. AddLine counts within a
        // list of at most 300 entries, so its counts fit the table.
        countTexts ??= Enumerable.Range(0, MaxEntries + 1).Select(i => i.ToString(CultureInfo.InvariantCulture)).ToArray();
        return count >= 0 && count < countTexts.Length ? countTexts[count] : count.ToString(CultureInfo.InvariantCulture);
    }

    // ---- the lists -------------------------------------------------------------------------

    private static void Subscribe()
    {
        // Removing first keeps the handler attached at most once, so repeated calls do not record
        // a line twice; removing an absent handler does nothing.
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
            // Trimming before adding keeps the list at 300: the 301st line pushes out the first.
            if (logs.Count >= MaxEntries) logs.RemoveAt(0);
            if (collapsedLogs.Count >= MaxEntries) collapsedLogs.RemoveAt(0);

            SplitTimestamp(line, out string timestamp, out string message);
            var entry = new Log(timestamp, message, stackTrace, type, 1);
            logs.Add(entry);

            // Counts the equal lines still in the full list, the new one included. The same line
            // written three times gives three entries there and one collapsed entry with the count
            // 3.
            int count = 0;
            foreach (var l in logs)
                if (l.message == message && l.stackTrace == stackTrace) count++;

            for (int i = 0; i < collapsedLogs.Count; i++)
            {
                var c = collapsedLogs[i];
                // The type and timestamp are not compared, so a repeat keeps those of the entry
                // first collapsed.
                if (c.message != message || c.stackTrace != stackTrace) continue;
                c.logCount = count;
                // Log is a struct, so c is a copy and the new count is lost unless it is written
                // back.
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
        // Twenty characters are the least that the 19-character slice from index 1 needs. A line
        // whose slice is not a date keeps its whole text as the message.
        if (line.Length >= 20 &&
            DateTime.TryParse(line.AsSpan(1, 19), CultureInfo.InvariantCulture, DateTimeStyles.None, out var when))
        {
            timestamp = "[" + when.ToString(CultureInfo.InvariantCulture) + "] ";
            // The prefix takes 1 + 19 + 2 = 22 characters. Removing it lets equal messages written
            // at different times collapse into one entry.
            message = line.Length > 22 ? line[22..] : "";
            return;
        }
        timestamp = "";
        message = line;
    }

    /// <summary>
    /// Static state outlives any console object, so it is put back to its initial values here; the
    /// fields of an existing instance are left alone.
    /// </summary>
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
