namespace Hearth.Input;

/// <summary>
/// A device whose state is a row of value slots. The backend feeds raw values at any time; once per frame the
/// input system latches them, so every reader sees the same state for the whole frame and can tell what changed
/// since the previous one. A script feeds a layer of its own on top, so a backend that reports the full device
/// state every frame never undoes a scripted press: a button is down when either holds it, an axis the script
/// has set follows the script until everything is released, and motion from both adds up.
/// </summary>
public abstract class InputDevice
{
    private const float ButtonThreshold = 0.5f;

    private readonly List<InputControl> controls = new();
    private readonly Dictionary<string, InputControl> controlsByName = new(StringComparer.OrdinalIgnoreCase);
    private InputSlotKind[] kinds = [];
    private float[] raw = [];
    private float[] scripted = [];
    private bool[] scriptHolds = [];
    private float[] current = [];
    private float[] previous = [];
    private bool[] pressedSinceLatch = [];

    protected InputDevice(string layout) => Layout = layout;

    /// <summary>
    /// While set, input actions read this device as idle (a pointer press the UI took); legacy polling
    /// and the UI still read it.
    /// </summary>
    public bool HiddenFromActions { get; internal set; }

    /// <summary>The device's name in control paths: "Keyboard" in "&lt;Keyboard&gt;/space".</summary>
    public string Layout { get; }

    public IReadOnlyList<InputControl> Controls => controls;

    /// <summary>Whether the device is attached; a detached device reads as released everywhere.</summary>
    public bool Connected { get; set; } = true;

    /// <summary>The control named by the part of a path after the device ("leftStick/x"), or null.</summary>
    public virtual InputControl? FindControl(string name) =>
        controlsByName.TryGetValue(name, out var control) ? control : null;

    /// <summary>Lets go of every button and centres every axis (focus loss, device removal).</summary>
    public void ReleaseAll()
    {
        Array.Clear(raw);
        Array.Clear(scripted);
        Array.Clear(scriptHolds);
        Array.Clear(pressedSinceLatch);
    }

    /// <summary>Makes the fed values the frame's state. Called once per frame by the input system.</summary>
    internal void Latch()
    {
        Array.Copy(current, previous, current.Length);
        bool connected = Connected;
        for (int i = 0; i < raw.Length; i++)
        {
            float value = connected ? Combined(i) : 0f;
            if (kinds[i] == InputSlotKind.Button && pressedSinceLatch[i] && value < ButtonThreshold && connected) value = 1f;
            current[i] = value;
            pressedSinceLatch[i] = false;
            if (kinds[i] == InputSlotKind.Accumulating) raw[i] = scripted[i] = 0f;
        }
    }

    internal float Read(int slot) => current[slot];
    internal float ReadPrevious(int slot) => previous[slot];

    private float Combined(int slot) => kinds[slot] switch
    {
        InputSlotKind.Button => MathF.Max(raw[slot], scripted[slot]),
        InputSlotKind.Accumulating => raw[slot] + scripted[slot],
        _ => scriptHolds[slot] ? scripted[slot] : raw[slot],
    };

    /// <summary>Feeds a value from the backend, or from a script into its own layer; accumulating slots add it to this frame's sum.</summary>
    internal void Write(int slot, float value, bool fromScript = false)
    {
        float before = Combined(slot);
        var layer = fromScript ? scripted : raw;
        if (kinds[slot] == InputSlotKind.Accumulating) layer[slot] += value;
        else layer[slot] = value;
        if (fromScript) scriptHolds[slot] = true;
        if (kinds[slot] == InputSlotKind.Button && before < ButtonThreshold && Combined(slot) >= ButtonThreshold) pressedSinceLatch[slot] = true;
    }

    /// <summary>Scripts write through here so a device can treat some controls specially (the mouse position).</summary>
    internal virtual void WriteFromScript(InputControl control, System.Numerics.Vector2 value) => control.WriteRaw(value);

    private protected int AddSlot(InputSlotKind kind)
    {
        int slot = raw.Length;
        Array.Resize(ref kinds, slot + 1);
        Array.Resize(ref raw, slot + 1);
        Array.Resize(ref scripted, slot + 1);
        Array.Resize(ref scriptHolds, slot + 1);
        Array.Resize(ref current, slot + 1);
        Array.Resize(ref previous, slot + 1);
        Array.Resize(ref pressedSinceLatch, slot + 1);
        kinds[slot] = kind;
        return slot;
    }

    private protected T AddControl<T>(T control) where T : InputControl
    {
        controls.Add(control);
        controlsByName.Add(control.Name, control);
        return control;
    }

    private protected ButtonControl AddButton(string name, string displayName)
        => AddControl(new ButtonControl(this, name, displayName, AddSlot(InputSlotKind.Button)));

    private protected AxisControl AddAxis(string name, string displayName, InputSlotKind kind = InputSlotKind.Axis)
        => AddControl(new AxisControl(this, name, displayName, AddSlot(kind)) { IsMotion = kind == InputSlotKind.Accumulating });

    /// <summary>A two-axis control with its x, y and (for sticks) up/down/left/right parts.</summary>
    private protected Vector2Control AddVector2(string name, string displayName, InputSlotKind kind, float deadZone, bool directions)
    {
        int x = AddSlot(kind);
        int y = AddSlot(kind);
        bool motion = kind == InputSlotKind.Accumulating;
        var vector = AddControl(new Vector2Control(this, name, displayName, x, y, deadZone) { IsMotion = motion });
        AddControl(new AxisControl(this, name + "/x", displayName + " X", vector, 0, AxisRange.Full) { IsMotion = motion });
        AddControl(new AxisControl(this, name + "/y", displayName + " Y", vector, 1, AxisRange.Full) { IsMotion = motion });
        if (directions)
        {
            AddControl(new AxisControl(this, name + "/up", displayName + " Up", vector, 1, AxisRange.Positive));
            AddControl(new AxisControl(this, name + "/down", displayName + " Down", vector, 1, AxisRange.Negative));
            AddControl(new AxisControl(this, name + "/left", displayName + " Left", vector, 0, AxisRange.Negative));
            AddControl(new AxisControl(this, name + "/right", displayName + " Right", vector, 0, AxisRange.Positive));
        }
        return vector;
    }

    public override string ToString() => Layout;
}
