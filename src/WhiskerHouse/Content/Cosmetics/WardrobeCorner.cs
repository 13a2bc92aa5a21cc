using System.Numerics;
using Hearth;
using Mossgrove.Containers;
using static WhiskerHouse.HouseBuilder;

namespace WhiskerHouse;

/// <summary>
/// A wardrobe corner of a house, against an east wall: a round rug with a mirror, a coat stand and a hat box.
/// Standing on the rug shows "F: dress up" and the dress key opens the dress room.
/// </summary>
internal static class WardrobeCorner
{
    public const string Name = "WardrobeCorner";

    private static readonly Color Rug = new(0.72f, 0.45f, 0.7f);
    private static readonly Color Frame = new(0.85f, 0.7f, 0.35f);
    private static readonly Color Glass = new(0.75f, 0.88f, 0.98f);
    private static readonly Color Pole = new(0.42f, 0.27f, 0.16f);
    private static readonly Color Scarf = new(0.95f, 0.75f, 0.2f);
    private static readonly Color HatBox = new(0.95f, 0.6f, 0.7f);

    /// <summary>Builds the corner round <paramref name="spot"/> (the rug's centre on the floor) and returns its trigger.</summary>
    public static DressRoomTrigger Build(Vector3 spot)
    {
        var t = Group(Name).Transform;
        t.Position = spot;
        Shape(t, "Rug", PrimitiveShape.Cylinder, new Vector3(0f, 0.012f, 0f), new Vector3(1.1f, 0.02f, 1.1f), Rug, solid: false);
        // The mirror hangs on the wall to the east, facing into the room.
        Block(t, "MirrorFrame", new Vector3(0.5f, 0.35f, -0.45f), new Vector3(0.55f, 1.75f, 0.45f), Frame, solid: false);
        Block(t, "MirrorGlass", new Vector3(0.48f, 0.45f, -0.37f), new Vector3(0.51f, 1.65f, 0.37f), Glass, solid: false, emission: new Color(0.35f, 0.4f, 0.45f));
        // The coat stand with a scarf and a straw hat, by the south wall.
        var stand = Group("CoatStand", t).Transform;
        stand.LocalPosition = new Vector3(0.3f, 0f, 0.45f);
        Shape(stand, "Foot", PrimitiveShape.Cylinder, new Vector3(0f, 0.02f, 0f), new Vector3(0.3f, 0.04f, 0.3f), Pole, solid: false);
        Shape(stand, "Pole", PrimitiveShape.Cylinder, new Vector3(0f, 0.8f, 0f), new Vector3(0.05f, 1.6f, 0.05f), Pole, solid: false);
        Block(stand, "Scarf", new Vector3(-0.12f, 0.9f, -0.03f), new Vector3(-0.05f, 1.5f, 0.03f), Scarf, solid: false);
        Shape(stand, "HatBrim", PrimitiveShape.Cylinder, new Vector3(0f, 1.62f, 0f), new Vector3(0.36f, 0.02f, 0.36f), new Color(0.9f, 0.8f, 0.5f), solid: false);
        Shape(stand, "HatTop", PrimitiveShape.Cylinder, new Vector3(0f, 1.68f, 0f), new Vector3(0.2f, 0.1f, 0.2f), new Color(0.9f, 0.8f, 0.5f), solid: false);
        // A round hat box with its lid.
        Shape(t, "HatBox", PrimitiveShape.Cylinder, new Vector3(-0.45f, 0.13f, 0.45f), new Vector3(0.34f, 0.26f, 0.34f), HatBox, solid: false);
        Shape(t, "HatBoxLid", PrimitiveShape.Cylinder, new Vector3(-0.45f, 0.27f, 0.45f), new Vector3(0.37f, 0.04f, 0.37f), Shade(HatBox, 0.8f), solid: false);

        var zone = Trigger(t, "DressZone", SceneObject.Untagged, new Vector3(-0.6f, 0f, -0.6f), new Vector3(0.6f, 1f, 0.6f));
        // Only the cat's layer touches it, so pushed props never reach it.
        zone.Layer = HouseLevel.RoomZoneLayer;
        var container = DataAsset.Create<WindowContainer>("GamePlayWindowContainer");
        return zone.AddComponent<DressRoomTrigger>(d => d.windowContainer = container);
    }
}
