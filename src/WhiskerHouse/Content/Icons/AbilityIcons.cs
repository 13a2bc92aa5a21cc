using System.Numerics;
using Hearth;
using Hearth.UI;

namespace WhiskerHouse;

/// <summary>
/// White pictures of the ability panel, tinted by their images: the speech bubble behind a button (its tail at the
/// lower left; a panel turned half round shows it at the lower right) and one icon per ability.
/// </summary>
internal static class AbilityIcons
{
    private const int Size = 96;

    /// <summary>A cream bubble with a dark outline; it is painted in its own colours, so its image stays white.</summary>
    public static UiSprite Bubble { get; } = PaintedSprites.Paint("AbilityBubble", 128,
        new PaintedSprites.Layer(p => BubbleShape(p) - 0.07f, new Color(0.3f, 0.22f, 0.2f, 0.9f)),
        new PaintedSprites.Layer(BubbleShape, new Color(1f, 0.96f, 0.86f, 0.95f)));

    private static float BubbleShape(Vector2 p)
    {
        float body = Sdf.Circle(p, new Vector2(0.08f, 0.1f), 0.78f);
        Span<Vector2> tail = [new(-0.38f, -0.45f), new(-0.9f, -0.9f), new(-0.08f, -0.62f)];
        return Sdf.Union(body, Sdf.Polygon(p, tail));
    }

    /// <summary>A drop.</summary>
    public static UiSprite Pee { get; } = SpriteShapes.Rasterize("AbilityPee", Size, Size, default, (p, px) =>
    {
        Span<Vector2> tip = [new(0f, 0.9f), new(-0.5f, -0.12f), new(0.5f, -0.12f)];
        float drop = Sdf.Union(Sdf.Circle(p, new Vector2(0f, -0.3f), 0.55f), Sdf.Polygon(p, tip));
        // A highlight cut out of the drop.
        return Sdf.Subtract(drop, Sdf.Ellipse(p, new Vector2(-0.2f, -0.32f), new Vector2(0.1f, 0.2f)));
    });

    /// <summary>Three claw marks.</summary>
    public static UiSprite Tear { get; } = SpriteShapes.Rasterize("AbilityTear", Size, Size, default, (p, px) =>
    {
        float d = 1f;
        for (int i = -1; i <= 1; i++)
            d = Sdf.Union(d, Sdf.Segment(p, new Vector2(-0.45f + i * 0.35f, 0.75f), new Vector2(0.35f + i * 0.35f, -0.75f), 0.09f + 0.03f * (1 - Math.Abs(i))));
        return d;
    });

    /// <summary>A wedge of cheese with holes.</summary>
    public static UiSprite Cheese { get; } = SpriteShapes.Rasterize("AbilityCheese", Size, Size, default, (p, px) =>
    {
        Span<Vector2> wedge = [new(-0.85f, -0.6f), new(0.85f, -0.6f), new(0.85f, 0.15f), new(-0.85f, 0.55f)];
        float d = Sdf.Polygon(p, wedge);
        d = Sdf.Subtract(d, Sdf.Circle(p, new Vector2(-0.3f, 0f), 0.16f));
        d = Sdf.Subtract(d, Sdf.Circle(p, new Vector2(0.35f, -0.25f), 0.12f));
        return Sdf.Subtract(d, Sdf.Circle(p, new Vector2(0.85f, -0.1f), 0.14f));
    });

    /// <summary>A dot with three sound arcs to the right.</summary>
    public static UiSprite Whistle { get; } = SpriteShapes.Rasterize("AbilityWhistle", Size, Size, default, (p, px) =>
    {
        var origin = new Vector2(-0.6f, 0f);
        float d = Sdf.Circle(p, origin, 0.18f);
        float angle = MathF.Atan2(p.Y - origin.Y, p.X - origin.X);
        if (MathF.Abs(angle) < 0.75f)
            for (int i = 1; i <= 3; i++) d = Sdf.Union(d, Sdf.Ring(p, origin, 0.18f + i * 0.38f, 0.07f));
        return d;
    });
}
