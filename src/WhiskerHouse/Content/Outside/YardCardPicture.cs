/*
 * Paints the location card from distance shapes, in coordinates from -1 to 1 with y upwards. The
 * layers run from back to front, so the order of the list decides what covers what.
 */
using System.Numerics;
using Hearth;
using Hearth.UI;
using Layer = WhiskerHouse.PaintedSprites.Layer;

namespace WhiskerHouse;

/// <summary>The yard's picture on the location select: the lawn with the fence, a tree, the pool and a paw mat.</summary>
internal static class YardCardPicture
{
    private static readonly Color Sky = new(0.62f, 0.82f, 0.97f);
    private static readonly Color Lawn = new(0.42f, 0.72f, 0.36f);
    private static readonly Color Fence = new(0.95f, 0.93f, 0.88f);
    private static readonly Color Trunk = new(0.45f, 0.3f, 0.18f);
    private static readonly Color Crown = new(0.22f, 0.5f, 0.22f);
    private static readonly Color Water = new(0.25f, 0.58f, 0.9f);
    private static readonly Color Mat = new(0.95f, 0.8f, 0.45f);
    private static readonly Color MatPaw = new(0.6f, 0.38f, 0.2f);

    /// <summary>
    /// Static initializers run in textual order, so this must stay below the colours, or the layers
    /// would be painted with unset ones. The lawn is the sky's rounded square cut to y below -0.2,
    /// which keeps the same rounded corners.
    /// </summary>
    public static UiSprite Yard { get; } = PaintedSprites.Paint("LocationYard", 256,
        new Layer(p => Sdf.Box(p, Vector2.Zero, new Vector2(1f, 1f), 0.12f), Sky),
        new Layer(p => Sdf.Intersect(Sdf.Box(p, Vector2.Zero, new Vector2(1f, 1f), 0.12f), p.Y + 0.2f), Lawn),
        new Layer(p => Sdf.Box(p, new Vector2(0f, -0.05f), new Vector2(0.98f, 0.025f)), Fence),
        new Layer(p => Picket(p), Fence),
        new Layer(p => Sdf.Box(p, new Vector2(-0.55f, 0.15f), new Vector2(0.05f, 0.28f)), Trunk),
        new Layer(p => Sdf.Circle(p, new Vector2(-0.55f, 0.5f), 0.3f), Crown),
        new Layer(p => Sdf.Ellipse(p, new Vector2(0.45f, -0.62f), new Vector2(0.38f, 0.14f)), Water),
        new Layer(p => Sdf.Ellipse(p, new Vector2(-0.2f, -0.55f), new Vector2(0.3f, 0.12f)), Mat),
        new Layer(p => Sdf.Ellipse(p, new Vector2(-0.2f, -0.57f), new Vector2(0.1f, 0.05f)), MatPaw));

    // Pickets every 0.2 along the fence.
    private static float Picket(Vector2 p)
    {
        // Folds x to its offset from the nearest multiple of 0.2, so one box draws the whole row:
        // 0.42 becomes 0.02, inside the 0.03 half-width, while 0.27 becomes 0.07, in the gap.
        float x = p.X - MathF.Round(p.X / 0.2f) * 0.2f;
        return Sdf.Box(new Vector2(x, p.Y), new Vector2(0f, 0.02f), new Vector2(0.03f, 0.12f));
    }
}
