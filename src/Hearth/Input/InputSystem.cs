namespace Hearth.Input;

/// <summary>
/// The engine's input: the keyboard, mouse, gamepad and joystick that the window backend feeds, an optional
/// scripted timeline feeding the same devices, and the enabled input actions. At the start of every frame
/// it plays the script, latches every device and then updates the actions, so behaviours see one consistent
/// state for the whole frame. Losing the window focus releases everything.
/// </summary>
public sealed class InputSystem : EngineSystem
{
    /// <summary>Runs before every other system: devices are read first.</summary>
    public const int SystemOrder = -1000;

    private readonly InputDevice[] devices;
    private bool scriptEndLogged;

    public InputSystem()
    {
        Keyboard = new Keyboard();
        Mouse = new Mouse();
        Gamepad = new Gamepad();
        Joystick = new Joystick();
        devices = [Keyboard, Mouse, Gamepad, Joystick];
        Axes = new LegacyAxes(this);
    }

    /// <summary>The input system of the running engine, or null when it has none.</summary>
    public static InputSystem? Current => Engine.Current?.GetSystem<InputSystem>();

    /// <summary>The running engine's input system, added on first use.</summary>
    public static InputSystem Require() => Install(Engine.Require());

    /// <summary>Adds an input system to the engine unless it has one; returns the engine's system.</summary>
    public static InputSystem Install(Engine engine) => engine.GetSystem<InputSystem>() ?? engine.AddSystem(new InputSystem());

    public override int Order => SystemOrder;

    public Keyboard Keyboard { get; }
    public Mouse Mouse { get; }
    public Gamepad Gamepad { get; }
    public Joystick Joystick { get; }
    /// <summary>The classic named axes ("Horizontal", "Vertical", "Mouse X", "Mouse Y").</summary>
    public LegacyAxes Axes { get; }
    public IReadOnlyList<InputDevice> Devices => devices;

    /// <summary>The actions enabled in this engine, updated each frame after the devices are read.</summary>
    internal InputActionRuntime Actions { get; } = new();

    /// <summary>How many frames have been latched; input actions use it to update once per frame.</summary>
    public long FrameNumber { get; private set; }

    /// <summary>The scripted timeline being played, if any.</summary>
    public InputScript? Script { get; private set; }

    /// <summary>Plays a scripted timeline from the next frame on, replacing any script already playing.</summary>
    public void Play(InputScript script)
    {
        Script = script;
        scriptEndLogged = false;
        script.Restart();
    }

    public InputDevice? FindDevice(string layout)
    {
        foreach (var d in devices)
            if (string.Equals(d.Layout, layout, StringComparison.OrdinalIgnoreCase)) return d;
        return null;
    }

    /// <summary>Lets go of every key, button and stick on every device.</summary>
    public void ReleaseAll()
    {
        foreach (var d in devices) d.ReleaseAll();
        Axes.Reset();
    }

    public override void BeforeFrame()
    {
        if (Script is { } script)
        {
            script.Advance(Engine, this);
            if (script.IsFinished && !scriptEndLogged)
            {
                scriptEndLogged = true;
                Log.Info("Input script finished.");
            }
        }
        foreach (var d in devices) d.Latch();
        Axes.Update(Engine.Time.UnscaledDeltaTime);
        HandPointerToUi();
        FrameNumber++;
        Actions.Update(this);
    }

    /// <summary>
    /// Asked when a mouse button goes down: whether the pointer is on the UI at that window position. The UI
    /// installs it; while such a press is held, the input actions read the mouse as idle, so a click (or a
    /// drag) the UI takes never reaches gameplay.
    /// </summary>
    public Func<System.Numerics.Vector2, bool>? PointerOverUi { get; set; }

    private void HandPointerToUi()
    {
        bool anyDown = false, pressedNow = false;
        for (int b = 0; b < MouseButtonCount; b++)
        {
            var button = (MouseButton)b;
            anyDown |= Mouse.IsDown(button);
            pressedNow |= Mouse.WasPressedThisFrame(button);
        }
        if (pressedNow && !Mouse.HiddenFromActions && PointerOverUi is { } overUi && overUi(Mouse.Position)) Mouse.HiddenFromActions = true;
        else if (!anyDown) Mouse.HiddenFromActions = false;
    }

    private static readonly int MouseButtonCount = Enum.GetValues<MouseButton>().Length;

    public override void FocusChanged(bool hasFocus)
    {
        if (!hasFocus) ReleaseAll();
    }
}
