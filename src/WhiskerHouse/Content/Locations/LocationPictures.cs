/*
 * Describes each picture as a stack of signed-distance shapes with a colour each, which
 * PaintedSprites.Paint turns into a sprite when the class is initialised. Coordinates run from -1
 * to 1 on both axes with y upwards, and boxes are given as a centre and half extents. Layers
 * listed later cover earlier ones, so sky, sun and lawn come before the buildings.
 */
using System.Numerics;
using Hearth;
using Hearth.UI;
using Layer = WhiskerHouse.PaintedSprites.Layer;

namespace WhiskerHouse;

/// <summary>
/// The location cards' pictures, painted from code: the first house (cream walls, red roof, its pool in front)
/// and the cottage (wooden walls, green roof with a chimney, the glass conservatory at its side), each on its lawn
/// under a sky.
/// </summary>
internal static class LocationPictures
{
    private const int Size = 256;
    /// <summary>
    /// The colours must stay above House and Cottage: static initialisers run in textual order, and
    /// a picture painted earlier would get unset colours.
    /// </summary>
    private static readonly Color Sky = new(0.62f, 0.82f, 0.97f);
    private static readonly Color Lawn = new(0.42f, 0.72f, 0.36f);
    private static readonly Color Cream = new(0.96f, 0.88f, 0.74f);
    private static readonly Color RedRoof = new(0.78f, 0.3f, 0.25f);
    private static readonly Color Log = new(0.62f, 0.42f, 0.25f);
    private static readonly Color GreenRoof = new(0.3f, 0.55f, 0.35f);
    private static readonly Color Door = new(0.45f, 0.28f, 0.16f);
    private static readonly Color Glass = new(0.72f, 0.9f, 1f);
    private static readonly Color Water = new(0.25f, 0.58f, 0.9f);
    private static readonly Color Stone = new(0.55f, 0.52f, 0.5f);
    private static readonly Color Sun = new(1f, 0.88f, 0.35f);

    private static Layer Backdrop => new(p => Sdf.Box(p, Vector2.Zero, new Vector2(1f, 1f), 0.12f), Sky);
    /// <summary>
    /// Intersecting keeps the part of the backdrop's rounded box where y + 0.35 is negative: y =
    /// -0.5 gives -0.15, inside the lawn, while y = 0 gives 0.35, outside. Change the box together
    /// with Backdrop's, or the corners stop matching.
    /// </summary>
    private static Layer Ground => new(p => Sdf.Intersect(Sdf.Box(p, Vector2.Zero, new Vector2(1f, 1f), 0.12f), p.Y + 0.35f), Lawn);
    private static Layer Window(Vector2 at) => new(p => Sdf.Box(p, at, new Vector2(0.09f, 0.08f), 0.02f), Glass);

    /// <summary>
    /// The walls' top, -0.1 + 0.3 = 0.2, meets the roof's base, which overhangs them by 0.1 on each
    /// side.
    /// </summary>
    public static UiSprite House { get; } = PaintedSprites.Paint("LocationHouse", Size,
        Backdrop,
        new Layer(p => Sdf.Circle(p, new Vector2(0.68f, 0.68f), 0.14f), Sun),
        Ground,
        new Layer(p => Sdf.Box(p, new Vector2(-0.1f, -0.1f), new Vector2(0.5f, 0.3f)), Cream),
        new Layer(p => Sdf.Polygon(p, [new(-0.7f, 0.2f), new(0.5f, 0.2f), new(-0.1f, 0.62f)]), RedRoof),
        new Layer(p => Sdf.Box(p, new Vector2(-0.1f, -0.26f), new Vector2(0.09f, 0.14f), 0.02f), Door),
        Window(new Vector2(-0.38f, -0.02f)),
        Window(new Vector2(0.18f, -0.02f)),
        new Layer(p => Sdf.Ellipse(p, new Vector2(0.3f, -0.7f), new Vector2(0.36f, 0.12f)), Water));

    /// <summary>
    /// The walls reach y 0.24, slightly above the roof's base at 0.22, so the roof has to follow
    /// them to cover the overlap.
    /// </summary>
    public static UiSprite Cottage { get; } = PaintedSprites.Paint("LocationCottage", Size,
        Backdrop,
        new Layer(p => Sdf.Circle(p, new Vector2(-0.68f, 0.68f), 0.14f), Sun),
        Ground,
        new Layer(p => Sdf.Box(p, new Vector2(0.18f, 0.52f), new Vector2(0.07f, 0.16f)), Stone),
        new Layer(p => Sdf.Box(p, new Vector2(-0.18f, -0.08f), new Vector2(0.42f, 0.32f)), Log),
        new Layer(p => Sdf.Polygon(p, [new(-0.7f, 0.22f), new(0.34f, 0.22f), new(-0.18f, 0.7f)]), GreenRoof),
        new Layer(p => Sdf.Box(p, new Vector2(-0.18f, -0.25f), new Vector2(0.09f, 0.15f), 0.02f), Door),
        Window(new Vector2(-0.42f, 0.0f)),
        Window(new Vector2(0.06f, 0.0f)),
        // The conservatory: a glass room with white bars on the east side.
        new Layer(p => Sdf.Box(p, new Vector2(0.5f, -0.2f), new Vector2(0.22f, 0.2f), 0.03f), Glass),
        new Layer(p => Sdf.Union(Sdf.Box(p, new Vector2(0.5f, -0.2f), new Vector2(0.012f, 0.2f)), Sdf.Box(p, new Vector2(0.5f, -0.1f), new Vector2(0.22f, 0.012f))), Color.White));
}
