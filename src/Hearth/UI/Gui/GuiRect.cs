using System.Numerics;

namespace Hearth.UI;

/// <summary>A rectangle of the immediate-mode GUI in window pixels: (X, Y) is the top-left corner, y runs down.</summary>
public readonly record struct GuiRect(float X, float Y, float Width, float Height)
{
    public float XMax => X + Width;
    public float YMax => Y + Height;
    public bool Contains(Vector2 p) => p.X >= X && p.X < XMax && p.Y >= Y && p.Y < YMax;
    public GuiRect Offset(float dx, float dy) => new(X + dx, Y + dy, Width, Height);

    public GuiRect Intersect(GuiRect o)
    {
        float x0 = Math.Max(X, o.X), y0 = Math.Max(Y, o.Y), x1 = Math.Min(XMax, o.XMax), y1 = Math.Min(YMax, o.YMax);
        return new GuiRect(x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
    }
}
