/*
 * Holds the looks that change with the enemy's level and the painted sprites of the fight's
 * screen. A level is an index from 0 to 5 into Fur and Eyes, and the length of Fur also sets how
 * many materials and portraits there are. Portraits are painted on first use and then kept,
 * whereas Materials makes a new set on each call. Claws and Cut are painted when the class is
 * initialised.
 */
using Hearth;
using Hearth.UI;
using System.Numerics;

namespace WhiskerHouse;

/// <summary>
/// The ladder's six enemy cats as the fight shows them: a fur colour for the one enemy model and a portrait
/// painted in code for each level, from a scruffy grey yard cat to the black champion with its gold crown.
/// </summary>
internal static class FightLooks
{
    public static readonly Color[] Fur =
    [
        new(0.62f, 0.61f, 0.58f),
        new(0.58f, 0.42f, 0.27f),
        new(0.92f, 0.52f, 0.18f),
        new(0.93f, 0.91f, 0.88f),
        new(0.32f, 0.32f, 0.36f),
        new(0.07f, 0.07f, 0.09f),
    ];

    /// <summary>
    /// Read with the same index as Fur, so a level added there needs an eye colour here, or
    /// Portrait runs past the end.
    /// </summary>
    private static readonly Color[] Eyes =
    [
        new(0.75f, 0.8f, 0.3f), new(0.4f, 0.75f, 0.3f), new(0.35f, 0.6f, 0.95f),
        new(0.95f, 0.5f, 0.2f), new(0.9f, 0.25f, 0.2f), new(1f, 0.82f, 0.15f),
    ];

    private static readonly Color Gold = new(1f, 0.8f, 0.2f);
    /// <summary>
    /// Cut's initialiser reads this colour, and static fields are initialised in the order they are
    /// written, so it must stay above Cut.
    /// </summary>
    private static readonly Color Scar = new(0.85f, 0.2f, 0.25f);
    private static readonly Color Inner = new(0.95f, 0.6f, 0.65f);

    /// <summary>The enemy model's fur of each level.</summary>
    public static Material[] Materials() => Fur.Select((c, i) => new Material(c, "EnemyFur" + i)).ToArray();

    /// <summary>
    /// Null until Portraits is first read; afterwards the same array is handed to every reader, so
    /// changing an element changes it for them all.
    /// </summary>
    private static UiSprite[]? portraits;

    public static UiSprite[] Portraits => portraits ??= Enumerable.Range(0, Fur.Length).Select(Portrait).ToArray();

    private static UiSprite Portrait(int level)
    {
        var fur = Fur[level];
        // Shapes use coordinates from about -1 to 1 with y upwards. The order is back to front:
        // the dark disc, the ears and their insides, the head over the ears' lower ends, then
        // eyes, pupils and nose. Moving the head later would cover the face.
        var layers = new List<PaintedSprites.Layer>
        {
            new(p => Sdf.Circle(p, Vector2.Zero, 0.98f), new Color(0.16f, 0.12f, 0.1f)),
            new(p => Sdf.Polygon(p, [new(-0.72f, 0.05f), new(-0.58f, 0.82f), new(-0.18f, 0.42f)]), fur),
            new(p => Sdf.Polygon(p, [new(0.72f, 0.05f), new(0.58f, 0.82f), new(0.18f, 0.42f)]), fur),
            new(p => Sdf.Polygon(p, [new(-0.6f, 0.2f), new(-0.55f, 0.66f), new(-0.3f, 0.4f)]), Inner),
            new(p => Sdf.Polygon(p, [new(0.6f, 0.2f), new(0.55f, 0.66f), new(0.3f, 0.4f)]), Inner),
            new(p => Sdf.Ellipse(p, new Vector2(0f, -0.12f), new Vector2(0.68f, 0.58f)), fur),
            new(p => Sdf.Ellipse(p, new Vector2(-0.26f, 0f), new Vector2(0.13f, 0.1f)), Eyes[level]),
            new(p => Sdf.Ellipse(p, new Vector2(0.26f, 0f), new Vector2(0.13f, 0.1f)), Eyes[level]),
            new(p => Sdf.Ellipse(p, new Vector2(-0.26f, 0f), new Vector2(0.035f, 0.09f)), Color.Black),
            new(p => Sdf.Ellipse(p, new Vector2(0.26f, 0f), new Vector2(0.035f, 0.09f)), Color.Black),
            new(p => Sdf.Polygon(p, [new(-0.08f, -0.2f), new(0.08f, -0.2f), new(0f, -0.3f)]), Inner),
        };
        // Fiercer cats frown; the older fighters carry scars.
        if (level >= 2)
        {
            // Each brow runs from 0.2 at its outer end down to 0.1 near the nose, and that slope
            // makes the frown.
            layers.Add(new(p => Sdf.Segment(p, new Vector2(-0.42f, 0.2f), new Vector2(-0.12f, 0.1f), 0.035f), Color.Black));
            layers.Add(new(p => Sdf.Segment(p, new Vector2(0.42f, 0.2f), new Vector2(0.12f, 0.1f), 0.035f), Color.Black));
        }
        // The tests add up rather than exclude each other: level 3 has the frown and one scar,
        // level 4 gets a second scar, and level 5 has the frown, both scars and the crown.
        if (level >= 3) layers.Add(new(p => Sdf.Segment(p, new Vector2(0.35f, 0.3f), new Vector2(0.5f, -0.25f), 0.03f), Scar));
        if (level >= 4) layers.Add(new(p => Sdf.Segment(p, new Vector2(-0.5f, -0.2f), new Vector2(-0.3f, -0.4f), 0.03f), Scar));
        if (level == 5)
            layers.Add(new(p => Sdf.Polygon(p, [new(-0.32f, 0.5f), new(0.32f, 0.5f), new(0.38f, 0.9f), new(0.16f, 0.68f), new(0f, 0.92f), new(-0.16f, 0.68f), new(-0.38f, 0.9f)]), Gold));
        // The level is part of the sprite's name, which keeps the six portraits apart.
        return PaintedSprites.Paint("EnemyPortrait" + level, 128, [.. layers]);
    }

    /// <summary>Three curved claws, for the claw button.</summary>
    public static readonly UiSprite Claws = PaintedSprites.Paint("Claws", 96,
        new PaintedSprites.Layer(p => Sdf.Union(Sdf.Union(
            Sdf.Polygon(p, [new(-0.62f, -0.7f), new(-0.38f, -0.7f), new(-0.6f, 0.75f)]),
            Sdf.Polygon(p, [new(-0.12f, -0.7f), new(0.12f, -0.7f), new(0f, 0.85f)])),
            Sdf.Polygon(p, [new(0.38f, -0.7f), new(0.62f, -0.7f), new(0.6f, 0.75f)])), new Color(0.95f, 0.95f, 0.92f)));

    /// <summary>Three red slashes across the screen's middle: the enemy's hit.</summary>
    public static readonly UiSprite Cut = PaintedSprites.Paint("Cut", 128,
        new PaintedSprites.Layer(p => Sdf.Union(Sdf.Union(
            Sdf.Segment(p, new Vector2(-0.8f, 0.5f), new Vector2(0.5f, -0.7f), 0.05f),
            Sdf.Segment(p, new Vector2(-0.55f, 0.75f), new Vector2(0.75f, -0.45f), 0.05f)),
            Sdf.Segment(p, new Vector2(-0.3f, 0.95f), new Vector2(0.95f, -0.15f), 0.04f)), Scar));
}
