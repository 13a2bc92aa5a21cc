/*
 * Builds a backdrop canvas with two lines of text, then a window aggregator, then the label
 * component that ties them together. The order matters: the label needs both the aggregator and
 * the history text to exist. MakeCanvas serves the backdrop and the window canvases alike, so they
 * scale by the same reference size.
 */
using System.Numerics;
using Hearth;
using Hearth.UI;

namespace WhiskerHouse.Samples;

/// <summary>
/// A developer scene that shows the window framework on its own: a backdrop with the history and the time
/// scale, and an aggregator that loads the sample windows as resources and starts with the main window.
/// </summary>
public sealed class WindowsSampleScene : SceneRecipe
{
    public const string SceneName = "windows-sample";

    private static readonly Vector2 Reference = new(1280, 720);
    private static readonly Color Backdrop = new(0.16f, 0.20f, 0.28f);

    public override string Name => SceneName;

    public override void Build(Scene scene)
    {
        // Sorted at -1, below the window canvases at 0, so windows draw over the backdrop.
        var backdrop = MakeCanvas("Backdrop", -1);
        var fill = backdrop.SceneObject.AddComponent<Image>(i => i.Color = Backdrop);
        fill.Rect.Stretch();
        var caption = Text(backdrop, "Caption", "Window framework sample", new Vector2(24, -20), 30, bold: true);
        var history = Text(backdrop, "History", "", new Vector2(24, -64), 22, bold: false);

        var root = new SceneObject("Windows");
        var agregator = root.AddComponent<WindowAgregator>(a =>
        {
            a.StateLoad = WindowAgregator.TypeLoad.ResourceLoad;
            a.StateWindow = WindowAgregator.TypeWindow.RectTransform;
            // A template holds a recipe, not an object: a canvas is made when the delegate runs.
            a.Canvas = new ObjectTemplate("Window canvas", () => MakeCanvas("Window canvas", 0).SceneObject);
            a.StartWindow = Resources.Load<RoroZiz.UserInterfaceManager.WindowAsset>("WindowAssets/" + SampleWindows.Main);
        });
        // The component lives on the caption's object but writes into the history text.
        caption.SceneObject.AddComponent<WindowHistoryLabel>(l =>
        {
            l.agregator = agregator;
            l.text = history;
        });
    }

    private static Canvas MakeCanvas(string name, int sortOrder)
    {
        var obj = new SceneObject(name);
        var canvas = obj.AddComponent<Canvas>(c => c.SortOrder = sortOrder);
        obj.AddComponent<CanvasScaler>(s =>
        {
            s.ReferenceResolution = Reference;
            s.MatchWidthOrHeight = 0.5f;
        });
        return canvas;
    }

    private static UiText Text(Component parent, string name, string text, Vector2 position, float size, bool bold)
    {
        var obj = SceneObject.Create(name, parent.Transform);
        var t = obj.AddComponent<UiText>(x =>
        {
            x.Text = text;
            x.FontSize = size;
            x.Bold = bold;
            x.Color = Color.White;
            x.Alignment = BoxAlignment.UpperLeft;
        });
        // Anchor and pivot are both the top left corner, so positions count right and down from
        // there. The caption at -20 with a height of 44 ends at -64, just where the history line
        // starts.
        t.Rect.Place(new Vector2(0f, 1f), new Vector2(1200, 44), position, new Vector2(0f, 1f));
        return t;
    }
}
