using Hearth;
using Hearth.UI;

/// <summary>
/// An on-screen overlay of recent log lines: each line written through <see cref="Log"/> shows for a while,
/// and the oldest line goes once every <see cref="ClearTime"/> seconds without new lines.
/// </summary>
public class VisualLogger : GuiBehaviour
{
    private static VisualLogger? instance;

    public bool VisualDebug = true;
    public float ClearTime = 3f;
    public float clearTimer;
    public List<string> text = new();
    public string textOneLine = "";
    public GuiRect rect;
    private GuiStyle? style;

    public static VisualLogger? Instance => instance;

    protected override void OnCreate()
    {
        if (instance != null && !ReferenceEquals(instance, this))
        {
            Destroy(SceneObject);
            return;
        }
        instance = this;
        SceneObject.KeepAcrossScenes();
        Hearth.Log.Info("Logger inited.");
    }

    protected override void OnStart() => rect = new GuiRect(5, 5, Screen.Width, Screen.Height / 2f);

    protected override void OnUpdate()
    {
        clearTimer += Time.DeltaTime;
        if (clearTimer <= ClearTime) return;
        if (text.Count > 0) text.RemoveAt(0);
        textOneLine = string.Concat(text);
        clearTimer = 0f;
    }

    protected override void OnGui(Gui gui)
    {
        if (!VisualDebug) return;
        if (style is null)
        {
            style = gui.Skin.Label.Copy();
            style.Bold = true;
            style.TextColor = Color.Red;
        }
        gui.Label(rect, textOneLine, style);
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(instance, this)) instance = null;
    }

    /// <summary>Shows the line on the overlay (when one exists) and writes it to the engine log.</summary>
    public static void Log(string msg)
    {
        if (instance == null) return;
        if (instance.VisualDebug)
        {
            instance.text.Add(msg + "\n");
            instance.textOneLine = string.Concat(instance.text);
            instance.clearTimer = 0f;
        }
        Hearth.Log.Info(msg);
    }

    internal static void ResetForTests() => instance = null;
}
