using System.Numerics;
using Hearth;

namespace WhiskerHouse;

/// <summary>Flat paw prints laid on the floor from primitives: a round pad and three toes, flat, unlit so they read in any light.</summary>
internal static class PawPrints
{
    /// <summary>One print centred at <paramref name="at"/> (local), its toes towards the print's yaw, <paramref name="size"/> across.</summary>
    public static SceneObject Print(Transform parent, string name, Vector3 at, float yawDegrees, float size, Color colour)
    {
        var print = SceneObject.Create(name, parent);
        print.Transform.LocalPosition = at;
        print.Transform.LocalRotation = MathUtil.YawRotation(yawDegrees);
        var material = new Material(colour, "PawPrint") { Unlit = true };
        Disc(print.Transform, "Pad", new Vector3(0f, 0f, 0.12f * size), new Vector2(0.5f, 0.42f) * size, material);
        for (int i = -1; i <= 1; i++)
            Disc(print.Transform, "Toe" + (i + 1), new Vector3(i * 0.2f * size, 0f, (-0.22f + MathF.Abs(i) * 0.06f) * size), new Vector2(0.18f, 0.2f) * size, material);
        return print;
    }

    private static void Disc(Transform parent, string name, Vector3 at, Vector2 size, Material material)
    {
        var disc = SceneObject.Create(name, parent);
        disc.Transform.LocalPosition = at;
        disc.Transform.LocalScale = new Vector3(size.X, 0.01f, size.Y);
        disc.AddComponent<ShapeRenderer>(r =>
        {
            r.Shape = PrimitiveShape.Cylinder;
            r.Material = material;
        });
    }
}
