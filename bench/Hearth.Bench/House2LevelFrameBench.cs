using System.Numerics;
using Hearth.Input;
using WhiskerHouse;

namespace Hearth.Bench;

/// <summary>
/// The frame budget of the second house, the cottage: the cat walks a route through the open room, by the fire,
/// into the kitchen and the pantry and out into the conservatory on the gamepad stick, with a jump every 2.5 s,
/// past the quest-givers' rings; the camera rig, animator, pose, props, radar, minimap and physics all run.
/// "house2" runs headless (update cost only), "house2-window" draws every frame in the 1280 x 720 window, frame
/// rate uncapped.
/// </summary>
internal static class House2LevelFrameBench
{
    // Door gaps are passed through their middle: the pantry's at x 8.4 to 9.8, the conservatory's at z -1.6 to 1.6.
    private static readonly Vector2[] Route =
    [
        new(0f, 5f), new(-4f, 4.6f), new(-7.5f, 4.4f), new(-7.5f, 0.5f), new(-7.5f, 4.4f), new(-4f, 4.6f), new(0f, 5f),
        new(0.5f, 0f), new(4.8f, 0f), new(9.1f, 0f), new(9.1f, -2.2f), new(9.1f, -5f), new(9.1f, -2.2f), new(11f, 0f),
        new(14.6f, -1f), new(11f, 0f), new(4.8f, 0f), new(0.5f, 0f),
    ];

    public static void Run()
    {
        var host = new HeadlessHost(new EngineOptions { PersistPreferences = false });
        var (route, jump) = Start(host.Engine, () => host.Step());
        FrameMeter.Measure("Cottage level, headless: the cat walking its route and jumping", () =>
        {
            route.Steer();
            jump();
            host.Step();
        }, warmup: 300, frames: 2000, beforeMeasuring: route.ResetCensus);
        Console.WriteLine($"  {route.Census()}; {ShapeField.Census(host.Engine)}");
        host.Engine.Shutdown();
    }

    public static void RunWindowed()
    {
        using var host = BenchWindow.Open("Cottage level in the window");
        if (host is null) return;
        var (route, jump) = Start(host.Engine, host.RunFrame);
        var shotPath = Path.Combine(Path.GetTempPath(), "hearth-bench", "cottage.png");
        FrameMeter.Measure("Cottage level, 1280x720: the cat walking its route and jumping", () =>
        {
            route.Steer();
            jump();
            host.RunFrame();
        }, warmup: 300, frames: 1200, beforeMeasuring: route.ResetCensus);
        // After the measured frames: writing the picture is no part of a frame's cost.
        host.SaveScreenshot(shotPath);
        Console.WriteLine($"  {route.Census()}; {ShapeField.Census(host)}; a frame of the walk: {shotPath}");
    }

    private static (HouseRoute Route, Action Jump) Start(Engine engine, Action step)
    {
        var player = BenchLevel.Load(engine, new House2Level(), step);
        int frame = 0;
        var pad = player.Input.Gamepad;
        return (new HouseRoute(engine, Route), () => pad.SetButton(GamepadButton.South, ++frame % 150 < 3));
    }
}
