using System.Numerics;
using Hearth.Input;

namespace Hearth.Bench;

/// <summary>
/// The game's whole action collection enabled, with a handler on every phase of every action, while the
/// keyboard, mouse and gamepad change every frame, on the headless host.
/// </summary>
internal static class InputFrameBench
{
    public static void Run()
    {
        var host = new HeadlessHost(new EngineOptions { PersistPreferences = false });
        var input = InputSystem.Install(host.Engine);
        input.Gamepad.Connected = true;
        var controls = new GameplayControls();
        int phases = 0;
        foreach (var action in controls)
        {
            action.Started += _ => phases++;
            action.Performed += _ => phases++;
            action.Canceled += _ => phases++;
        }
        controls.Enable();
        Key[] keys = [Key.W, Key.A, Key.S, Key.D, Key.Space, Key.E, Key.Q, Key.Escape, Key.UpArrow, Key.LeftArrow];
        int frame = 0;
        FrameMeter.Measure("GameplayControls: 32 actions, 88 bindings, devices changing every frame", () =>
        {
            frame++;
            var key = keys[frame % keys.Length];
            input.Keyboard.SetKey(key, !input.Keyboard.IsDown(key));
            input.Mouse.AddMotion(new Vector2(frame % 5, -(frame % 3)));
            float angle = frame * 0.05f;
            input.Gamepad.SetLeftStick(new Vector2(MathF.Cos(angle), MathF.Sin(angle)));
            input.Gamepad.SetButton(GamepadButton.South, frame % 20 < 10);
            host.Step();
        });
        Console.WriteLine($"  ({phases} phases raised)");
    }
}
