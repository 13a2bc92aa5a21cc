using System.Numerics;

namespace Hearth.UI.Trellis;

/// <summary>The second toolkit's scroll view: moves its content and keeps it inside the view, over the core scroll view.</summary>
public sealed class WidgetScrollView : UiBehaviour
{
    private ScrollView? view;

    public ScrollView View => view ??= GetComponent<ScrollView>() ?? SceneObject.AddComponent<ScrollView>();

    public UiRect? Content { get => View.Content; set => View.Content = value; }

    /// <summary>Moves the content by a delta (canvas units, y up).</summary>
    public void MoveRelative(Vector3 delta) => View.MoveContent(new Vector2(delta.X, delta.Y));

    /// <summary>Brings the content back inside the view; instantly, or by letting the elastic edges pull it back.</summary>
    public void RestrictWithinBounds(bool instant)
    {
        if (instant) View.ClampContentNow();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        _ = View;
    }
}
