using Hearth.Input;
using WhiskerHouse;

namespace Hearth.Bench;

/// <summary>
/// The frame budget of the first house level: the cat walks a route through the rooms on the gamepad stick
/// (see <see cref="HouseRoute"/>) with a jump now and then, the camera rig follows with its wall test, the animator,
/// pose, idle-sound timer, loose props and the physics step all run. "house" runs headless (update cost only);
/// "house-window" draws every frame in the 1280 x 720 window, frame rate uncapped, in alternating rounds: every shape
/// with boxes lit per pixel (as the renderer drew before view culling), view culling on, culling with boxes lit per
/// face, and that with small round shapes drawn coarse, as the game draws (what the level cost before, against now, in
/// one run); then it checks that the ways of lighting boxes and of drawing round shapes give the same picture.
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
        var renderer = host.Renderer;
        string all = "", culled = "", coarseDrawn = "";
        FrameMeter.Compare(() => { route.Steer(); jump(); host.RunFrame(); }, rounds: 5, framesPerRound: 200,
            ("House level, 1280x720, every shape drawn (view culling off), boxes lit per pixel, round shapes fine",
                () => Set(renderer, culling: false, flat: false, coarse: false, () => all = Drawn(host)), ""),
            ("House level, 1280x720, view culling on, boxes lit per pixel",
                () => Set(renderer, culling: true, flat: false, coarse: false, () => culled = Drawn(host)), "culling against none"),
            ("House level, 1280x720, view culling on, boxes lit per face",
                () => Set(renderer, culling: true, flat: true, coarse: false, () => { }), "culling and per-face boxes against neither"),
            ("House level, 1280x720, view culling on, boxes lit per face, small round shapes coarse (as the game draws)",
                () => Set(renderer, culling: true, flat: true, coarse: true, () => coarseDrawn = Coarse(host)), "all three against none"));
        Console.WriteLine($"  {route.Census()}; {ShapeField.Census(host.Engine)}; drawn with culling off: {all}, on: {culled}; of those, round shapes drawn coarse: {coarseDrawn}");
        Console.WriteLine($"  the same paused frames with boxes lit per pixel and per face: {PictureDifference(host, route, jump, on => renderer.FlatFacedBoxes = on)}");
        Console.WriteLine($"  the same paused frames with round shapes all fine and small ones coarse: {PictureDifference(host, route, jump, on => renderer.CoarseRoundShapes = on, "house-round-detail")} (pictures in {BenchWindow.PictureFolder})");

        void Set(Raylib.RaylibRenderer r, bool culling, bool flat, bool coarse, Action drawn)
        {
            r.ViewCulling = culling;
            r.FlatFacedBoxes = flat;
            r.CoarseRoundShapes = coarse;
            host.RunFrame();
            drawn();
        }
    }

    private static string Coarse(Raylib.DesktopHost host) => host.Renderer.CoarseShapesDrawn.ToString();

    private static string Drawn(Raylib.DesktopHost host) => host.Renderer.ShapesDrawn.ToString();

    // Pauses the level at a few points of the route and draws each frame with a drawing switch off and on: the two
    // pictures should be the same but for rounding (a channel off by one here and there) or, for the round shapes'
    // detail, the odd pixel at an outline. With a name, each pair is kept as pictures to look at.
    private static unsafe string PictureDifference(Raylib.DesktopHost host, HouseRoute route, Action jump, Action<bool> drawSwitch, string? keepAs = null)
    {
        const int views = 6;
        int differing = 0, worst = 0;
        for (int v = 0; v < views; v++)
        {
            for (int i = 0; i < 90; i++) { route.Steer(); jump(); host.RunFrame(); }
            host.Engine.Time.TimeScale = 0f;
            host.RunFrame();
            drawSwitch(false);
            host.RunFrame();
            var off = Raylib_cs.Raylib.LoadImageFromScreen();
            drawSwitch(true);
            host.RunFrame();
            var on = Raylib_cs.Raylib.LoadImageFromScreen();
            var a = (byte*)off.Data;
            var b = (byte*)on.Data;
            int pixels = off.Width * off.Height;
            for (int p = 0; p < pixels; p++)
            {
                int d = 0;
                for (int c = 0; c < 3; c++) d = Math.Max(d, Math.Abs(a[p * 4 + c] - b[p * 4 + c]));
                if (d > 0) differing++;
                worst = Math.Max(worst, d);
            }
            if (keepAs is not null)
            {
                Raylib_cs.Raylib.ExportImage(off, Path.Combine(BenchWindow.PictureFolder, $"{keepAs}-{v}-off.png"));
                Raylib_cs.Raylib.ExportImage(on, Path.Combine(BenchWindow.PictureFolder, $"{keepAs}-{v}-on.png"));
            }
            Raylib_cs.Raylib.UnloadImage(off);
            Raylib_cs.Raylib.UnloadImage(on);
            host.Engine.Time.TimeScale = 1f;
        }
        return $"{differing} pixels differ over {views} views, by at most {worst}/255 in a channel";
    }

    // Loads the level, lets it settle and returns the route and the jump button's timer.
    private static (HouseRoute Route, Action Jump) Start(Engine engine, Action step)
    {
        var input = InputSystem.Install(engine);
        AudioObjects.RegisterClips(engine);
        engine.Scenes.Register(new HouseLevel());
        // As in a house the player has completed: every door open, so the route passes through them all.
        Preferences.SetInt(HouseLevel.SceneName + DoorsController.CompletedSuffix, 1);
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
