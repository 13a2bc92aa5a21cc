using System.Numerics;

namespace Hearth.UI;

/// <summary>
/// A sprite or a plain colour in the rectangle: stretched, sliced, or filled part of the way
/// (horizontally, vertically or radially), optionally keeping the sprite's proportions.
/// </summary>
public sealed class Image : Graphic
{
    public UiSprite? Sprite { get; set; }
    public ImageType Type { get; set; }
    public FillMethod FillMethod { get; set; }
    /// <summary>Horizontal: 0 left, 1 right. Vertical: 0 bottom, 1 top. Radial: 0 top, 1 right, 2 bottom, 3 left.</summary>
    public int FillOrigin { get; set; }
    public bool FillClockwise { get; set; } = true;
    public bool PreserveAspect { get; set; }

    private float fillAmount = 1f;
    public float FillAmount { get => fillAmount; set => fillAmount = Math.Clamp(value, 0f, 1f); }

    /// <summary>Slicing border in canvas units per sprite pixel (1 keeps the border at its pixel size).</summary>
    public float BorderScale { get; set; } = 1f;

    protected internal override void Draw(UiDrawList list, float groupAlpha)
    {
        var color = DrawColor(groupAlpha);
        if (color.A <= 0) return;
        var r = Rect.ScreenRect;
        if (PreserveAspect && Sprite is not null && Type != ImageType.Sliced) r = FitAspect(r, Sprite.Aspect);
        int before = list.Count;
        bool simple = false;
        switch (Type)
        {
            case ImageType.Sliced when Sprite is not null && !Sprite.Border.IsEmpty:
                DrawSliced(list, r, color);
                break;
            case ImageType.Filled:
                DrawFilled(list, r, color);
                break;
            default:
                list.AddQuad(r, color, Sprite);
                simple = true;
                break;
        }
        if (list.Count == before) return;
        // A rectangle turned over (a negative scale) shows its picture and its fill mirrored.
        var s = Rect.ScreenScale;
        if (s.X < 0 || s.Y < 0) list.MirrorSince(before, r, s.X < 0, s.Y < 0);
        if (simple) list.RotateLast(Rect.ScreenPivot, Rect.ScreenRotation);
    }

    public static ScreenRect FitAspect(ScreenRect r, float aspect)
    {
        if (r.Height <= 0 || aspect <= 0) return r;
        if (r.Width / r.Height > aspect)
        {
            float w = r.Height * aspect;
            return new ScreenRect(r.X + (r.Width - w) * 0.5f, r.Y, w, r.Height);
        }
        float h = r.Width / aspect;
        return new ScreenRect(r.X, r.Y + (r.Height - h) * 0.5f, r.Width, h);
    }

    private void DrawSliced(UiDrawList list, ScreenRect r, Color color)
    {
        var s = Sprite!;
        var b = s.Border;
        var scale = Rect.ScreenScale * BorderScale;
        float l = b.Left * scale.X, rt = b.Right * scale.X, bt = b.Bottom * scale.Y, tp = b.Top * scale.Y;
        // A rectangle smaller than its borders shrinks them proportionally.
        if (l + rt > r.Width && l + rt > 0) { float k = r.Width / (l + rt); l *= k; rt *= k; }
        if (bt + tp > r.Height && bt + tp > 0) { float k = r.Height / (bt + tp); bt *= k; tp *= k; }
        Span<float> xs = [r.X, r.X + l, r.XMax - rt, r.XMax];
        Span<float> ys = [r.Y, r.Y + bt, r.YMax - tp, r.YMax];
        Span<float> us = [0, b.Left / s.Width, 1 - b.Right / s.Width, 1];
        // Texture rows run from the top, screen y runs up.
        Span<float> vs = [1, 1 - b.Bottom / s.Height, b.Top / s.Height, 0];
        for (int j = 0; j < 3; j++)
            for (int i = 0; i < 3; i++)
                list.AddQuad(new ScreenRect(xs[i], ys[j], xs[i + 1] - xs[i], ys[j + 1] - ys[j]), color, s, us[i], vs[j + 1], us[i + 1], vs[j]);
    }

    private void DrawFilled(UiDrawList list, ScreenRect r, Color color)
    {
        float f = fillAmount;
        if (f <= 0) return;
        // A sliced sprite fills by drawing its slices into the filled part, so its ends keep their shape.
        if (Sprite is not null && !Sprite.Border.IsEmpty && FillMethod is FillMethod.Horizontal or FillMethod.Vertical)
        {
            DrawSliced(list, LinearFillRect(r, f), color);
            return;
        }
        switch (FillMethod)
        {
            case FillMethod.Horizontal:
                if (FillOrigin == 0) list.AddQuad(new ScreenRect(r.X, r.Y, r.Width * f, r.Height), color, Sprite, 0, 0, f, 1);
                else list.AddQuad(new ScreenRect(r.XMax - r.Width * f, r.Y, r.Width * f, r.Height), color, Sprite, 1 - f, 0, 1, 1);
                break;
            case FillMethod.Vertical:
                if (FillOrigin == 0) list.AddQuad(new ScreenRect(r.X, r.Y, r.Width, r.Height * f), color, Sprite, 0, 1 - f, 1, 1);
                else list.AddQuad(new ScreenRect(r.X, r.YMax - r.Height * f, r.Width, r.Height * f), color, Sprite, 0, 0, 1, f);
                break;
            default:
                DrawRadial(list, r, color, f);
                break;
        }
    }

    private ScreenRect LinearFillRect(ScreenRect r, float f) => FillMethod == FillMethod.Horizontal
        ? (FillOrigin == 0 ? new ScreenRect(r.X, r.Y, r.Width * f, r.Height) : new ScreenRect(r.XMax - r.Width * f, r.Y, r.Width * f, r.Height))
        : (FillOrigin == 0 ? new ScreenRect(r.X, r.Y, r.Width, r.Height * f) : new ScreenRect(r.X, r.YMax - r.Height * f, r.Width, r.Height * f));

    /// <summary>A fan from the centre, walking the rectangle's edge from the origin side through the filled angle.</summary>
    private void DrawRadial(UiDrawList list, ScreenRect r, Color color, float f)
    {
        if (f >= 1f) { list.AddQuad(r, color, Sprite); return; }
        float start = FillOrigin switch { 1 => 0f, 2 => -MathF.PI / 2, 3 => MathF.PI, _ => MathF.PI / 2 };
        float sweep = f * MathF.Tau * (FillClockwise ? -1f : 1f);
        var center = r.Center;
        const int Steps = 48;
        int steps = Math.Max(2, (int)MathF.Ceiling(Steps * f));
        list.BeginTriangles(color, Sprite);
        Vector2 prev = EdgePoint(r, start);
        for (int i = 1; i <= steps; i++)
        {
            Vector2 next = EdgePoint(r, start + sweep * i / steps);
            AddCorner(list, r, center);
            AddCorner(list, r, prev);
            AddCorner(list, r, next);
            prev = next;
        }
    }

    private static void AddCorner(UiDrawList list, ScreenRect r, Vector2 p) =>
        list.AddVertex(p, (p.X - r.X) / r.Width, 1 - (p.Y - r.Y) / r.Height);

    /// <summary>Where a ray from the centre at an angle (0 = right, counter-clockwise) meets the rectangle's edge.</summary>
    private static Vector2 EdgePoint(ScreenRect r, float angle)
    {
        var c = r.Center;
        float dx = MathF.Cos(angle), dy = MathF.Sin(angle);
        float hx = r.Width * 0.5f, hy = r.Height * 0.5f;
        float tx = MathF.Abs(dx) < 1e-6f ? float.MaxValue : hx / MathF.Abs(dx);
        float ty = MathF.Abs(dy) < 1e-6f ? float.MaxValue : hy / MathF.Abs(dy);
        float t = MathF.Min(tx, ty);
        return new Vector2(c.X + dx * t, c.Y + dy * t);
    }
}
