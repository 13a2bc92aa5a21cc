using Hearth.Input;
using WhiskerHouse;

namespace Hearth.Bench;

/// <summary>
/// The frame budget of the first house level: the cat walks a route through the rooms on the gamepad stick
/// (see <see cref="HouseRoute"/>) with a jump now and then, the camera rig follows with its wall test, the animator,
/// pose, idle-sound timer, loose props and the physics step all run. "house" runs headless (update cost only);
/// "house-window" draws every frame in the 1280 x 720 window, frame rate uncapped.
/// </summary>
internal static class HouseLevelFrameBench
{
    public static void Run()
    {
        var host = new HeadlessHost(new EngineOptions { PersistPreferences = false });
        Measure(host.Engine, () => host.Step(), "House level, headless: the cat walking its route and jumping", frames: 2000);
    }

    public static void RunWindowed()
    {
        using var host = BenchWindow.Open("House level in the window");
        if (host is null) return;
        Measure(host.Engine, host.RunFrame, "House level, 1280x720: the cat walking its route and jumping", frames: 900,
            drawn: () => host.Renderer.ShapesDrawn);
    }

    private static void Measure(Engine engine, Action step, string name, int frames, Func<int>? drawn = null)
    {
        var input = InputSystem.Install(engine);
        AudioObjects.RegisterClips(engine);
        engine.Scenes.Register(new HouseLevel());
        engine.Scenes.LoadNow(HouseLevel.SceneName);
        for (int i = 0; i < 30; i++) step();
        var route = new HouseRoute(engine);
        int frame = 0;
        long drawnSum = 0, measured = 0;
        FrameMeter.Measure(name, () =>
        {
            frame++;
            route.Steer();
            input.Gamepad.SetButton(GamepadButton.South, frame % 150 < 3);
            step();
            if (drawn is null) return;
            drawnSum += drawn();
            measured++;
        }, warmup: 300, frames: frames, beforeMeasuring: () => { route.ResetCensus(); drawnSum = measured = 0; });
        string drawnCensus = drawn is null ? "" : $", {drawnSum / Math.Max(1, measured)} drawn per frame on average";
        Console.WriteLine($"  {route.Census()}; {ShapeField.Census(engine)}{drawnCensus}");
    }
}
