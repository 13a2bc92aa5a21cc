using System.Numerics;
using Hearth.Raylib;

namespace Hearth.Bench;

/// <summary>
/// 500 lit primitives of every shape and 20 speech bubbles with text in the 1280 x 720 window, frame rate uncapped: the whole frame
/// (engine, drawing, buffer swap) per frame. Needs a display; run it under "xvfb-run -a" on a server.
/// </summary>
internal static class LitPrimitivesBench
{
    public static void Run()
    {
        var options = new EngineOptions { PersistPreferences = false, DataDirectory = Path.Combine(Path.GetTempPath(), "hearth-bench") };
        using var host = DesktopHost.TryOpen(options, out string problem, targetFps: 0);
        if (host is null)
        {
            Console.WriteLine($"500 lit primitives: skipped ({problem})");
            return;
        }
        Build(host.Engine);
        FrameMeter.Measure("500 lit primitives and 20 text bubbles, 1280x720", host.RunFrame, warmup: 120, frames: 1200);
    }

    private static void Build(Engine engine) => engine.Batch(() =>
    {
        var camera = new SceneObject("Camera");
        camera.AddComponent<Camera>(c => c.FieldOfView = 55f);
        camera.Transform.Position = new Vector3(0f, 14f, 26f);
        camera.Transform.LookAt(new Vector3(0f, 0f, -2f));
        var sun = new SceneObject("Sun");
        sun.AddComponent<DirectionalLight>();
        sun.Transform.Forward = Vector3.Normalize(new Vector3(-0.4f, -1f, -0.6f));

        var shapes = Enum.GetValues<PrimitiveShape>();
        for (int i = 0; i < 500; i++)
        {
            int x = i % 25, z = i / 25;
            var obj = new SceneObject($"Shape {i}");
            obj.AddComponent<ShapeRenderer>(r =>
            {
                r.Shape = shapes[i % (shapes.Length - 1)]; // every shape but the plane
                r.Color = new Color(0.3f + 0.7f * x / 25f, 0.4f, 0.3f + 0.7f * z / 20f);
            });
            obj.Transform.Position = new Vector3((x - 12) * 1.4f, 0.5f, (z - 10) * 1.4f);
            obj.Transform.LocalScale = new Vector3(0.8f);
        }
        for (int i = 0; i < 20; i++)
        {
            var bubble = new SceneObject($"Bubble {i}");
            bubble.Transform.Position = new Vector3((i % 5 - 2) * 6f, 2.5f, (i / 5 - 2) * 6f);
            bubble.AddComponent<Billboard>(b => { b.Size = new Vector2(3f, 0.9f); b.Text = i % 2 == 0 ? "Мяу! 100 ₽" : "Hello, kitten"; });
        }
    });
}
