using System.Numerics;
using Hearth;
using Hearth.UI;

namespace WhiskerHouse.App;

/// <summary>
/// Builders the developer sample scenes share: elements placed by their top-left corner in canvas units,
/// x to the right and y down from the parent's top-left corner.
/// </summary>
internal static class SampleLayout
{
    public static SceneObject Place(SceneObject obj, Transform parent, float x, float y, float w, float h)
    {
        obj.Transform.SetParent(parent, keepWorld: false);
        var rect = obj.GetComponent<UiRect>() ?? obj.AddComponent<UiRect>();
        rect.Place(new Vector2(0, 1), new Vector2(w, h), new Vector2(x, -y), new Vector2(0, 1));
        return obj;
    }

    public static Image Image(Transform parent, string name, float x, float y, float w, float h, Color color)
    {
        var img = Place(new SceneObject(name), parent, x, y, w, h).AddComponent<Image>();
        img.Color = color;
        return img;
    }

    public static UiText Text(Transform parent, string name, float x, float y, float w, float h, string text, float size, Color color,
        bool bold = false, BoxAlignment align = BoxAlignment.UpperLeft)
    {
        var t = Place(new SceneObject(name), parent, x, y, w, h).AddComponent<UiText>();
        t.Text = text; t.FontSize = size; t.Color = color; t.Bold = bold; t.Alignment = align;
        return t;
    }
}
