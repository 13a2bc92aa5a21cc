/*
 * Keeps one instance of each panel in the PanelsAgregator pool, matched by object name, so windows
 * listing the same template pass it between them. The last window to place a panel holds it: on
 * closing, WindowAgregator hides this window before focusing the one below, whose own placement
 * then takes the panel.
 */
using Hearth;

namespace RoroZiz.UserInterfaceManager;

/// <summary>
/// Brings the scene's shared panels to this window whenever it reports a focus change or is disabled;
/// the panels' buttons then act for this window.
/// </summary>
public class PanelsWindow : Behaviour
{
    private const string CloneSuffix = " (Clone)";

    public List<ObjectTemplate> panels = new();
    public List<ButtonBaseBehaviour> buttonsInPanel = new();

    private PanelsAgregator? _panelsAgregator;
    private Window? _window;

    protected override void OnStart()
    {
        _panelsAgregator = SceneObject.FindFirst<PanelsAgregator>();
        _window = GetComponent<Window>();
        if (_panelsAgregator is null || _window is null)
        {
            Log.Error(_panelsAgregator is null
                ? $"Panels of window '{Name}': the scene has no PanelsAgregator."
                : $"Panels of window '{Name}': the object has no Window.");
            Destroy(this);
            return;
        }
        PlacePanels();
        // The window already took the focus when it was enabled, before this subscription, hence
        // the direct placement above.
        _window.ChangeFocusHandler += OnFocusChanged;
    }

    protected override void OnDisable()
    {
        // Both fields are still null if the object is disabled before its first frame.
        if (_panelsAgregator is not null && _window is not null) PlacePanels();
    }

    protected override void OnDestroy()
    {
        if (_window is not null) _window.ChangeFocusHandler -= OnFocusChanged;
    }

    private void OnFocusChanged(bool focus) => PlacePanels();

    private void PlacePanels()
    {
        var pool = _panelsAgregator!.PanelsPool;
        foreach (var template in panels)
        {
            var panel = pool.Find(p => HearthObject.Exists(p) && p.Name == template.Name);
            if (panel is null)
            {
                panel = SceneObject.Instantiate(template);
                // Without the trim, "Bar (Clone)" would not match template "Bar" at the next
                // lookup, and a second instance would be made.
                if (panel.Name.EndsWith(CloneSuffix, StringComparison.Ordinal)) panel.Name = panel.Name[..^CloneSuffix.Length];
            }
            if (!pool.Contains(panel)) pool.Add(panel);
            panel.Transform.SetParent(Transform, keepWorld: false);
            panel.Transform.SetAsLastSibling();
            panel.SetActive(true);
            panel.GetComponentsInChildren(buttonsInPanel, includeInactive: true);
            // Buttons look up their window only once, in their first frame, so a moved panel needs
            // this reassignment.
            foreach (var button in buttonsInPanel) button.CurrentWindow = _window;
        }
    }
}
