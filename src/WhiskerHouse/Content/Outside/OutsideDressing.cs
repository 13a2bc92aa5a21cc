using System.Numerics;
using Hearth;
using VantorDev.Localizator;
using static WhiskerHouse.HouseBuilder;

namespace WhiskerHouse;

/// <summary>Small builders of the yard: a signpost with a localized board, and a mini-game zone's paw mat with its trigger.</summary>
internal static class OutsideDressing
{
    private static readonly Color Post = new(0.45f, 0.3f, 0.18f);
    private static readonly Color Board = new(0.93f, 0.86f, 0.7f);
    private static readonly Color Mat = new(0.95f, 0.8f, 0.45f);
    private static readonly Color MatPaw = new(0.6f, 0.38f, 0.2f);

    /// <summary>A post with a board; the board's words float over it, facing the camera.</summary>
    public static SceneObject Sign(Transform parent, string name, Vector3 foot, string key)
    {
        var sign = Group(name, parent);
        sign.Transform.LocalPosition = foot;
        Shape(sign.Transform, "Post", PrimitiveShape.Cylinder, new Vector3(0f, 0.45f, 0f), new Vector3(0.07f, 0.9f, 0.07f), Post);
        Block(sign.Transform, "Board", new(-0.45f, 0.75f, -0.03f), new(0.45f, 1.05f, 0.03f), Board, solid: false);
        var words = SceneObject.Create("Words", sign.Transform);
        words.Transform.LocalPosition = new Vector3(0f, 1.25f, 0f);
        words.AddComponent<Billboard>(b =>
        {
            b.Size = new Vector2(1.4f, 0.3f);
            b.Color = new Color(1f, 0.96f, 0.87f, 0.9f);
            b.Text = Localizator.GetString(key);
            b.TextColor = new Color(0.27f, 0.17f, 0.1f);
            b.TextScale = 0.6f;
        });
        return sign;
    }

    /// <summary>
    /// A mini-game's zone: the trigger tagged for its game and, as a child of its own ("StartZone"), the paw mat
    /// and the sign, which the hub hides while a game or a mission runs (the trigger stays, so the cat stays in it).
    /// </summary>
    public static (SceneObject Zone, SceneObject Marker) Zone(Transform parent, string name, string tag, Vector3 centre, float size, string signKey)
    {
        var zone = Group(name, parent);
        zone.Transform.LocalPosition = centre;
        var marker = Group("StartZone", zone.Transform);
        var m = marker.Transform;
        Shape(m, "Mat", PrimitiveShape.Cylinder, new Vector3(0f, 0.01f, 0f), new Vector3(size, 0.02f, size), Mat, solid: false);
        Shape(m, "Pad", PrimitiveShape.Sphere, new Vector3(0f, 0.02f, 0.12f), new Vector3(size * 0.34f, 0.01f, size * 0.28f), MatPaw, solid: false);
        for (int i = 0; i < 4; i++)
        {
            float x = (i - 1.5f) * size * 0.16f;
            float z = -size * (i is 0 or 3 ? 0.1f : 0.17f);
            Shape(m, "Toe" + i, PrimitiveShape.Sphere, new Vector3(x, 0.02f, z), new Vector3(size * 0.12f, 0.01f, size * 0.14f), MatPaw, solid: false);
        }
        Sign(m, "Sign", new Vector3(size / 2f + 0.4f, 0f, -0.4f), signKey);
        Trigger(zone.Transform, "Trigger", tag, new Vector3(-size / 2f, 0f, -size / 2f), new Vector3(size / 2f, 0.8f, size / 2f));
        return (zone, marker);
    }
}
