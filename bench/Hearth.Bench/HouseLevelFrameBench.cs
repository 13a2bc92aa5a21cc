using System.Numerics;
using Hearth.Input;
using WhiskerHouse;

namespace Hearth.Bench;

/// <summary>
/// The frame budget of the first house level, headless: the cat walks round the hall with the mouse turning the
/// camera and a jump now and then, the camera rig follows with its wall test, the animator, pose, idle-sound timer,
/// loose props and the physics step all run. Prints update milliseconds and bytes allocated per frame.
/// </summary>
internal static class HouseLevelFrameBench
{
    public static void Run()
    {
        var host = new HeadlessHost(new EngineOptions { PersistPreferences = false });
        var input = InputSystem.Install(host.Engine);
        AudioObjects.RegisterClips(host.Engine);
        host.Engine.Scenes.Register(new HouseLevel());
        host.Engine.Scenes.LoadNow(HouseLevel.SceneName);
        host.Step(30);
        int frame = 0;
        input.Keyboard.SetKey(Key.W, true);
        FrameMeter.Measure("House level: the cat walking, turning and jumping, 600 frames", () =>
        {
            frame++;
            // A slow circle: the mouse keeps turning the camera, so the cat keeps turning after it.
            input.Mouse.AddMotion(new Vector2(6f, frame % 120 < 60 ? 0.5f : -0.5f));
            input.Keyboard.SetKey(Key.Space, frame % 90 < 3);
            host.Step();
        }, warmup: 300, frames: 600);
        var cat = catSpawner.PlayerTransform!;
        Console.WriteLine(FormattableString.Invariant($"  (the cat ends at {cat.Position.X:0.00}, {cat.Position.Y:0.00}, {cat.Position.Z:0.00})"));
    }
}
