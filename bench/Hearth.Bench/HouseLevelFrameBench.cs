using Hearth.Input;
using WhiskerHouse;

namespace Hearth.Bench;

/// <summary>
/// The frame budget of the first house level: the cat walks a route through the rooms on the gamepad stick
/// (see <see cref="HouseRoute"/>) with a jump now and then, the camera rig follows with its wall test, the animator,
/// pose, idle-sound timer, loose props and the physics step all run. "house" runs headless (update cost only);
/// "house-window" draws every frame in the 1280 x 720 window, frame rate uncapped, with view culling off and on in
/// alternating rounds (what the level cost before culling, against now, in one run).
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
        var (route, jump) = Start(host.Engine, host.RunFrame);
        string off = "", on = "";
        var renderer = host.Renderer;
        FrameMeter.Compare(
            "House level, 1280x720, every shape drawn (view culling off)", () => { renderer.ViewCulling = false; host.RunFrame(); off = Drawn(host); },
            "House level, 1280x720, view culling on", () => { renderer.ViewCulling = true; host.RunFrame(); on = Drawn(host); },
            () => { route.Steer(); jump(); host.RunFrame(); }, "culling on against off", rounds: 5, framesPerRound: 200);
        Console.WriteLine($"  {route.Census()}; {ShapeField.Census(host.Engine)}; drawn with culling off: {off}, on: {on}");
    }

    private static string Drawn(Raylib.DesktopHost host) => host.Renderer.ShapesDrawn.ToString();

    // Loads the level, lets it settle and returns the route and the jump button's timer.
    private static (HouseRoute Route, Action Jump) Start(Engine engine, Action step)
    {
        var input = InputSystem.Install(engine);
        AudioObjects.RegisterClips(engine);
        engine.Scenes.Register(new HouseLevel());
        engine.Scenes.LoadNow(HouseLevel.SceneName);
        for (int i = 0; i < 30; i++) step();
        int frame = 0;
        return (new HouseRoute(engine), () => input.Gamepad.SetButton(GamepadButton.South, ++frame % 150 < 3));
    }

    private static void Measure(Engine engine, Action step, string name, int frames)
    {
        var (route, jump) = Start(engine, step);
        FrameMeter.Measure(name, () =>
        {
            route.Steer();
            jump();
            step();
        }, warmup: 300, frames: frames, beforeMeasuring: route.ResetCensus);
        Console.WriteLine($"  {route.Census()}; {ShapeField.Census(engine)}");
    }
}
