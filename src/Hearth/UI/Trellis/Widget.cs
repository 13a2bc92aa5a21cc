using System.Numerics;

namespace Hearth.UI.Trellis;

/// <summary>
/// Base of the second toolkit's drawn widgets: a size in whole units, a colour and an alpha, over the
/// rectangle and graphic of the shared UI core.
/// </summary>
public abstract class Widget : UiBehaviour
{
    protected abstract Graphic Graphic { get; }

    public int Width { get => (int)MathF.Round(Rect.Width); set => Rect.SetSize(value, Rect.Height); }
    public int Height { get => (int)MathF.Round(Rect.Height); set => Rect.SetSize(Rect.Width, value); }

    public Color Color { get => Graphic.Color; set => Graphic.Color = value; }
    public float Alpha { get => Graphic.Alpha; set => Graphic.Alpha = value; }

    /// <summary>The widget's centre on the screen (pixels, y up).</summary>
    public Vector2 ScreenCenter => Rect.ScreenRect.Center;

    /// <summary>Whether one side follows the other; the ratio is width over height, taken when it is switched on unless set.</summary>
    public AspectRatioSource KeepAspectRatio
    {
        get => keepAspect;
        set
        {
            if (value != AspectRatioSource.Free && keepAspect == AspectRatioSource.Free && AspectRatio <= 0 && Rect.Height > 0)
                AspectRatio = Rect.Width / Rect.Height;
            keepAspect = value;
        }
    }

    private AspectRatioSource keepAspect;

    public float AspectRatio { get; set; }

    protected override void OnLateUpdate()
    {
        if (keepAspect == AspectRatioSource.Free || AspectRatio <= 0) return;
        var size = Rect.Size;
        if (keepAspect == AspectRatioSource.BasedOnHeight)
        {
            float w = size.Y * AspectRatio;
            if (MathF.Abs(w - size.X) > 0.001f) Rect.SetSize(w, size.Y);
        }
        else
        {
            float h = size.X / AspectRatio;
            if (MathF.Abs(h - size.Y) > 0.001f) Rect.SetSize(size.X, h);
        }
    }

    /// <summary>Puts the widget in front of or behind its siblings.</summary>
    public int Depth { get => Transform.SiblingIndex; set => Transform.SiblingIndex = value; }
}
