using System.Numerics;
using Hearth;
using Hearth.Input;

namespace WhiskerHouse.App;

/// <summary>
/// Developer scene "hearth-test": one of each lit shape on a lawn under a sky, a speech bubble and a
/// text panel in Latin and Cyrillic. Play tests read its screenshot; the colours and places are fixed here.
/// </summary>
internal sealed class HearthTestScene : SceneRecipe
{
    public const string SceneName = "hearth-test";

    public static readonly Color Sky = new(0.53f, 0.72f, 0.9f);
    public static readonly Color Lawn = new(0.33f, 0.62f, 0.28f);
    public static readonly Color BoxRed = new(0.85f, 0.15f, 0.12f);
    public static readonly Color SphereBlue = new(0.15f, 0.3f, 0.9f);
    /// <summary>The sphere's colour after Space was pressed (scripted input shows up on screen).</summary>
    public static readonly Color SphereGreen = new(0.1f, 0.85f, 0.2f);
    public static readonly Color CylinderYellow = new(0.95f, 0.8f, 0.15f);
    public static readonly Color CapsuleOrange = new(0.95f, 0.5f, 0.1f);
    public static readonly Color ConePurple = new(0.55f, 0.25f, 0.75f);

    /// <summary>A debug line along the front of the lawn, drawn with the depth test.</summary>
    public static readonly Color DebugCyan = new(0f, 1f, 1f);
    /// <summary>A debug ray up through the red box, drawn without the depth test, so it shows through the box.</summary>
    public static readonly Color DebugMagenta = new(1f, 0f, 1f);

    public const string BubbleText = "Привет, котик!";
    public const string PanelTitle = "Hearth test: Latin и кириллица";
    public const string PanelLine = "Ёжик, щука, 100 ₽ — «рыбка» №1";

    public override string Name => SceneName;

    public override void Build(Scene scene)
    {
        var camera = new SceneObject("Main Camera") { Tag = Hearth.Camera.MainCameraTag };
        camera.AddComponent<Hearth.Camera>(c => { c.ClearColor = Sky; c.FieldOfView = 50f; });
        camera.Transform.Position = new Vector3(0f, 3f, 9f);
        camera.Transform.LookAt(new Vector3(0f, 0.8f, 0f));

        var sun = new SceneObject("Sun");
        sun.AddComponent<DirectionalLight>();
        sun.Transform.Forward = Vector3.Normalize(new Vector3(-0.4f, -1f, -0.6f));

        Shape("Lawn", PrimitiveShape.Plane, Lawn, new Vector3(0f, 0f, 0f), new Vector3(30f, 1f, 30f));
        Shape("Box", PrimitiveShape.Box, BoxRed, new Vector3(-3.2f, 0.75f, 0f), new Vector3(1.5f));
        Shape("Sphere", PrimitiveShape.Sphere, SphereBlue, new Vector3(-1.1f, 0.8f, 0.5f), new Vector3(1.6f)).AddComponent<SpaceRecolours>();
        Shape("Cylinder", PrimitiveShape.Cylinder, CylinderYellow, new Vector3(1.1f, 0.75f, 0f), new Vector3(1.2f, 1.5f, 1.2f));
        Shape("Capsule", PrimitiveShape.Capsule, CapsuleOrange, new Vector3(3.2f, 1f, 0f), new Vector3(1f));
        Shape("Cone", PrimitiveShape.Cone, ConePurple, new Vector3(0f, 0.75f, -3f), new Vector3(1.5f));
        var spinner = Shape("Spinner", PrimitiveShape.Box, new Color(1f, 1f, 1f), new Vector3(2.2f, 2.6f, -2f), new Vector3(0.5f));
        spinner.AddComponent<Spin>();
        spinner.GetComponent<ShapeRenderer>()!.Material.Emission = new Color(0.35f, 0.3f, 0.1f);
        var glass = Shape("Glass", PrimitiveShape.Box, new Color(0.6f, 0.85f, 1f, 0.45f), new Vector3(1.9f, 0.4f, 2.6f), new Vector3(0.8f));
        glass.Transform.Rotate(new Vector3(0f, 30f, 0f));

        var bubble = new SceneObject("Speech Bubble");
        bubble.Transform.Position = new Vector3(-1.1f, 2.4f, 0.5f);
        bubble.AddComponent<Billboard>(b =>
        {
            b.Size = new Vector2(2.4f, 0.7f);
            b.Text = BubbleText;
            b.TextColor = new Color(0.1f, 0.1f, 0.1f);
        });

        // A quest mark from a code-made picture, glowing so it reads in the shade.
        var mark = new SceneObject("Quest Mark");
        mark.Transform.Position = new Vector3(3.2f, 2.6f, 0f);
        mark.AddComponent<Billboard>(b => { b.Size = new Vector2(0.7f, 0.7f); b.Texture = MarkTexture(); b.AlwaysOnTop = true; });

        // A top-down minimap camera drawing into a texture that the panel shows in the corner.
        var minimap = new SceneObject("Minimap Camera");
        minimap.Transform.Position = new Vector3(0f, 20f, 0f);
        minimap.Transform.LookAt(Vector3.Zero, -Vector3.UnitZ);
        minimap.AddComponent<Hearth.Camera>(c =>
        {
            c.Orthographic = true;
            c.OrthographicSize = 6f;
            c.Depth = -10f;
            c.ClearColor = new Color(0.1f, 0.1f, 0.15f);
            c.TargetTexture = new RenderTexture(MinimapSize, MinimapSize, "Minimap");
        });

        new SceneObject("Pointer Log").AddComponent<PointerLog>();
        new SceneObject("Debug Lines").AddComponent<DebugLinesShown>();
        new SceneObject("Text Panel").AddComponent<HearthTestPanel>(p => p.Minimap = minimap.GetComponent<Hearth.Camera>()!.TargetTexture);
    }

    public const int MinimapSize = 200;

    /// <summary>A yellow disc with a dark exclamation mark, drawn pixel by pixel.</summary>
    private static ImageTexture MarkTexture()
    {
        const int size = 64;
        var tex = new ImageTexture(size, size, "Quest Mark");
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                float dx = x + 0.5f - size / 2f, dy = y + 0.5f - size / 2f;
                float d = MathF.Sqrt(dx * dx + dy * dy);
                if (d > size / 2f - 1f) continue;
                bool bar = MathF.Abs(dx) < 4f && ((dy > -20f && dy < 8f) || (dy > 13f && dy < 20f));
                tex.SetPixel(x, y, bar ? new Color(0.2f, 0.12f, 0.05f) : new Color(1f, 0.85f, 0.1f));
            }
        }
        tex.Apply();
        return tex;
    }

    private static SceneObject Shape(string name, PrimitiveShape shape, Color color, Vector3 position, Vector3 scale)
    {
        var obj = new SceneObject(name);
        obj.AddComponent<ShapeRenderer>(r => { r.Shape = shape; r.Color = color; });
        obj.Transform.Position = position;
        obj.Transform.LocalScale = scale;
        return obj;
    }

    /// <summary>Each press of Space swaps the shape between blue and green.</summary>
    private sealed class SpaceRecolours : Behaviour
    {
        protected override void OnUpdate()
        {
            if (InputSystem.Current?.Keyboard.WasPressedThisFrame(Key.Space) != true) return;
            var shape = GetComponent<ShapeRenderer>()!;
            shape.Color = shape.Color == SphereBlue ? SphereGreen : SphereBlue;
            Log.Info($"Space pressed: the sphere is now {(shape.Color == SphereGreen ? "green" : "blue")}.");
        }
    }

    /// <summary>Logs each left click with the pointer's window position, so tests can check the real mouse feed.</summary>
    private sealed class PointerLog : Behaviour
    {
        protected override void OnUpdate()
        {
            var mouse = InputSystem.Current?.Mouse;
            if (mouse is null || !mouse.WasPressedThisFrame(MouseButton.Left)) return;
            var p = mouse.Position;
            Log.Info(string.Create(System.Globalization.CultureInfo.InvariantCulture, $"Left click at ({p.X:0}, {p.Y:0})."));
        }
    }

    /// <summary>Draws the scene's debug lines every frame (each lives for the frame it is drawn in).</summary>
    private sealed class DebugLinesShown : Behaviour
    {
        protected override void OnUpdate()
        {
            DebugDraw.Line(new Vector3(-4f, 0.02f, 3f), new Vector3(4f, 0.02f, 3f), DebugCyan);
            DebugDraw.Ray(new Vector3(-3.2f, 0.1f, 0f), new Vector3(0f, 2.6f, 0f), DebugMagenta, depthTest: false);
        }
    }

    /// <summary>Turns its object slowly, so a running window visibly moves.</summary>
    private sealed class Spin : Behaviour
    {
        protected override void OnUpdate() => Transform.Rotate(new Vector3(0f, 60f * Time.DeltaTime, 0f));
    }
}
