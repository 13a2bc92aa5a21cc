using System.Numerics;

namespace Hearth.UI;

/// <summary>
/// Something a UI object draws: one per object. Its colour is multiplied by the tint of the control that
/// drives it (button states) and by the alpha of the groups above it. A raycast target takes the pointer
/// even when fully transparent.
/// </summary>
public abstract class Graphic : UiBehaviour
{
    private Color color = Color.White;

    public Color Color { get => color; set => color = value; }

    public float Alpha { get => color.A; set => color = color.WithAlpha(value); }

    public bool RaycastTarget { get; set; } = true;

    /// <summary>Set by the control that uses this graphic for its colour transitions.</summary>
    public Color Tint { get; set; } = Color.White;

    public Color DrawColor(float groupAlpha)
    {
        var c = color * Tint;
        return c.WithAlpha(c.A * groupAlpha);
    }

    /// <summary>Whether a screen point (pixels, y up) hits this graphic.</summary>
    public virtual bool HitTest(Vector2 screenPoint) => Rect.ScreenRect.Contains(screenPoint);

    /// <summary>Adds this graphic's commands; the rectangle was laid out this frame.</summary>
    protected internal abstract void Draw(UiDrawList list, float groupAlpha);
}
