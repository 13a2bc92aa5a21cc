using System.Numerics;
using Hearth.Input;
using Hearth.UI;
using WhiskerHouse;

namespace Hearth.Bench;

/// <summary>
/// A bench's player: walks the cat with the gamepad's stick, clicks buttons with the mouse at their centre and taps
/// keys, one frame at a time, as a player's hands would. A step the game does not answer within its frames stops
/// the bench with what it waited for, so a bench never measures a game stuck on the wrong screen.
/// </summary>
internal sealed class BenchPlayer
{
    private const float ReachedDistance = 0.3f;

    private readonly Engine engine;
    private readonly Action step;

    public BenchPlayer(Engine engine, InputSystem input, Action step)
    {
        this.engine = engine;
        this.step = step;
        Input = input;
    }

    public InputSystem Input { get; }

    /// <summary>Runs one frame of the game.</summary>
    public void Frame() => step();

    /// <summary>Walks the cat to a ground point and lets go of the stick there.</summary>
    public void WalkTo(Vector3 point, int maxFrames = 900)
    {
        var target = new Vector2(point.X, point.Z);
        var pad = Input.Gamepad;
        pad.Connected = true;
        Until(() =>
        {
            var cat = catSpawner.PlayerTransform;
            var camera = RenderWorld.For(engine).MainCamera;
            if (cat is null || camera is null) return false;
            var toTarget = target - new Vector2(cat.Position.X, cat.Position.Z);
            bool there = toTarget.Length() < ReachedDistance;
            pad.SetLeftStick(there ? Vector2.Zero : HouseRoute.Stick(camera, toTarget));
            return there;
        }, maxFrames, FormattableString.Invariant($"the cat walking to ({point.X}, {point.Z})"));
        pad.SetLeftStick(Vector2.Zero);
        step();
    }

    /// <summary>
    /// Looks for half a second (a panel's pop-in ends meanwhile), then moves the mouse to the button's centre,
    /// presses and releases it.
    /// </summary>
    public void Click(SceneObject button)
    {
        for (int i = 0; i < 30; i++) step();
        var ui = UiSystem.Of(engine);
        ui.EnsureLayout();
        var rect = button.GetComponent<UiBehaviour>()?.Rect.ScreenRect
            ?? throw new InvalidOperationException($"'{button.Name}' is not a UI element.");
        if (!button.ActiveInHierarchy) throw new InvalidOperationException($"The button '{button.Name}' is not shown.");
        var centre = rect.Center;
        Input.Mouse.MoveTo(new Vector2(centre.X, ui.ScreenHeight - centre.Y));
        step();
        Input.Mouse.SetButton(MouseButton.Left, true);
        step();
        Input.Mouse.SetButton(MouseButton.Left, false);
        step();
    }

    /// <summary>Holds or lets go of a key for the next frame.</summary>
    public void SetKey(Key key, bool down) => Input.Keyboard.SetKey(key, down);

    /// <summary>
    /// Runs frames until the condition holds, tapping the key (when given) every few frames meanwhile; stops the
    /// bench when it still does not hold after the frames.
    /// </summary>
    public void Until(Func<bool> done, int maxFrames, string what, Key? tapping = null)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (done()) return;
            if (tapping is { } key) SetKey(key, i % 12 == 0);
            step();
        }
        if (tapping is { } held) SetKey(held, false);
        if (!done()) throw new InvalidOperationException($"The bench's player waited {maxFrames} frames for {what}.");
    }
}
