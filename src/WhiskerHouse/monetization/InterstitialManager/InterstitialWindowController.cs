using Hearth;

namespace RoroZiz.InterstitialManager;

/// <summary>
/// Opens and closes the offer windows: one open at a time, each window made once from its template under this
/// object (named by its id) and kept inactive for reuse once closed. Listens while enabled.
/// </summary>
public class InterstitialWindowController : Behaviour
{
    public const string EmptyWindowError = "Вызов пустого окна";

    public List<WindowPool> interstitialWindowInPool = new();
    public List<WindowPool> windowPool = new();
    public WindowPool? currentInterstitialWindow;

    private readonly Action<InterstitialWindow, bool> onActivateWindow;

    public InterstitialWindowController() => onActivateWindow = OnActivateWindow;

    /// <summary>The enabled controller, if any: the manager asks it before it opens an offer.</summary>
    public static InterstitialWindowController? Current { get; private set; }

    /// <summary>Whether an offer window is open now.</summary>
    public bool IsWindowOpen => currentInterstitialWindow?.interstitialWindow is { IsDestroyed: false };

    protected override void OnEnable()
    {
        InterstitialEventManager.onActivateInterstitialWindow += onActivateWindow;
        Current = this;
    }

    protected override void OnDisable()
    {
        InterstitialEventManager.onActivateInterstitialWindow -= onActivateWindow;
        if (Current == this) Current = null;
    }

    private void OnActivateWindow(InterstitialWindow window, bool status)
    {
        if (!status) CloseWindow(window);
        else if (!IsWindowOpen) ShowWindow(window);
    }

    public void ShowWindow(InterstitialWindow? window)
    {
        if (ContainWindowInPool(window)) SearchWindowInPool(window!);
        else if (window != null) CreateWindow(window);
    }

    public bool ContainWindowInPool(InterstitialWindow? window)
    {
        if (window == null)
        {
            Log.Error(EmptyWindowError);
            return false;
        }
        foreach (var entry in windowPool)
            if (entry.Id == window.id) return true;
        return false;
    }

    public void SearchWindowInPool(InterstitialWindow window)
    {
        foreach (var entry in interstitialWindowInPool)
        {
            if (entry.Id != window.id) continue;
            GetWindowInPool(entry);
            return;
        }
    }

    private void GetWindowInPool(WindowPool entry)
    {
        currentInterstitialWindow = entry;
        entry.interstitialWindow?.SetActive(true);
        windowPool.Remove(entry);
    }

    public void CreateWindow(InterstitialWindow window)
    {
        if (window.intestitialWindowTemplate is not { } template)
        {
            Log.Error($"Offer window '{window.id}' has no template; nothing is shown.");
            return;
        }
        var instance = SceneObject.Instantiate(template);
        instance.Transform.SetParent(Transform, keepWorld: true);
        instance.Name = window.id;
        var entry = new WindowPool { Id = window.id, interstitialWindow = instance };
        currentInterstitialWindow = entry;
        instance.SetActive(true);
        interstitialWindowInPool.Add(entry);
    }

    /// <summary>Closes the open window when it is the one asked for; a close of any other id changes nothing.</summary>
    public void CloseWindow(InterstitialWindow? window)
    {
        if (window == null || currentInterstitialWindow is not { } open || open.Id != window.id) return;
        CloseCurrentWindow(open);
    }

    private void CloseCurrentWindow(WindowPool entry)
    {
        entry.interstitialWindow?.SetActive(false);
        currentInterstitialWindow = null;
        if (!windowPool.Contains(entry)) windowPool.Add(entry);
    }

    internal static void ResetForTests() => Current = null;
}
