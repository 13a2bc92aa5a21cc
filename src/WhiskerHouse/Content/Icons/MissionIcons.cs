/*
 * Paints the mission badges once, when the class is initialised, and lets For choose among them.
 * Each sprite is a list of layers from back to front: the badge's rim and face, then the picture,
 * whose shapes return signed distances that are negative inside. FishLayers and PlateLayers can be
 * placed and scaled, so the single and the combined badges share them. For takes the first match,
 * so a mission with both mice and fish gets the mouse; dog missions borrow the radar's dog, and a
 * mission that matches nothing gets the fish.
 */
using System.Numerics;
using Hearth;
using Hearth.UI;
using Layer = WhiskerHouse.PaintedSprites.Layer;

namespace WhiskerHouse;

/// <summary>
/// The briefing's mission icons, painted in their own colours on a round badge: a fish for fishing, a plate with a
/// crack for breaking dishes, both for missions of both, a magnifying glass for finding things, a pair of slippers
/// and a scratched sofa for the abilities' missions, a mouse for catching mice.
/// </summary>
internal static class MissionIcons
{
    private const int Size = 160;
    /// <summary>
    /// Static initialisers run in the order they are written, and the sprites below read these
    /// colours while they are painted. The colours must stay above them, or the sprites would be
    /// painted with unset values.
    /// </summary>
    private static readonly Color Badge = new(0.99f, 0.95f, 0.84f);
    private static readonly Color Rim = new(0.55f, 0.38f, 0.2f);
    private static readonly Color FishBlue = new(0.25f, 0.55f, 0.9f);
    private static readonly Color FishDark = new(0.1f, 0.2f, 0.4f);
    private static readonly Color Porcelain = new(0.96f, 0.97f, 1f);
    private static readonly Color PlateBlue = new(0.35f, 0.5f, 0.85f);
    private static readonly Color Crack = new(0.25f, 0.2f, 0.2f);
    private static readonly Color Glass = new(0.7f, 0.88f, 1f);
    private static readonly Color Brass = new(0.8f, 0.6f, 0.2f);

    /// <summary>
    /// A new layer at each use, so it has no place in the initialisation order beyond its colour.
    /// The face at 0.88 covers all but the outer 0.09 of this disc, which remains as the rim.
    /// </summary>
    private static Layer BadgeRim => new(p => Sdf.Circle(p, Vector2.Zero, 0.97f), Rim);
    private static Layer BadgeFace => new(p => Sdf.Circle(p, Vector2.Zero, 0.88f), Badge);

    public static UiSprite Fish { get; } = PaintedSprites.Paint("MissionFish", Size, [BadgeRim, BadgeFace, .. FishLayers(Vector2.Zero, 1f)]);

    public static UiSprite Dishes { get; } = PaintedSprites.Paint("MissionDishes", Size, [BadgeRim, BadgeFace, .. PlateLayers(Vector2.Zero, 1f)]);

    /// <summary>
    /// The plate comes first so that the fish overlaps it. At scale 0.7 the plate reaches at most
    /// about 0.27 + 0.43 = 0.70 from the badge's centre, inside the face's 0.88.
    /// </summary>
    public static UiSprite FishAndDishes { get; } = PaintedSprites.Paint("MissionFishAndDishes", Size,
        [BadgeRim, BadgeFace, .. PlateLayers(new Vector2(0.2f, 0.18f), 0.7f), .. FishLayers(new Vector2(-0.18f, -0.25f), 0.7f)]);

    /// <summary>
    /// The handle is painted before the lens because its inner end lies under it. The glass then
    /// covers the brass disc up to radius 0.32 and leaves a ring 0.1 wide, and the pale highlight
    /// goes on last.
    /// </summary>
    public static UiSprite Search { get; } = PaintedSprites.Paint("MissionSearch", Size,
        BadgeRim, BadgeFace,
        new Layer(p => Sdf.Segment(p, new Vector2(0.12f, -0.12f), new Vector2(0.55f, -0.55f), 0.09f), Brass),
        new Layer(p => Sdf.Circle(p, new Vector2(-0.12f, 0.12f), 0.42f), Brass),
        new Layer(p => Sdf.Circle(p, new Vector2(-0.12f, 0.12f), 0.32f), Glass),
        new Layer(p => Sdf.Ellipse(p, new Vector2(-0.24f, 0.26f), new Vector2(0.07f, 0.11f)), new Color(1f, 1f, 1f, 0.9f)));

    /// <summary>
    /// The two ellipses stay 0.04 apart at the middle, and the yellow circles come last because
    /// they lie across that gap.
    /// </summary>
    public static UiSprite Slippers { get; } = PaintedSprites.Paint("MissionSlippers", Size,
        BadgeRim, BadgeFace,
        new Layer(p => Sdf.Ellipse(p, new Vector2(-0.22f, 0f), new Vector2(0.2f, 0.5f)), new Color(0.95f, 0.5f, 0.65f)),
        new Layer(p => Sdf.Ellipse(p, new Vector2(0.22f, -0.05f), new Vector2(0.2f, 0.5f)), new Color(0.95f, 0.5f, 0.65f)),
        new Layer(p => Sdf.Circle(p, new Vector2(0.05f, 0.45f), 0.16f), new Color(1f, 0.85f, 0.2f)),
        new Layer(p => Sdf.Circle(p, new Vector2(0.05f, 0.32f), 0.1f), new Color(1f, 0.85f, 0.2f)));

    /// <summary>
    /// The second box is the back; it overlaps the seat between y 0.06 and 0.2 and is painted over
    /// it. The scratches start at y 0.1, within that overlap, so they must follow both.
    /// </summary>
    public static UiSprite Sofa { get; } = PaintedSprites.Paint("MissionSofa", Size,
        BadgeRim, BadgeFace,
        new Layer(p => Sdf.Box(p, new Vector2(0f, -0.1f), new Vector2(0.6f, 0.3f), 0.1f), new Color(0.35f, 0.5f, 0.45f)),
        new Layer(p => Sdf.Box(p, new Vector2(0f, 0.22f), new Vector2(0.5f, 0.16f), 0.08f), new Color(0.28f, 0.42f, 0.38f)),
        new Layer(p =>
        {
            // Starts outside; the loop joins three parallel strokes, 0.16 apart, into one shape so
            // that they share a layer.
            float d = 1f;
            for (int i = -1; i <= 1; i++)
                d = Sdf.Union(d, Sdf.Segment(p, new Vector2(-0.2f + i * 0.16f, 0.1f), new Vector2(0.05f + i * 0.16f, -0.3f), 0.03f));
            return d;
        }, new Color(0.95f, 0.9f, 0.8f)));

    /// <summary>
    /// The tail goes first so that the body hides its root: it starts at x 0.3, while the body
    /// reaches 0.45. The head covers the ear's lower edge, and the eye and nose must come after the
    /// head.
    /// </summary>
    public static UiSprite Mouse { get; } = PaintedSprites.Paint("MissionMouse", Size,
        BadgeRim, BadgeFace,
        new Layer(p => Sdf.Segment(p, new Vector2(0.3f, -0.15f), new Vector2(0.62f, 0.2f), 0.035f), new Color(0.95f, 0.62f, 0.68f)),
        new Layer(p => Sdf.Ellipse(p, new Vector2(0.05f, -0.15f), new Vector2(0.4f, 0.25f)), new Color(0.58f, 0.58f, 0.6f)),
        new Layer(p => Sdf.Circle(p, new Vector2(-0.22f, 0.12f), 0.14f), new Color(0.95f, 0.62f, 0.68f)),
        new Layer(p => Sdf.Ellipse(p, new Vector2(-0.35f, -0.12f), new Vector2(0.2f, 0.16f)), new Color(0.58f, 0.58f, 0.6f)),
        new Layer(p => Sdf.Circle(p, new Vector2(-0.38f, -0.08f), 0.035f), new Color(0.05f, 0.05f, 0.06f)),
        new Layer(p => Sdf.Circle(p, new Vector2(-0.54f, -0.16f), 0.04f), new Color(0.95f, 0.62f, 0.68f)));

    /// <summary>The icon that shows what a mission asks for.</summary>
    public static UiSprite For(HouseQuestMissions.Entry mission) =>
        mission.Dog ? RadarIcons.Dog
        : mission.Mice > 0 ? Mouse
        : mission.Slippers > 0 ? Slippers
        : mission.Sofas > 0 ? Sofa
        : mission.Hidden.Length > 0 ? Search
        : mission.Fishes > 0 && mission.Dishes > 0 ? FishAndDishes
        : mission.Dishes > 0 ? Dishes
        : Fish;

    /// <summary>
    /// The fish drawn about the point given, in badge units. The scale must be above zero, since
    /// the shapes divide by it and a negative one would swap inside and outside.
    /// </summary>
    private static Layer[] FishLayers(Vector2 at, float scale)
    {
        // Takes a badge point back into the fish's own unscaled space. With the point (-0.18,
        // -0.25) and scale 0.7, the badge point (0.31, -0.04) becomes the tail corner (0.7, 0.3).
        Vector2 L(Vector2 p) => (p - at) / scale;
        return
        [
            new(p =>
            {
                var q = L(p);
                Span<Vector2> tail = [new(0.35f, 0f), new(0.7f, 0.3f), new(0.7f, -0.3f)];
                // Distances measured in the fish's space are multiplied by the scale to become
                // badge distances again, so an edge keeps the same softness at any size.
                return Sdf.Union(Sdf.Ellipse(q, new Vector2(-0.1f, 0f), new Vector2(0.5f, 0.28f)), Sdf.Polygon(q, tail)) * scale;
            }, FishBlue),
            new(p => Sdf.Circle(L(p), new Vector2(-0.38f, 0.06f), 0.06f) * scale, FishDark),
            new(p => Sdf.Segment(L(p), new Vector2(-0.2f, -0.18f), new Vector2(-0.2f, 0.18f), 0.025f) * scale, FishDark),
        ];
    }

    /// <summary>
    /// Placed and scaled as the fish is, with the same need for a scale above zero. The porcelain
    /// leaves 0.07 of the blue disc as the plate's edge, and the crack comes last so that it cuts
    /// across the ring.
    /// </summary>
    private static Layer[] PlateLayers(Vector2 at, float scale)
    {
        Vector2 L(Vector2 p) => (p - at) / scale;
        return
        [
            new(p => Sdf.Circle(L(p), Vector2.Zero, 0.62f) * scale, PlateBlue),
            new(p => Sdf.Circle(L(p), Vector2.Zero, 0.55f) * scale, Porcelain),
            new(p => Sdf.Ring(L(p), Vector2.Zero, 0.36f, 0.03f) * scale, PlateBlue),
            new(p =>
            {
                var q = L(p);
                // Both strokes share the point (-0.08, 0.2), which keeps the bent crack unbroken;
                // it begins at the plate's edge, about 0.60 from the centre.
                float a = Sdf.Segment(q, new Vector2(0.05f, 0.6f), new Vector2(-0.08f, 0.2f), 0.025f);
                float b = Sdf.Segment(q, new Vector2(-0.08f, 0.2f), new Vector2(0.1f, -0.1f), 0.025f);
                return Sdf.Union(a, b) * scale;
            }, Crack),
        ];
    }
}
