using System.Numerics;
using Hearth;
using Hearth.UI;

namespace WhiskerHouse;

/// <summary>
/// The radar's marks, painted in code: a round badge per kind of target (quest-giver, dog, owner, mouse, fish),
/// the player's arrow at the minimap's centre, and the compass strip (one full turn across its width, north in
/// the middle in red).
/// </summary>
internal static class RadarIcons
{
    private const int Size = 64;
    private static readonly Color Outline = new(0.12f, 0.1f, 0.1f, 0.95f);
    private static readonly Color Light = new(1f, 0.98f, 0.92f);

    public static UiSprite QuestGiver { get; } = Badge("RadarQuestGiver", new Color(1f, 0.78f, 0.15f), new Color(0.35f, 0.2f, 0.05f), p =>
        Sdf.Union(Sdf.Box(p, new Vector2(0f, 0.16f), new Vector2(0.09f, 0.3f), 0.06f), Sdf.Circle(p, new Vector2(0f, -0.35f), 0.1f)));

    /// <summary>A dog's head with floppy ears; the badge has a point on top, so a turned mark shows the dog's heading.</summary>
    public static UiSprite Dog { get; } = PaintedSprites.Paint("RadarDog", Size,
        new PaintedSprites.Layer(p => DogBadge(p) - 0.08f, Outline),
        new PaintedSprites.Layer(DogBadge, new Color(0.62f, 0.38f, 0.2f)),
        new PaintedSprites.Layer(p => Sdf.Union(Sdf.Ellipse(p, new Vector2(-0.36f, 0f), new Vector2(0.13f, 0.28f)), Sdf.Ellipse(p, new Vector2(0.36f, 0f), new Vector2(0.13f, 0.28f))), new Color(0.35f, 0.2f, 0.1f)),
        new PaintedSprites.Layer(p => Sdf.Circle(p, new Vector2(0f, -0.05f), 0.26f), new Color(0.9f, 0.75f, 0.55f)),
        new PaintedSprites.Layer(p => Sdf.Circle(p, new Vector2(0f, -0.14f), 0.08f), Outline));

    public static UiSprite Owner { get; } = Badge("RadarOwner", new Color(0.3f, 0.5f, 0.95f), Light, p =>
        Sdf.Union(Sdf.Circle(p, new Vector2(0f, 0.2f), 0.2f), Sdf.Intersect(Sdf.Circle(p, new Vector2(0f, -0.5f), 0.42f), -p.Y - 0.12f)));

    public static UiSprite Mouse { get; } = Badge("RadarMouse", new Color(0.62f, 0.62f, 0.66f), new Color(0.95f, 0.6f, 0.65f), p =>
        Sdf.Union(Sdf.Union(Sdf.Ellipse(p, new Vector2(0f, -0.1f), new Vector2(0.3f, 0.22f)), Sdf.Circle(p, new Vector2(-0.2f, 0.2f), 0.14f)),
            Sdf.Union(Sdf.Circle(p, new Vector2(0.2f, 0.2f), 0.14f), Sdf.Segment(p, new Vector2(0.3f, -0.15f), new Vector2(0.52f, -0.38f), 0.04f))));

    public static UiSprite Fish { get; } = Badge("RadarFish", new Color(0.2f, 0.72f, 0.78f), Light, p =>
    {
        Span<Vector2> tail = [new(0.2f, 0f), new(0.55f, 0.25f), new(0.55f, -0.25f)];
        return Sdf.Union(Sdf.Ellipse(p, new Vector2(-0.12f, 0f), new Vector2(0.36f, 0.2f)), Sdf.Polygon(p, tail));
    });

    /// <summary>The player at the minimap's centre: a white arrow pointing up with a dark rim.</summary>
    public static UiSprite Player { get; } = PaintedSprites.Paint("RadarPlayer", Size,
        new PaintedSprites.Layer(p => PlayerArrow(p) - 0.1f, Outline),
        new PaintedSprites.Layer(PlayerArrow, Light));

    private static float PlayerArrow(Vector2 p)
    {
        Span<Vector2> arrow = [new(0f, 0.75f), new(0.55f, -0.6f), new(0f, -0.3f), new(-0.55f, -0.6f)];
        return Sdf.Polygon(p, arrow);
    }

    private static float DogBadge(Vector2 p)
    {
        Span<Vector2> point = [new(0f, 0.98f), new(0.35f, 0.55f), new(-0.35f, 0.55f)];
        return Sdf.Union(Sdf.Circle(p, Vector2.Zero, 0.7f), Sdf.Polygon(p, point));
    }

    private static UiSprite Badge(string name, Color fill, Color symbolColour, Func<Vector2, float> symbol) =>
        PaintedSprites.Paint(name, Size,
            new PaintedSprites.Layer(p => Sdf.Circle(p, Vector2.Zero, 0.86f), Outline),
            new PaintedSprites.Layer(p => Sdf.Circle(p, Vector2.Zero, 0.74f), fill),
            new PaintedSprites.Layer(symbol, symbolColour));

    /// <summary>
    /// The compass strip: a full turn across the width with north (red) in the middle, east at three quarters, south
    /// at the ends and west at a quarter; a tick every 15 degrees, longer ones at the quarter points. It repeats.
    /// </summary>
    public static UiSprite CompassStrip { get; } = PaintCompass(1440, 48);

    private static UiSprite PaintCompass(int width, int height)
    {
        var pixels = new byte[width * height * 4];
        var north = new Color(0.95f, 0.2f, 0.15f);
        for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++)
            {
                // Each column is one heading: the middle is 0 (north), the left edge -180.
                float heading = (x + 0.5f) / width * 360f - 180f;
                float nearestTick = MathF.Round(heading / 15f) * 15f;
                float fromTick = MathF.Abs(heading - nearestTick) * width / 360f;
                bool quarter = MathF.Abs(nearestTick % 90f) < 0.01f;
                float tickLength = quarter ? 0f : height * (nearestTick % 45f == 0f ? 0.45f : 0.3f);
                float up = height - 1 - y;
                // Letters sit at the quarter points; the ticks hang from the top edge between them.
                var letterPoint = new Vector2((heading - nearestTick) * width / 360f / (height * 0.32f), (up - height * 0.5f) / (height * 0.32f));
                float letter = quarter ? Letter(nearestTick, letterPoint) : 1f;
                var colour = Color.Clear;
                float coverage = 0f;
                if (letter < 0.12f)
                {
                    coverage = Math.Clamp((0.12f - letter) * height * 0.32f, 0f, 1f);
                    colour = MathF.Abs(nearestTick) < 0.01f ? north : Light;
                }
                else if (!quarter && up > height - tickLength && fromTick < 1.5f)
                {
                    coverage = Math.Clamp(1.5f - fromTick, 0f, 1f);
                    colour = Light;
                }
                int i = (y * width + x) * 4;
                pixels[i] = Color.ToByte(colour.R);
                pixels[i + 1] = Color.ToByte(colour.G);
                pixels[i + 2] = Color.ToByte(colour.B);
                pixels[i + 3] = Color.ToByte(coverage);
            }
        return new UiSprite("RadarCompassStrip", width, height, pixels);
    }

    /// <summary>The distance to the strokes of N, E, S or W (by heading) in a letter box of -0.6..0.6 by -1..1.</summary>
    private static float Letter(float heading, Vector2 p)
    {
        float h = ((heading % 360f) + 360f) % 360f;
        const float a = 0.55f, t = 1f;
        if (h < 1f || h > 359f) // N
            return Stroke(p, new(-a, -t), new(-a, t), new(a, -t), new(a, t));
        if (MathF.Abs(h - 90f) < 1f) // E
            return MathF.Min(Stroke(p, new(a, t), new(-a, t), new(-a, -t), new(a, -t)), Sdf.Segment(p, new(-a, 0f), new(a * 0.7f, 0f), 0f));
        if (MathF.Abs(h - 180f) < 1f) // S
            return Stroke(p, new(a, t), new(-a, t), new(-a, 0f), new(a, 0f), new(a, -t), new(-a, -t));
        // W
        return Stroke(p, new(-a, t), new(-a * 0.5f, -t), new(0f, 0.2f), new(a * 0.5f, -t), new(a, t));
    }

    private static float Stroke(Vector2 p, params Vector2[] points)
    {
        float d = float.MaxValue;
        for (int i = 0; i + 1 < points.Length; i++) d = MathF.Min(d, Sdf.Segment(p, points[i], points[i + 1], 0f));
        return d;
    }
}
