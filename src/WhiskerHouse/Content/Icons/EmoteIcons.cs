/*
 * Turns an emote id into a speech-bubble sprite. For chooses the shapes and colours, Bubble lays
 * them over an outline and a paper bubble, and PaintedSprites.Paint makes the sprite; no sprite is
 * kept here, so every call to For goes to Paint again. The shape methods return a signed distance,
 * negative inside, on a square of about -1 to 1 with y pointing up.
 */
using System.Numerics;
using Hearth;
using Hearth.UI;
using static WhiskerHouse.PaintedSprites;

namespace WhiskerHouse;

/// <summary>
/// The emote bubbles, painted from code: a white speech bubble with an outline and a tail, and a picture inside for
/// each emote id ("note", "hungry", "water", "sleepy", "dog_noticed", "fight").
/// </summary>
internal static class EmoteIcons
{
    private const int Size = 128;
    private static readonly Color Outline = new(0.25f, 0.2f, 0.2f);
    private static readonly Color Paper = new(1f, 1f, 0.97f);

    /// <summary>
    /// Ids match exactly, case included, and an unlisted id throws, so a new emote needs its own
    /// arm. Layers run from back to front: in "fight" the mark must follow the star or the star
    /// would cover it.
    /// </summary>
    public static UiSprite For(string id) => id switch
    {
        "note" => Bubble(id, new Layer(Note, new Color(0.35f, 0.3f, 0.8f))),
        "hungry" => Bubble(id, new Layer(BowlShape, new Color(0.3f, 0.55f, 0.9f)), new Layer(Fish, new Color(0.95f, 0.55f, 0.2f))),
        "water" => Bubble(id, new Layer(Drop, new Color(0.2f, 0.6f, 0.95f))),
        "sleepy" => Bubble(id, new Layer(Zzz, new Color(0.4f, 0.4f, 0.75f))),
        "dog_noticed" => Bubble(id, new Layer(Exclamation, new Color(0.9f, 0.2f, 0.15f))),
        "fight" => Bubble(id, new Layer(Star, new Color(0.95f, 0.7f, 0.1f)), new Layer(Exclamation, new Color(0.85f, 0.15f, 0.1f))),
        _ => throw new ArgumentException($"No emote picture for '{id}'.", nameof(id)),
    };

    private static UiSprite Bubble(string id, params Layer[] picture)
    {
        // Subtracting 0.06 from the distance grows the bubble by that much all round; the paper
        // painted over it leaves only the dark edge showing.
        var layers = new List<Layer> { new(p => BubbleShape(p) - 0.06f, Outline), new(BubbleShape, Paper) };
        // Shrinks the picture to 75% and lifts it by 0.15 to sit in the body, not the tail: the
        // drop's tip at y 0.8 lands at 0.8 * 0.75 + 0.15 = 0.75, under the body's top at 0.8. The
        // final factor turns the result back into bubble-sized distances.
        foreach (var l in picture) layers.Add(new Layer(q => l.Shape(q / 0.75f - new Vector2(0f, 0.15f) / 0.75f) * 0.75f, l.Color));
        return Paint("Emote_" + id, Size, [.. layers]);
    }

    private static float BubbleShape(Vector2 p)
    {
        float body = Sdf.Box(p, new Vector2(0f, 0.12f), new Vector2(0.8f, 0.68f), 0.35f);
        // The tail starts at -0.5, above the body's lower edge at 0.12 - 0.68 = -0.56, so the two
        // join without a gap.
        Span<Vector2> tail = [new(-0.25f, -0.5f), new(-0.05f, -0.9f), new(0.2f, -0.5f)];
        return Sdf.Union(body, Sdf.Polygon(p, tail));
    }

    private static float Note(Vector2 p)
    {
        float heads = Sdf.Union(Sdf.Ellipse(p, new Vector2(-0.42f, -0.45f), new Vector2(0.22f, 0.16f)), Sdf.Ellipse(p, new Vector2(0.38f, -0.3f), new Vector2(0.22f, 0.16f)));
        float stems = Sdf.Union(Sdf.Box(p, new Vector2(-0.23f, 0.05f), new Vector2(0.05f, 0.5f)), Sdf.Box(p, new Vector2(0.57f, 0.2f), new Vector2(0.05f, 0.5f)));
        // The beam's ends match the outer sides and tops of the stems (x -0.28 and 0.62, y 0.55
        // and 0.7); move them together.
        Span<Vector2> beam = [new(-0.28f, 0.55f), new(0.62f, 0.7f), new(0.62f, 0.5f), new(-0.28f, 0.35f)];
        return Sdf.Union(heads, Sdf.Union(stems, Sdf.Polygon(p, beam)));
    }

    /// <summary>
    /// Keeps the ellipse's lower half. Below y -0.2 the -1 lets the ellipse decide; above it the
    /// value is positive, which puts the point outside.
    /// </summary>
    private static float BowlShape(Vector2 p) =>
        Sdf.Intersect(Sdf.Ellipse(p, new Vector2(0f, -0.2f), new Vector2(0.75f, 0.5f)), p.Y < -0.2f ? -1f : p.Y + 0.2f);

    private static float Fish(Vector2 p)
    {
        float body = Sdf.Ellipse(p, new Vector2(-0.1f, 0.25f), new Vector2(0.42f, 0.2f));
        Span<Vector2> tail = [new(0.25f, 0.25f), new(0.6f, 0.48f), new(0.6f, 0.02f)];
        return Sdf.Union(body, Sdf.Polygon(p, tail));
    }

    private static float Drop(Vector2 p)
    {
        // At y -0.05 the circle is about 0.403 wide to each side, so the triangle's corners at 0.4
        // hide just inside it.
        Span<Vector2> tip = [new(0f, 0.8f), new(-0.4f, -0.05f), new(0.4f, -0.05f)];
        return Sdf.Union(Sdf.Circle(p, new Vector2(0f, -0.25f), 0.45f), Sdf.Polygon(p, tip));
    }

    private static float Zzz(Vector2 p)
    {
        // Starts outside the shape, so the first union takes over wherever a stroke is nearer.
        float d = 1f;
        for (int i = 0; i < 3; i++)
        {
            float s = 0.32f - i * 0.07f;
            var c = new Vector2(-0.45f + i * 0.42f, -0.4f + i * 0.38f);
            d = Sdf.Union(d, Sdf.Segment(p, c + new Vector2(-s, s), c + new Vector2(s, s), 0.06f));
            d = Sdf.Union(d, Sdf.Segment(p, c + new Vector2(s, s), c + new Vector2(-s, -s), 0.06f));
            d = Sdf.Union(d, Sdf.Segment(p, c + new Vector2(-s, -s), c + new Vector2(s, -s), 0.06f));
        }
        return d;
    }

    private static float Exclamation(Vector2 p) =>
        Sdf.Union(Sdf.Segment(p, new Vector2(0f, 0.7f), new Vector2(0f, -0.2f), 0.14f), Sdf.Circle(p, new Vector2(0f, -0.6f), 0.15f));

    private static float Star(Vector2 p)
    {
        Span<Vector2> v = stackalloc Vector2[16];
        for (int i = 0; i < 16; i++)
        {
            // Sixteen corners 22.5 degrees apart, alternating between radius 0.85 and 0.5, give
            // eight points.
            float a = i * MathF.PI / 8;
            float r = i % 2 == 0 ? 0.85f : 0.5f;
            v[i] = new Vector2(MathF.Cos(a) * r, MathF.Sin(a) * r);
        }
        return Sdf.Polygon(p, v);
    }
}
