using System.Numerics;
using Hearth;

namespace WhiskerHouse;

/// <summary>Small builders for the house: blocks by their corners, shapes, walls with openings, loose props and trigger volumes.</summary>
internal static class HouseBuilder
{
    public const float WallHeight = 3.2f;
    public const float WallThickness = 0.2f;
    public const float DoorHeight = 2.3f;

    /// <summary>The colour darker (k below 1) or lighter, keeping its alpha.</summary>
    public static Color Shade(Color c, float k) => new(c.R * k, c.G * k, c.B * k, c.A);

    public static SceneObject Group(string name, Transform? parent = null) => SceneObject.Create(name, parent);

    /// <summary>A solid (or decorative) box spanning two corners.</summary>
    public static SceneObject Block(Transform parent, string name, Vector3 min, Vector3 max, Color color, bool solid = true, Color? emission = null)
    {
        var lo = Vector3.Min(min, max);
        var hi = Vector3.Max(min, max);
        return Shape(parent, name, PrimitiveShape.Box, (lo + hi) * 0.5f, hi - lo, color, solid, emission);
    }

    /// <summary>A primitive at a centre with a size; solid ones get a matching collider.</summary>
    public static SceneObject Shape(Transform parent, string name, PrimitiveShape shape, Vector3 center, Vector3 size, Color color, bool solid = true,
        Color? emission = null, Quaternion? rotation = null)
    {
        var obj = SceneObject.Create(name, parent);
        obj.Transform.LocalPosition = center;
        if (rotation is { } r) obj.Transform.LocalRotation = r;
        obj.Transform.LocalScale = size;
        obj.AddComponent<ShapeRenderer>(s =>
        {
            s.Shape = shape;
            s.Material = new Material(color) { Emission = emission ?? Color.Black };
        });
        if (solid) AddCollider(obj, shape);
        return obj;
    }

    private static void AddCollider(SceneObject obj, PrimitiveShape shape)
    {
        switch (shape)
        {
            case PrimitiveShape.Sphere:
                obj.AddComponent<SphereCollider>(c => c.Radius = 0.5f);
                break;
            case PrimitiveShape.Capsule:
                obj.AddComponent<CapsuleCollider>(c => { c.Radius = 0.5f; c.Height = 2f; });
                break;
            case PrimitiveShape.Plane:
                obj.AddComponent<BoxCollider>(c => { c.Size = new Vector3(1f, 0.02f, 1f); c.Center = new Vector3(0f, -0.01f, 0f); });
                break;
            default:
                obj.AddComponent<BoxCollider>();
                break;
        }
    }

    /// <summary>
    /// A wall along the z axis at <paramref name="x"/> from <paramref name="z0"/> to <paramref name="z1"/>, with door
    /// openings (from, to) cut out of it; a lintel closes each opening above the door.
    /// </summary>
    public static void WallAlongZ(Transform parent, string name, float x, float z0, float z1, Color color, params (float From, float To)[] doors) =>
        Wall(parent, name, z0, z1, color, doors, (a, b, y0, y1) =>
            (new Vector3(x - WallThickness / 2f, y0, a), new Vector3(x + WallThickness / 2f, y1, b)));

    /// <summary>A wall along the x axis at <paramref name="z"/>, as <see cref="WallAlongZ"/>.</summary>
    public static void WallAlongX(Transform parent, string name, float z, float x0, float x1, Color color, params (float From, float To)[] doors) =>
        Wall(parent, name, x0, x1, color, doors, (a, b, y0, y1) =>
            (new Vector3(a, y0, z - WallThickness / 2f), new Vector3(b, y1, z + WallThickness / 2f)));

    private static void Wall(Transform parent, string name, float from, float to, Color color, (float From, float To)[] doors,
        Func<float, float, float, float, (Vector3, Vector3)> corners)
    {
        float at = from;
        int piece = 0;
        foreach (var (doorFrom, doorTo) in doors.OrderBy(d => d.From))
        {
            if (doorFrom > at)
            {
                var (a, b) = corners(at, doorFrom, 0f, WallHeight);
                Block(parent, $"{name}_{piece++}", a, b, color);
            }
            var (l0, l1) = corners(doorFrom, doorTo, DoorHeight, WallHeight);
            Block(parent, $"{name}_Lintel{piece++}", l0, l1, color);
            at = doorTo;
        }
        if (to > at)
        {
            var (a, b) = corners(at, to, 0f, WallHeight);
            Block(parent, $"{name}_{piece}", a, b, color);
        }
    }

    /// <summary>A loose prop the cat can push: a dynamic body with a collider matching its shape.</summary>
    public static SceneObject Loose(Transform parent, string name, PrimitiveShape shape, Vector3 center, Vector3 size, Color color, float mass)
    {
        var obj = Shape(parent, name, shape, center, size, color);
        obj.AddComponent<Body>(b => { b.Mass = mass; b.Drag = 0.8f; });
        return obj;
    }

    /// <summary>An invisible trigger volume with a tag.</summary>
    public static SceneObject Trigger(Transform parent, string name, string tag, Vector3 min, Vector3 max)
    {
        var obj = SceneObject.Create(name, parent);
        obj.Tag = tag;
        var lo = Vector3.Min(min, max);
        var hi = Vector3.Max(min, max);
        obj.Transform.LocalPosition = (lo + hi) * 0.5f;
        obj.AddComponent<BoxCollider>(c => { c.Size = hi - lo; c.IsTrigger = true; });
        return obj;
    }

    /// <summary>A table: a top and four legs.</summary>
    public static SceneObject Table(Transform parent, string name, Vector3 center, Vector2 size, float height, Color wood)
    {
        var t = Group(name, parent);
        t.Transform.LocalPosition = center;
        Block(t.Transform, "Top", new Vector3(-size.X / 2f, height - 0.08f, -size.Y / 2f), new Vector3(size.X / 2f, height, size.Y / 2f), wood);
        for (int i = 0; i < 4; i++)
        {
            float x = (i % 2 == 0 ? -1 : 1) * (size.X / 2f - 0.1f);
            float z = (i < 2 ? -1 : 1) * (size.Y / 2f - 0.1f);
            Block(t.Transform, "Leg" + i, new Vector3(x - 0.05f, 0f, z - 0.05f), new Vector3(x + 0.05f, height - 0.08f, z + 0.05f), Shade(wood, 0.85f));
        }
        return t;
    }

    /// <summary>A chair: a seat, a back on the +z side and four legs.</summary>
    public static SceneObject Chair(Transform parent, string name, Vector3 center, float yawDegrees, float seat, Color wood)
    {
        var c = Group(name, parent);
        c.Transform.LocalPosition = center;
        c.Transform.LocalRotation = MathUtil.YawRotation(yawDegrees);
        Block(c.Transform, "Seat", new Vector3(-0.35f, seat - 0.07f, -0.35f), new Vector3(0.35f, seat, 0.35f), wood);
        Block(c.Transform, "Back", new Vector3(-0.35f, seat, 0.28f), new Vector3(0.35f, seat + 0.8f, 0.35f), wood);
        for (int i = 0; i < 4; i++)
        {
            float x = i % 2 == 0 ? -0.3f : 0.3f;
            float z = i < 2 ? -0.3f : 0.3f;
            Block(c.Transform, "Leg" + i, new Vector3(x - 0.04f, 0f, z - 0.04f), new Vector3(x + 0.04f, seat - 0.07f, z + 0.04f), Shade(wood, 0.85f));
        }
        return c;
    }
}
