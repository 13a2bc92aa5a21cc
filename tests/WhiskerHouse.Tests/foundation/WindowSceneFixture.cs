using Hearth;
using RoroZiz.UserInterfaceManager;

namespace WhiskerHouse.Tests.Foundation;

/// <summary>
/// A scene with a window aggregator whose start window is "S" and whose loader knows "A", "B" and "C",
/// plus the few moves a player or a screen makes on windows, for window tests.
/// </summary>
public sealed class WindowSceneFixture
{
    public static readonly string[] Ids = { "S", "A", "B", "C" };

    public WindowSceneFixture(WindowAgregator.TypeWindow mode = WindowAgregator.TypeWindow.Canvas,
        Action<SceneObject>? decorate = null)
    {
        Assets = Ids.ToDictionary(id => id, id => DataAsset.Create<WindowAsset>(id, a =>
        {
            a.id = id;
            a.mobileWindow = new ObjectTemplate("Window " + id, () =>
            {
                var obj = new SceneObject("Window " + id);
                obj.AddComponent<Window>();
                decorate?.Invoke(obj);
                return obj;
            });
        }));
        var root = new SceneObject("Windows");
        root.AddComponent<LoadWindowInspector>(l => l.WindowsForScene.AddRange(Ids.Skip(1).Select(id => Assets[id])));
        Agregator = root.AddComponent<WindowAgregator>(a =>
        {
            a.StateWindow = mode;
            a.StartWindow = Assets["S"];
            a.Canvas = new ObjectTemplate("Canvas", () => new SceneObject("Canvas"));
        });
    }

    public Dictionary<string, WindowAsset> Assets { get; }
    public WindowAgregator Agregator { get; }

    public Window Get(string id) => Agregator.FindInPool(id) ?? throw new InvalidOperationException($"No pooled window {id}.");

    /// <summary>Runs moves such as "S>A" (open A from S, S stays visible), "S>>A" (S hides), "x A" (close button of A),
    /// "close A" (closed by code), "show A" (activated by code), "open A", "hide-open A" and "hide-below", separated by commas.</summary>
    public void Run(string moves)
    {
        foreach (var raw in moves.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            var parts = raw.Split(' ');
            if (raw.Contains(">>")) OpenButton(raw.Split(">>")[0], raw.Split(">>")[1], needClose: true);
            else if (raw.Contains('>')) OpenButton(raw.Split('>')[0], raw.Split('>')[1], needClose: false);
            else if (parts[0] == "x") CloseButton(Get(parts[1]));
            else if (parts[0] == "close") Get(parts[1]).OnClose();
            else if (parts[0] == "show") Get(parts[1]).SceneObject.SetActive(true);
            else if (parts[0] == "open") WindowAgregator.SetWindow(Assets[parts[1]]);
            else if (parts[0] == "hide-open") WindowAgregator.SetWindowWithParam(Assets[parts[1]], true);
            else if (parts[0] == "hide-below") WindowAgregator.DisableAllPrevWindows();
            else throw new ArgumentException($"Unknown move '{raw}'.");
        }
    }

    // What the open and close buttons of a window do: nothing without the focus.
    private void OpenButton(string from, string to, bool needClose)
    {
        var current = Get(from);
        if (!current.Focus) return;
        current.SceneObject.SetActive(!needClose);
        current.Focus = false;
        WindowAgregator.SetWindow(Assets[to]);
    }

    private static void CloseButton(Window window)
    {
        if (!window.Focus) return;
        window.Focus = false;
        window.OnClose();
    }

    public string History => string.Join(" ", Agregator.idWindowsInHistory);
    public string Pool => string.Join(" ", Agregator.windowsPool.Select(w => w.IdWindow));
    public string Active => string.Join(" ", Agregator.windowsPool.Where(w => w.SceneObject.ActiveSelf).Select(w => w.IdWindow));
    public string Focused => string.Join(" ", Agregator.windowsPool.Where(w => w.Focus).Select(w => w.IdWindow));
}
