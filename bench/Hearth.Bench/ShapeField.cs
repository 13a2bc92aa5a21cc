using System.Numerics;

namespace Hearth.Bench;

/// <summary>Scenes of lit primitives for the drawing benches: a camera over a field, and grids of shapes placed on it.</summary>
internal static class ShapeField
{
    private static readonly PrimitiveShape[] Shapes = Enum.GetValues<PrimitiveShape>();

    /// <summary>A camera looking down at the field in front of it (the grid at the origin fills the view), and a sun.</summary>
    public static void Camera()
    {
        var camera = new SceneObject("Camera");
        camera.AddComponent<Camera>(c => c.FieldOfView = 55f);
        camera.Transform.Position = new Vector3(0f, 14f, 26f);
        camera.Transform.LookAt(new Vector3(0f, 0f, -2f));
        var sun = new SceneObject("Sun");
        sun.AddComponent<DirectionalLight>();
        sun.Transform.Forward = Vector3.Normalize(new Vector3(-0.4f, -1f, -0.6f));
    }

    /// <summary>A grid of columns x rows shapes of every kind but the plane, 1.4 apart, centred on (x, z).</summary>
    public static void Grid(int columns, int rows, float x, float z, Transform? parent = null)
    {
        for (int i = 0; i < columns * rows; i++)
        {
            int cx = i % columns, cz = i / columns;
            var obj = SceneObject.Create($"Shape {i}", parent);
            obj.AddComponent<ShapeRenderer>(r =>
            {
                r.Shape = Shapes[i % (Shapes.Length - 1)];
                r.Color = new Color(0.3f + 0.7f * cx / columns, 0.4f, 0.3f + 0.7f * cz / rows);
            });
            obj.Transform.Position = new Vector3(x + (cx - columns / 2) * 1.4f, 0.5f, z + (cz - rows / 2) * 1.4f);
            obj.Transform.LocalScale = new Vector3(0.8f);
        }
    }

    public static string Census(Engine engine) => $"{RenderWorld.For(engine).Shapes.Count} shapes in the scene";

    /// <summary>The scene's shapes and how many of them the last frame drew.</summary>
    public static string Census(Raylib.DesktopHost host) => $"{Census(host.Engine)}, {host.Renderer.ShapesDrawn} drawn in the last frame";
}
