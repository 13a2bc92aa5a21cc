/*
 * Paints each slide picture from layers, each a distance function with a colour, and keeps the
 * three results in static properties. Every picture starts with Card as its backdrop and ends with
 * the paws. The sprites are made once, when the class is initialised, and TutorialScreens puts
 * them on the slides.
 */
using System.Numerics;
using Hearth;
using Hearth.UI;

namespace WhiskerHouse;

/// <summary>The slides' pictures, painted in code: a paw walking along arrows, a paw over a fence, a paw pushing a vase.</summary>
internal static class TutorialPictures
{
    private const int Size = 160;
    /// <summary>
    /// Static initialisers run in the order they are written, so these colours must stay above
    /// Move, Jump and Push, which use them while painting.
    /// </summary>
    private static readonly Color Back = new(0.85f, 0.93f, 0.8f);
    private static readonly Color Ink = new(0.35f, 0.22f, 0.12f);
    private static readonly Color Accent = new(0.95f, 0.55f, 0.2f);
    private static readonly Color Fence = new(0.7f, 0.5f, 0.3f);
    private static readonly Color Vase = new(0.35f, 0.55f, 0.9f);

    private static PaintedSprites.Layer Card => new(p => Sdf.Box(p, Vector2.Zero, new Vector2(1f, 1f), 0.15f), Back);

    /// <summary>
    /// One large pad and three toes joined into a single shape; s scales offsets and radii alike.
    /// At s = 1.1 the pad's radius is 0.22 and the toes' 0.088.
    /// </summary>
    private static PaintedSprites.Layer Paw(Vector2 at, float s) => new(p =>
        Sdf.Union(Sdf.Circle(p, at + new Vector2(0, -0.08f) * s, 0.2f * s),
            Sdf.Union(Sdf.Circle(p, at + new Vector2(-0.2f, 0.18f) * s, 0.08f * s),
                Sdf.Union(Sdf.Circle(p, at + new Vector2(0, 0.25f) * s, 0.08f * s), Sdf.Circle(p, at + new Vector2(0.2f, 0.18f) * s, 0.08f * s)))), Ink);

    public static UiSprite Move { get; } = PaintedSprites.Paint("TutorialMove", Size, Card,
        new(p => Sdf.Segment(p, new Vector2(-0.75f, -0.6f), new Vector2(0.75f, -0.6f), 0.05f), Accent),
        new(p => Sdf.Polygon(p, [new(0.85f, -0.6f), new(0.65f, -0.45f), new(0.65f, -0.75f)]), Accent),
        Paw(new Vector2(-0.35f, 0.05f), 1.1f), Paw(new Vector2(0.35f, 0.25f), 1.1f));

    /// <summary>
    /// The leap is the upper half of a ring: at or below y = -0.3 the function returns 1, a
    /// distance well outside the shape, so nothing is drawn there.
    /// </summary>
    public static UiSprite Jump { get; } = PaintedSprites.Paint("TutorialJump", Size, Card,
        new(p => Sdf.Box(p, new Vector2(0, -0.55f), new Vector2(0.08f, 0.3f)), Fence),
        new(p => Sdf.Box(p, new Vector2(0, -0.45f), new Vector2(0.6f, 0.05f)), Fence),
        new(p => Sdf.Ring(p, new Vector2(0, -0.3f), 0.7f, 0.04f) is var ring && p.Y > -0.3f ? ring : 1f, Accent),
        Paw(new Vector2(0, 0.45f), 1f));

    public static UiSprite Push { get; } = PaintedSprites.Paint("TutorialPush", Size, Card,
        new(p => Sdf.Ring(p, new Vector2(0.1f, -0.45f), 0.55f, 0.04f), Accent),
        new(p => Sdf.Union(Sdf.Circle(p, new Vector2(0.25f, -0.2f), 0.25f), Sdf.Box(p, new Vector2(0.25f, 0.1f), new Vector2(0.1f, 0.15f))), Vase),
        new(p => Sdf.Segment(p, new Vector2(-0.2f, 0.05f), new Vector2(-0.55f, 0.05f), 0.04f), Accent),
        Paw(new Vector2(-0.4f, -0.25f), 1f));
}
