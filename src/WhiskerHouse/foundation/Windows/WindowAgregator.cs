using Hearth;
using RoroZiz.UserInterfaceManager;

/// <summary>
/// The scene's window manager. It opens windows by id (from its loader when they are not pooled yet), keeps
/// every window it made in a pool by name, and keeps the history of open ids: opening pushes an id, closing
/// drops it and gives the focus to the window below. The static entry points reach the live aggregator
/// through static events it is bound to while enabled.
/// </summary>
public class WindowAgregator : Behaviour
{
    public enum TypeLoad
    {
        InspectorLoad = 0,
        ResourceLoad = 1,
    }

    public enum TypeWindow
    {
        RectTransform = 0,
        Canvas = 1,
    }

    public const string MissingAssetError = "Не найден ассет окна с  id = ";
    public const string MissingStartWindowError = "Not found start asset window.";
    public const string MissingInspectorError = "Add component LoadWindowInspector or sets your assets windows for this scene!";

    /// <summary>Runs, in the order added, whenever a window reports that it is closing.</summary>
    public static Action<Window> onRemoveWindowHandler = delegate { };

    public static event Action<string> onSetWindowHandler = delegate { };
    public static event Action<string, bool> onSetWindowHandlerWithParam = delegate { };
    public static event Action<Window> onAddWindowHandler = delegate { };
    public static event Action onDisableAllPrevWindowsHandler = delegate { };

    public TypeLoad StateLoad;
    public TypeWindow StateWindow;
    /// <summary>The canvas template of mode <see cref="TypeWindow.RectTransform"/>; its instance holds the windows.</summary>
    public ObjectTemplate? Canvas;
    public SceneObject? CanvasInstance;
    public WindowAsset? StartWindow;
    public List<string> idWindowsInHistory = new();
    public List<Window> windowsPool = new();
    protected ILoadableWindow? _loadManager;

    public static void SetWindow(WindowAsset targetWindow) => onSetWindowHandler(targetWindow.Id);

    public static void SetWindowWithParam(WindowAsset targetWindow, bool needClosePrev) =>
        onSetWindowHandlerWithParam(targetWindow.Id, needClosePrev);

    public static void AddWindow(Window inputWindow) => onAddWindowHandler(inputWindow);

    public static void RemoveWindow(Window inputWindow) => onRemoveWindowHandler(inputWindow);

    public static void DisableAllPrevWindows() => onDisableAllPrevWindowsHandler();

    protected override void OnCreate()
    {
        if (StateWindow == TypeWindow.RectTransform)
        {
            if (Canvas is null) Log.Error($"Window aggregator '{Name}' has no canvas template; windows are placed under it directly.");
            else CanvasInstance = SceneObject.Instantiate(Canvas, Transform);
        }
        CreateStartWindow();
        if (StateLoad == TypeLoad.InspectorLoad)
        {
            _loadManager = GetComponent<LoadWindowInspector>();
            if (_loadManager is null) Log.Error(MissingInspectorError);
        }
        else
        {
            _loadManager = SceneObject.AddComponent<LoadWindowResource>();
        }
    }

    protected override void OnEnable()
    {
        onSetWindowHandler += Open;
        onAddWindowHandler += Add;
        onRemoveWindowHandler += Remove;
        onDisableAllPrevWindowsHandler += HideAllBelowTop;
        onSetWindowHandlerWithParam += OpenWithHide;
    }

    protected override void OnDisable()
    {
        onSetWindowHandler -= Open;
        onAddWindowHandler -= Add;
        onRemoveWindowHandler = (onRemoveWindowHandler - Remove) ?? delegate { };
        onDisableAllPrevWindowsHandler -= HideAllBelowTop;
        onSetWindowHandlerWithParam -= OpenWithHide;
    }

    private Transform WindowParent =>
        StateWindow == TypeWindow.RectTransform && HearthObject.Exists(CanvasInstance) ? CanvasInstance!.Transform : Transform;

    private string? Top => idWindowsInHistory.Count > 0 ? idWindowsInHistory[^1] : null;

    private void CreateStartWindow()
    {
        string? failure = StartWindow is null ? "The start window asset is not set."
            : StartWindow.mobileWindow is null ? $"The start window asset '{StartWindow.Id}' has no window template."
            : null;
        var window = failure is null ? Build(StartWindow!, out failure) : null;
        if (window is null)
        {
            Log.Error(MissingStartWindowError);
            Log.Error(failure!);
            return;
        }
        window.SceneObject.SetActive(true);
        if (FindInPool(window.IdWindow) is null) windowsPool.Add(window);
        idWindowsInHistory.Add(window.IdWindow);
    }

    /// <summary>A fresh window from the asset, named after its id before any of its handlers run.</summary>
    private Window? Build(WindowAsset asset, out string? failure)
    {
        failure = null;
        if (asset.mobileWindow is null)
        {
            failure = $"Window asset '{asset.Id}' has no window template.";
            return null;
        }
        var template = asset.mobileWindow;
        var root = Engine.Batch(() =>
        {
            var obj = SceneObject.Instantiate(template, WindowParent);
            obj.Name = asset.Id;
            var built = obj.GetComponent<Window>();
            if (built is not null) built.IdWindow = asset.Id;
            return obj;
        });
        var window = root.GetComponent<Window>();
        if (window is null)
        {
            failure = $"Window template '{template.Name}' has no Window on its root object.";
            HearthObject.Destroy(root);
        }
        return window;
    }

    private Engine Engine => SceneObject.Engine;

    /// <summary>The live pooled window whose object is named <paramref name="id"/>.</summary>
    public Window? FindInPool(string id)
    {
        foreach (var w in windowsPool)
            if (!w.IsDestroyed && w.SceneObject.Name == id) return w;
        return null;
    }

    private void Open(string id)
    {
        var pooled = FindInPool(id);
        if (pooled is not null)
        {
            bool wasVisible = pooled.SceneObject.ActiveSelf;
            pooled.SceneObject.SetActive(true);
            // A window left visible under another one is opened again: it takes the focus and comes to the front.
            if (wasVisible && (Top != id || !pooled.Focus)) pooled.OnOpen();
            if (Top != pooled.SceneObject.Name) idWindowsInHistory.Add(pooled.SceneObject.Name);
            return;
        }

        var asset = _loadManager?.GetWindowAsset(id);
        if (asset is null)
        {
            Log.Error(MissingAssetError + id);
            return;
        }
        var window = Build(asset, out var failure);
        if (window is null)
        {
            Log.Error(failure!);
            return;
        }
        window.SceneObject.SetActive(true);
        idWindowsInHistory.Add(window.SceneObject.Name);
    }

    private void OpenWithHide(string id, bool closeCurWindow)
    {
        var top = Top is null ? null : FindInPool(Top);
        if (closeCurWindow && top is not null) top.OnDisableWindow();
        Open(id);
    }

    private void Add(Window window)
    {
        if (FindInPool(window.IdWindow) is not null) return;
        windowsPool.RemoveAll(w => w.IsDestroyed);
        windowsPool.Add(window);
    }

    private void Remove(Window window)
    {
        int index = idWindowsInHistory.LastIndexOf(window.IdWindow);
        if (index >= 0 && idWindowsInHistory.Count == 1)
        {
            // The only window of the history cannot close: it keeps its place and gets the focus back.
            window.SceneObject.SetActive(true);
            window.Focus = true;
            window.ShowAgain();
            return;
        }
        window.SceneObject.SetActive(false);
        // The highest entry of the window is dropped; a window that is not in the history only hides.
        if (index >= 0) idWindowsInHistory.RemoveAt(index);
        Add(window);
        FocusTop();
    }

    private void FocusTop()
    {
        var top = Top is null ? null : FindInPool(Top);
        if (top is null) return;
        top.SceneObject.SetActive(true);
        top.Focus = true;
    }

    private void HideAllBelowTop()
    {
        for (int i = 0; i < idWindowsInHistory.Count - 1; i++)
            FindInPool(idWindowsInHistory[i])?.OnDisableWindow();
    }

    /// <summary>Unbinds every handler (test fixtures; a fresh engine has no live aggregator).</summary>
    internal static void ResetForTests()
    {
        onRemoveWindowHandler = delegate { };
        onSetWindowHandler = delegate { };
        onSetWindowHandlerWithParam = delegate { };
        onAddWindowHandler = delegate { };
        onDisableAllPrevWindowsHandler = delegate { };
    }
}
