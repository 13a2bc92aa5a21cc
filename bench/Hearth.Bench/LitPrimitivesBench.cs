using System.Numerics;

namespace Hearth.Bench;

/// <summary>
/// 500 lit primitives of every shape and 20 speech bubbles with Latin and Cyrillic text in the game's font, in the
/// 1280 x 720 window, frame rate uncapped: the whole frame (engine, drawing, buffer swap) per frame. Needs a display;
/// run it under "xvfb-run -a" on a server.
/// </summary>
internal static class LitPrimitivesBench
{
    public static void Run()
    {
        using var host = BenchWindow.Open("500 lit primitives");
        if (host is null) return;
        host.Engine.Batch(() =>
        {
            ShapeField.Camera();
            ShapeField.Grid(25, 20, 0f, 0f);
            for (int i = 0; i < 20; i++)
            {
                var bubble = new SceneObject($"Bubble {i}");
                bubble.Transform.Position = new Vector3((i % 5 - 2) * 6f, 2.5f, (i / 5 - 2) * 6f);
                bubble.AddComponent<Billboard>(b => { b.Size = new Vector2(3f, 0.9f); b.Text = i % 2 == 0 ? "Мяу! 100 ₽" : "Hello, kitten"; });
            }
        });
        host.RunFrame();
        Console.WriteLine($"  font: {host.Renderer.Fonts.Default.Name}; {ShapeField.Census(host)}, 20 billboards");
        FrameMeter.Measure("500 lit primitives and 20 text bubbles, 1280x720", host.RunFrame, warmup: 120, frames: 1200);
    }
}
