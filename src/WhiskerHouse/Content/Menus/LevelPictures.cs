/*
 * Paints the level select's scene sprites from distance shapes, with no image files. Picture lists
 * coloured layers from back to front and hands them to PaintedSprites; House and Garden run it
 * once per entry of Skies, so an index means the same sky in both. MapLocation reuses their second
 * picture and adds the yard. The sprites are static and are painted in the textual order of the
 * fields, so a colour has to be declared above the picture that uses it.
 */
using System.Numerics;
using Hearth;
using Hearth.UI;

namespace WhiskerHouse;

/// <summary>
/// The level select's pictures, painted in code: the house (location 1) and the garden house (location 2), each
/// under five skies from morning to night, and the map's three locations.
/// </summary>
internal static class LevelPictures
{
    private const int Size = 128;
    /// <summary>
    /// The number of skies sets the length of House and Garden, and MapLocation reads index 1 of
    /// both, so at least two are needed.
    /// </summary>
    private static readonly Color[] Skies =
    [
        new(0.62f, 0.82f, 0.98f), new(0.45f, 0.72f, 0.97f), new(0.98f, 0.72f, 0.45f), new(0.55f, 0.45f, 0.75f), new(0.15f, 0.2f, 0.4f),
    ];
    private static readonly Color Grass = new(0.42f, 0.72f, 0.36f);
    private static readonly Color Walls = new(0.96f, 0.88f, 0.74f);
    private static readonly Color Roof = new(0.78f, 0.3f, 0.25f);
    private static readonly Color GardenWalls = new(0.85f, 0.92f, 0.98f);
    private static readonly Color GardenRoof = new(0.3f, 0.45f, 0.7f);
    private static readonly Color Door = new(0.55f, 0.36f, 0.22f);
    private static readonly Color Glass = new(1f, 0.93f, 0.6f);
    private static readonly Color Leaves = new(0.25f, 0.55f, 0.28f);

    public static UiSprite[] House { get; } = Skies.Select((sky, i) => Picture("LevelHouse" + i, sky, Walls, Roof, tree: false)).ToArray();

    public static UiSprite[] Garden { get; } = Skies.Select((sky, i) => Picture("LevelGarden" + i, sky, GardenWalls, GardenRoof, tree: true)).ToArray();

    /// <summary>
    /// Shapes are placed around the picture's middle with y upwards, a box by its centre and half
    /// size: the walls reach from -0.6 to 0.1, which is where the roof's base lies and where the
    /// door starts.
    /// </summary>
    private static UiSprite Picture(string name, Color sky, Color walls, Color roof, bool tree)
    {
        var layers = new List<PaintedSprites.Layer>
        {
            new(p => Sdf.Box(p, Vector2.Zero, new Vector2(1f, 1f), 0.12f), sky),
            new(p => Sdf.Box(p, new Vector2(0, -0.8f), new Vector2(1f, 0.3f), 0.1f), Grass),
            new(p => Sdf.Box(p, new Vector2(-0.1f, -0.25f), new Vector2(0.48f, 0.35f)), walls),
            new(p => Sdf.Polygon(p, [new(-0.7f, 0.1f), new(0.5f, 0.1f), new(-0.1f, 0.62f)]), roof),
            new(p => Sdf.Box(p, new Vector2(-0.1f, -0.4f), new Vector2(0.1f, 0.2f)), Door),
            new(p => Sdf.Box(p, new Vector2(-0.38f, -0.15f), new Vector2(0.1f, 0.09f)), Glass),
            new(p => Sdf.Box(p, new Vector2(0.18f, -0.15f), new Vector2(0.1f, 0.09f)), Glass),
        };
        if (tree)
        {
            // The trunk ends at -0.1 and the crown starts at -0.2, so the overlap leaves no gap
            // between them.
            layers.Add(new(p => Sdf.Box(p, new Vector2(0.72f, -0.35f), new Vector2(0.05f, 0.25f)), Door));
            layers.Add(new(p => Sdf.Circle(p, new Vector2(0.72f, 0.02f), 0.22f), Leaves));
        }
        else layers.Add(new(p => Sdf.Circle(p, new Vector2(0.7f, 0.6f), 0.14f), new Color(1f, 0.95f, 0.7f)));
        return PaintedSprites.Paint(name, Size, [.. layers]);
    }

    /// <summary>The map's picture of location 1, 2 or 3 (the yard: a lawn with a pond).</summary>
    public static UiSprite MapLocation(int location) => location switch
    {
        1 => House[1],
        2 => Garden[1],
        _ => Yard,
    };

    private static readonly UiSprite Yard = PaintedSprites.Paint("LevelYard", Size,
        new PaintedSprites.Layer(p => Sdf.Box(p, Vector2.Zero, new Vector2(1f, 1f), 0.12f), Skies[0]),
        new PaintedSprites.Layer(p => Sdf.Box(p, new Vector2(0, -0.45f), new Vector2(1f, 0.6f), 0.1f), Grass),
        new PaintedSprites.Layer(p => Sdf.Ellipse(p, new Vector2(-0.2f, -0.5f), new Vector2(0.45f, 0.2f)), new Color(0.35f, 0.65f, 0.95f)),
        new PaintedSprites.Layer(p => Sdf.Circle(p, new Vector2(0.55f, 0.1f), 0.25f), Leaves));
}
