using System.Globalization;
using Hearth;
using Hearth.UI;

/// <summary>
/// The on-screen log overlay of development builds: it shows every engine log line (or those containing the
/// filter), each for a while, beside the real time since start-up and the time scale.
/// </summary>
public class NVisualLogger : GuiBehaviour
{
    private static NVisualLogger? instance;
    public static string _filter = "";

    private readonly object gate = new();
    private Action<LogEntry>? engineLineHandler;

    public bool VisualDebug = true;
    public float ClearTime = 3f;
    public bool OnlyInDevVersion = true;
    public string Filter = "";
    public float clearTimer;
    public List<string> text = new();
    public string textOneLine = "";
    public string time = "";
    public GuiRect logRect;
    public GuiRect timeRect;
    private GuiStyle? style;
    private float nextTimeText;
    public const int fontSize = 22;

    public static NVisualLogger? Instance => instance;

    protected override void OnCreate()
    {
        if (OnlyInDevVersion && !Hearth.Application.IsDevelopmentBuild)
        {
            Destroy(SceneObject);
            return;
        }
        if (instance != null && !ReferenceEquals(instance, this))
        {
            Destroy(SceneObject);
            return;
        }
        instance = this;
        SceneObject.KeepAcrossScenes();
        Hearth.Log.Info("Logger inited.");
        _filter = Filter;
        logRect = new GuiRect(5, 5, Screen.Width, Screen.Height / 2f);
        timeRect = new GuiRect(Screen.Width - 250, 5, 240, 50);
        engineLineHandler = OnEngineLine;
        Hearth.Log.Written += engineLineHandler;
    }

    protected override void OnUpdate()
    {
        // The clock text is rebuilt ten times a second, not every frame, so the overlay stays cheap.
        if (Time.RealtimeSinceStartup >= nextTimeText)
        {
            nextTimeText = Time.RealtimeSinceStartup + 0.1f;
            time = Time.RealtimeSinceStartup.ToString("00.00", CultureInfo.InvariantCulture) + " (TS: " +
                   Time.TimeScale.ToString(CultureInfo.InvariantCulture) + ")";
        }
        lock (gate)
        {
            clearTimer += Time.DeltaTime;
            if (clearTimer <= ClearTime) return;
            if (text.Count > 0) text.RemoveAt(0);
            textOneLine = string.Concat(text);
            clearTimer = 0f;
        }
    }

    protected override void OnGui(Gui gui)
    {
        if (style is null)
        {
            style = gui.Skin.Label.Copy();
            style.Bold = true;
            style.TextColor = Color.Red;
            style.FontSize = fontSize;
        }
        if (VisualDebug) gui.Label(logRect, textOneLine, style);
        gui.Label(timeRect, time, style);
    }

    protected override void OnDestroy()
    {
        if (engineLineHandler is not null) Hearth.Log.Written -= engineLineHandler;
        if (ReferenceEquals(instance, this)) instance = null;
    }

    /// <summary>Writes the line to the engine log; the overlay shows it from there (once, when it passes the filter).</summary>
    public static void Log(string msg)
    {
        if (instance == null) return;
        Hearth.Log.Info(msg);
    }

    // Lines that come from the engine log are shown only: writing them back would echo them for ever.
    private void OnEngineLine(LogEntry entry) =>
        Show(entry.Level == LogLevel.Exception ? entry.Message + "\n" + entry.StackTrace : entry.Message);

    private void Show(string msg)
    {
        if (!VisualDebug) return;
        if (_filter.Length > 0 && !msg.Contains(_filter, StringComparison.Ordinal)) return;
        lock (gate)
        {
            text.Add(msg + "\n");
            textOneLine = string.Concat(text);
            clearTimer = 0f;
        }
    }

    internal static void ResetForTests()
    {
        instance = null;
        _filter = "";
    }
}
