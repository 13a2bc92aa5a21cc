using System.Numerics;
using Hearth;
using static WhiskerHouse.HouseBuilder;

namespace WhiskerHouse;

/// <summary>
/// The small things of the first house that react to the cat and the missions: the front door that swings open as
/// the cat comes to it, the flowing water of the pool and the bath, the "keep out" signs on the bedroom's and the
/// WC's closed doors and the spot over the hall slippers.
/// </summary>
internal static class HouseWorldReactions
{
    // Tuning, in one place: how far the water's ripples drift each physics step, and how often they repeat.
    public static readonly Vector2 PoolFlow = new(0.0016f, 0.0009f);
    public static readonly Vector2 BathFlow = new(0.0011f, 0f);
    public const float RippleTiling = 3f;
    /// <summary>The front door's hinge, on the west side of the doorway.</summary>
    public static readonly Vector3 FrontDoorHinge = new(-0.9f, 0f, 8f);

    private static readonly Color DoorWood = new(0.55f, 0.32f, 0.2f);
    private static readonly Color Brass = new(0.85f, 0.7f, 0.3f);
    private static readonly Color SignRed = new(0.85f, 0.15f, 0.12f);
    private static readonly Color SignWhite = new(0.98f, 0.97f, 0.95f);

    public static void Build(Transform house, Transform yard)
    {
        FrontDoor(house);
        var ripples = PaintRipples();
        FlowingWater(yard.Find("PoolWater"), ripples, PoolFlow);
        FlowingWater(house.Find("WC/Bathtub/Bathwater"), ripples, BathFlow);
        KeepOut(house.Find("DoorLeaves/BedRoomDoorClosed"), bedroom: true);
        KeepOut(house.Find("DoorLeaves/WCDoorClosed"), bedroom: false);
        if (house.Find("Hall/Slippers/SlippersZone") is { } slippers) slippers.SceneObject.AddComponent<aboveTapki>();
    }

    /// <summary>
    /// The door leaf turns about its hinge; its trigger is a square centred on the hinge, so the turn leaves it where
    /// it was. The leaf is not solid, so the walkable grids and the characters' paths are the same open or shut.
    /// </summary>
    private static void FrontDoor(Transform house)
    {
        var door = Group("FrontDoor", house);
        door.Layer = HouseProps.CatOnlyLayer;
        door.Transform.LocalPosition = FrontDoorHinge;
        door.AddComponent<BoxCollider>(c => { c.IsTrigger = true; c.Center = new Vector3(0f, 1f, 0f); c.Size = new Vector3(4.4f, 2f, 4.4f); });
        Block(door.Transform, "Leaf", new(0.04f, 0f, -0.04f), new(1.76f, DoorHeight - 0.04f, 0.04f), DoorWood, solid: false);
        Block(door.Transform, "Panel", new(0.3f, 0.3f, -0.06f), new(1.5f, 1.1f, 0.06f), Shade(DoorWood, 0.8f), solid: false);
        Block(door.Transform, "PanelHigh", new(0.3f, 1.3f, -0.06f), new(1.5f, 2.05f, 0.06f), Shade(DoorWood, 0.8f), solid: false);
        Shape(door.Transform, "Knob", PrimitiveShape.Sphere, new Vector3(1.55f, 1.05f, 0f), new Vector3(0.1f, 0.1f, 0.2f), Brass, solid: false);
        door.AddComponent<doors>();
    }

    private static void FlowingWater(Transform? water, ImageTexture ripples, Vector2 flow)
    {
        if (water?.SceneObject.GetComponent<ShapeRenderer>() is not { } surface) return;
        // The surface's own material, so the pool and the bath drift apart.
        var material = surface.Material;
        material.Texture = ripples;
        material.TextureTiling = new Vector2(RippleTiling, RippleTiling);
        water.SceneObject.AddComponent<WaterSimpleScript>(w => w.offestValue = flow);
    }

    /// <summary>Soft light wave lines on white, repeating at the edges, which the water's colour tints.</summary>
    private static ImageTexture PaintRipples()
    {
        const int size = 64;
        var tex = new ImageTexture(size, size, "WaterRipples");
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                float u = x / (float)size * MathF.Tau, v = y / (float)size * MathF.Tau;
                float wave = MathF.Sin(v * 3f + MathF.Sin(u * 2f) * 1.4f) * 0.5f + 0.5f;
                float light = 0.82f + 0.18f * MathF.Pow(wave, 6f);
                tex.SetPixel(x, y, new Color(light, light, light));
            }
        tex.Apply();
        return tex;
    }

    /// <summary>A round "no entry" sign on both faces of a closed door; gone for good when the mission given last opens that room.</summary>
    private static void KeepOut(Transform? leaf, bool bedroom)
    {
        if (leaf is null) return;
        var sign = Group("KeepOut", leaf);
        // The leaf is a unit box scaled to its size: the sign undoes the scale and is laid out in world units about
        // the leaf's centre, its faces half the leaf's thickness either side.
        var size = leaf.LocalScale;
        sign.Transform.LocalScale = new Vector3(1f / size.X, 1f / size.Y, 1f / size.Z);
        bool alongX = size.X > size.Z;
        var across = alongX ? Vector3.UnitZ : Vector3.UnitX;
        var faceTurn = alongX ? Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f) : Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f);
        foreach (float side in new[] { -1f, 1f })
        {
            var face = across * side * (Math.Min(size.X, size.Z) / 2f + 0.015f) + new Vector3(0f, 0.35f, 0f);
            Shape(sign.Transform, side < 0 ? "DiscBack" : "DiscFront", PrimitiveShape.Cylinder, face, new Vector3(0.5f, 0.02f, 0.5f), SignRed, solid: false, rotation: faceTurn);
            var barSize = alongX ? new Vector3(0.32f, 0.08f, 0.03f) : new Vector3(0.03f, 0.08f, 0.32f);
            Block(sign.Transform, side < 0 ? "BarBack" : "BarFront", face + across * side * 0.012f - barSize / 2f, face + across * side * 0.012f + barSize / 2f, SignWhite, solid: false);
        }
        if (bedroom) sign.AddComponent<doorBedroom>();
        else sign.AddComponent<doorWC>();
    }
}
