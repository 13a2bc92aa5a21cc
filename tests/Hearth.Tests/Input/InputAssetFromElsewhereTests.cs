/*
 * Builds small action assets as JSON text, loads them with InputActionAsset.FromJson and checks
 * both what was kept and how it behaves. The Asset, Action and Bind helpers compose the text; Load
 * turns it into one enabled action and Watch records its phases. Tests then feed raw state to the
 * devices of the shared input system and call Step, since actions react only when a frame runs.
 * Skipped entries are checked through the asset's counts and warnings and through the log.
 */
using System.Numerics;
using Hearth.Input;

namespace Hearth.Tests.Input;

/// <summary>
/// Action files written for other projects: what this input system cannot serve is skipped entry by entry with one
/// warning each, and the kinds such files use most work when driven by the devices.
/// </summary>
public sealed class InputAssetFromElsewhereTests : EngineTest
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so no key or stick state
    /// carries over from one case to the next.
    /// </summary>
    private readonly InputSystem input;

    public InputAssetFromElsewhereTests() => input = InputSystem.Install(Engine);

    /// <summary>
    /// With $$ only doubled braces interpolate, so single ones stay JSON. Both arguments are pasted
    /// in as they are: several entries must already be joined with commas. The asset has one map,
    /// which is why tests can use Maps[0].
    /// </summary>
    private static string Asset(string actions, string bindings) => $$"""
        { "name": "Other", "maps": [ { "name": "Play", "actions": [ {{actions}} ], "bindings": [ {{bindings}} ] } ] }
        """;

    /// <summary>
    /// The defaults describe a plain button called Fire, the action that Bind also points to by
    /// default. Text is inserted without escaping, so a quote in an argument would break the JSON.
    /// </summary>
    private static string Action(string name = "Fire", string type = "Button", string control = "Button", string processors = "", string interactions = "") =>
        $$"""{ "name": "{{name}}", "type": "{{type}}", "expectedControlType": "{{control}}", "processors": "{{processors}}", "interactions": "{{interactions}}" }""";

    /// <summary>
    /// The kind is "composite", "part" or empty for an ordinary binding. A composite carries its
    /// type in path, for example "1DAxis", and its parts must follow it in the list, each with its
    /// role, such as "up", in name.
    /// </summary>
    private static string Bind(string path, string action = "Fire", string name = "", string kind = "", string processors = "", string interactions = "") =>
        $$"""{ "name": "{{name}}", "path": "{{path}}", "action": "{{action}}", "processors": "{{processors}}", "interactions": "{{interactions}}", "isComposite": {{(kind == "composite" ? "true" : "false")}}, "isPartOfComposite": {{(kind == "part" ? "true" : "false")}} }""";

    private static readonly string Space = Bind("<Keyboard>/space");

    /// <summary>
    /// Each row holds a label, the binding JSON, the expected loaded and skipped counts, and a
    /// fragment of the warning. The loaded count of 1 is the space binding the test puts first. The
    /// 3DVector row skips 3 entries, the composite and its two parts, yet still expects a single
    /// warning.
    /// </summary>
    public static TheoryData<string, string, int, int, string> Unsupported => new()
    {
        { "an unknown control", Bind("<Keyboard>/spacebar"), 1, 1, "unknown control path '<Keyboard>/spacebar'" },
        { "an unknown device", Bind("<Wheel>/x"), 1, 1, "unknown device 'Wheel'" },
        { "an XR controller", Bind("<XRController>{RightHand}/trigger"), 1, 1, "names a device a desktop does not have" },
        { "a touch screen", Bind("<Touchscreen>/primaryTouch/tap"), 1, 1, "names a device a desktop does not have" },
        { "a pen", Bind("<Pen>/tip"), 1, 1, "names a device a desktop does not have" },
        { "an empty path", Bind(""), 1, 1, "path \"\"): the control path is empty" },
        { "an unknown composite with its parts", Bind("3DVector", kind: "composite") + "," + Bind("<Keyboard>/w", name: "up", kind: "part") + "," + Bind("<Keyboard>/s", name: "down", kind: "part"), 1, 3,
            "a composite of unknown type \"3DVector\" (2DVector, Dpad or 1DAxis); its parts are skipped with it" },
        { "an unknown part", Bind("<Keyboard>/w", name: "up", kind: "part"), 1, 1, "" },
        { "an unknown processor", Bind("<Gamepad>/buttonSouth", processors: "invertVector2(invertX=false)"), 1, 1, "has the processor \"invertVector2\", which this input system does not have" },
        { "an unknown interaction", Bind("<Gamepad>/buttonSouth", interactions: "SlowTap(duration=0.5)"), 1, 1, "has the interaction \"SlowTap\"" },
    };

    [Theory]
    [MemberData(nameof(Unsupported))]
    public void Each_unsupported_entry_is_skipped_with_one_warning_naming_it_and_the_rest_loads(string what, string bindings, int loaded, int skipped, string reason)
    {
        // Whether a part name is valid depends on the composite it belongs to, so this case needs
        // a 1DAxis in front instead of the plain space binding. The axis and its "negative" part
        // load, making 2, and "up" is the 1 skipped.
        if (what == "an unknown part")
        {
            // The composite comes first, the part it does not take second: the part is the skipped binding 2.
            var axis = InputActionAsset.FromJson(Asset(Action(), Bind("1DAxis", kind: "composite") + "," + bindings + "," + Bind("<Keyboard>/s", name: "negative", kind: "part")));
            Assert.Equal((2, 1), (axis.LoadedBindingCount, axis.SkippedBindingCount));
            Assert.Contains("skipped binding 2 of map \"Play\" (action \"Fire\", path \"<Keyboard>/w\"): the part name \"up\", which a 1DAxis does not take", axis.Warnings.Single());
            return;
        }
        // Space goes first for two reasons: it makes the bad entry binding 2, as bindings are
        // counted from one in warnings, and it leaves a working binding to press at the end.
        var asset = InputActionAsset.FromJson(Asset(Action(), Space + "," + bindings));
        Assert.Equal((loaded, skipped), (asset.LoadedBindingCount, asset.SkippedBindingCount));
        var warning = Assert.Single(LogSink.Entries, e => e.Level == LogLevel.Warning);
        Assert.StartsWith("Input action asset \"Other\": skipped binding 2 of map \"Play\" (action \"Fire\", path \"", warning.Message);
        Assert.Contains(reason, warning.Message);
        // Catches a sentence that joins badly when the inserted reason brings its own article.
        Assert.DoesNotContain("has an the", warning.Message);
        // The log line is the asset's own warning with a prefix in front and one closing character
        // behind; the range cuts both off before comparing.
        Assert.Equal(asset.Warnings.Single(), warning.Message["Input action asset \"Other\": ".Length..^1]);
        Assert.Contains(LogSink.Messages, m => m == $"Input action asset \"Other\": {loaded} bindings loaded, {skipped} skipped.");
        // Skipped bindings must be absent from the map, not merely counted. The label is passed as
        // the failure message so that a failing row can be recognised.
        Assert.True(asset.Maps[0].Bindings.Count == loaded, what);

        // What was kept still works.
        asset.Enable();
        input.Keyboard.SetKey(Key.Space, true);
        Step();
        Assert.True(asset.FindAction("Fire")!.IsPressed);
    }

    /// <summary>
    /// The same unknown interaction on a binding drops that binding, as the Unsupported rows show.
    /// On an action only the interaction is dropped, and the press performs at once.
    /// </summary>
    [Fact]
    public void An_actions_unknown_interaction_is_left_out_with_a_warning_and_the_action_stays_a_plain_button()
    {
        var asset = InputActionAsset.FromJson(Asset(Action(interactions: "SlowTap"), Space));
        Assert.Contains(asset.Warnings, w => w.Contains("action \"Play/Fire\"") && w.Contains("SlowTap"));
        var fire = asset.FindAction("Fire")!;
        int performed = 0;
        fire.Performed += _ => performed++;
        fire.Enable();
        input.Keyboard.SetKey(Key.Space, true);
        Step();
        Assert.Equal(1, performed);
    }

    /// <summary>
    /// Loads an asset that must be fully supported and enables its first action. The check on
    /// skipped bindings makes a mistyped path fail here, rather than later as an action that never
    /// fires.
    /// </summary>
    private InputAction Load(string actions, string bindings)
    {
        var asset = InputActionAsset.FromJson(Asset(actions, bindings));
        Assert.Equal(0, asset.SkippedBindingCount);
        var action = asset.Maps[0].Actions[0];
        action.Enable();
        return action;
    }

    /// <summary>
    /// Records each phase as "frame phase", for example "31 performed", so a test can check exact
    /// timing or split on the space and compare the order alone. Call it before feeding input,
    /// because earlier phases are not recorded.
    /// </summary>
    private List<string> Watch(InputAction action)
    {
        var phases = new List<string>();
        action.Started += _ => phases.Add($"{Engine.Time.FrameCount} started");
        action.Performed += _ => phases.Add($"{Engine.Time.FrameCount} performed");
        action.Canceled += _ => phases.Add($"{Engine.Time.FrameCount} canceled");
        return phases;
    }

    [Fact]
    public void A_held_hold_performs_after_its_duration_and_a_short_press_cancels()
    {
        var fire = Load(Action(), Bind("<Keyboard>/space", interactions: "Hold(duration=0.5)"));
        var phases = Watch(fire);
        Step();
        // A key set now is first seen by the next frame, hence the + 1.
        long start = Engine.Time.FrameCount + 1;
        input.Keyboard.SetKey(Key.Space, true);
        // These steps run frames start to start + 29, so only 29/60 s have passed since the press
        // and the hold of 0.5 s is still one frame short.
        Step(30);
        Assert.Equal([$"{start} started"], phases);
        Step();
        // 30 frames of 1/60 s after the press: half a second.
        Assert.Equal([$"{start} started", $"{start + 30} performed"], phases);
        input.Keyboard.SetKey(Key.Space, false);
        Step();
        // Releasing ends the action with a cancel even though the hold had already performed.
        Assert.Equal($"{start + 31} canceled", phases[^1]);

        phases.Clear();
        input.Keyboard.SetKey(Key.Space, true);
        // Ten frames are about 0.17 s, well under the 0.5 s needed, so the release cancels without
        // a perform.
        Step(10);
        input.Keyboard.SetKey(Key.Space, false);
        Step();
        Assert.Equal(["started", "canceled"], phases.Select(p => p.Split(' ')[1]));
    }

    /// <summary>
    /// At 1/60 s a frame, 5 frames are about 0.08 s and 20 about 0.33 s; the default tap limit lies
    /// between them. With behavior=2 one press and release performs twice. Just the order of phases
    /// is compared, not the frame in which each came.
    /// </summary>
    [Theory]
    [InlineData("Tap", 5, "started,performed")]
    [InlineData("Tap", 20, "started,canceled")]
    [InlineData("Press(behavior=1)", 5, "started,performed")]
    [InlineData("Press(behavior=2)", 5, "started,performed,performed")]
    [InlineData("Press", 5, "started,performed,canceled")]
    public void Taps_and_presses_perform_as_their_interaction_says(string interaction, int heldFrames, string expected)
    {
        var fire = Load(Action(interactions: interaction), Space);
        var phases = Watch(fire);
        input.Keyboard.SetKey(Key.Space, true);
        Step(heldFrames);
        input.Keyboard.SetKey(Key.Space, false);
        Step(2);
        Assert.Equal(expected, string.Join(",", phases.Select(p => p.Split(' ')[1])));
    }

    /// <summary>
    /// The two taps form one gesture, so "started" appears once and not per tap. They take 12
    /// frames, 0.2 s in all. The lone tap is followed by 60 idle frames, a full second, in which
    /// the wait for a second tap runs out and cancels.
    /// </summary>
    [Fact]
    public void Two_quick_taps_perform_a_multi_tap_and_one_tap_alone_times_out()
    {
        var fire = Load(Action(interactions: "MultiTap(tapCount=2)"), Space);
        var phases = Watch(fire);
        for (int tap = 0; tap < 2; tap++)
        {
            input.Keyboard.SetKey(Key.Space, true);
            Step(3);
            input.Keyboard.SetKey(Key.Space, false);
            Step(3);
        }
        Assert.Equal("started,performed", string.Join(",", phases.Select(p => p.Split(' ')[1])));
        phases.Clear();
        input.Keyboard.SetKey(Key.Space, true);
        Step(3);
        input.Keyboard.SetKey(Key.Space, false);
        Step(60);
        Assert.Equal("started,canceled", string.Join(",", phases.Select(p => p.Split(' ')[1])));
    }

    /// <summary>
    /// The first path is what the asset binds, the second the control actually pressed. They differ
    /// so that a general or maker's name must be matched to a concrete control of the keyboard,
    /// mouse or gamepad.
    /// </summary>
    [Theory]
    [InlineData("<Keyboard>/shift", "<Keyboard>/rightShift")]
    [InlineData("<Keyboard>/ctrl", "<Keyboard>/leftCtrl")]
    [InlineData("<Keyboard>/alt", "<Keyboard>/rightAlt")]
    [InlineData("<Keyboard>/anyKey", "<Keyboard>/q")]
    [InlineData("<Pointer>/press", "<Mouse>/leftButton")]
    [InlineData("<XInputController>/buttonSouth", "<Gamepad>/buttonSouth")]
    [InlineData("<DualShockGamepad>/buttonEast", "<Gamepad>/buttonEast")]
    public void Modifier_any_key_pointer_and_makers_gamepad_bindings_perform(string path, string pressed)
    {
        var fire = Load(Action(), Bind(path));
        int performed = 0;
        fire.Performed += _ => performed++;
        input.Play(InputScript.Parse($$"""[{"press": "{{pressed}}"}]""", input));
        Step();
        Assert.Equal(1, performed);
    }

    /// <summary>
    /// Dead zones rescale what lies between min and max: stickDeadzone turns 0.5 into (0.5 - 0.2) /
    /// (0.8 - 0.2) = 0.5, and axisDeadzone turns 0.4 into (0.4 - 0.2) / (0.6 - 0.2) = 0.5. The 0.12
    /// row lies above the 0.1 at which the stick itself starts to read, so its zero comes from the
    /// processor's default minimum.
    /// </summary>
    [Theory]
    [InlineData("<Gamepad>/leftStick", "scaleVector2(x=2,y=0.5)", 0.5f, 0.5f, 1f, 0.25f)]
    [InlineData("<Gamepad>/leftStick", "invert", 0.5f, -0.25f, -0.5f, 0.25f)]
    [InlineData("<Gamepad>/leftStick", "normalize", 0.3f, 0.4f, 0.6f, 0.8f)]
    [InlineData("<Gamepad>/leftStick", "stickDeadzone(min=0.2,max=0.8)", 0f, 0.5f, 0f, 0.5f)]
    [InlineData("<Gamepad>/leftStick", "stickDeadzone", 0f, 0.12f, 0f, 0f)]
    [InlineData("<Gamepad>/leftStick/x", "scale(factor=3)", 0.2f, 0f, 0.6f, 0f)]
    [InlineData("<Gamepad>/leftStick/x", "clamp(min=-0.5,max=0.5)", 0.8f, 0f, 0.5f, 0f)]
    [InlineData("<Gamepad>/leftStick/x", "axisDeadzone(min=0.2,max=0.6)", 0.4f, 0f, 0.5f, 0f)]
    [InlineData("<Gamepad>/leftTrigger", "normalize(min=0.5,max=1)", 0.75f, 0f, 0.5f, 0f)]
    [InlineData("<Gamepad>/leftStick/x", "invert,scale(factor=2)", 0.25f, 0f, -0.5f, 0f)]
    public void Processors_shape_the_value_in_order(string path, string processors, float x, float y, float expectedX, float expectedY)
    {
        // Paths to one stick axis or to a trigger give a single number, so the action is declared
        // as an Axis. ReadVector2 then returns that number in X with Y zero, which lets both kinds
        // share the assertions.
        bool vector = !path.Contains("/x") && !path.EndsWith("Trigger");
        var look = Load(Action("Look", "Value", vector ? "Vector2" : "Axis"), Bind(path, "Look", processors: processors));
        if (path.EndsWith("Trigger")) input.Gamepad.SetLeftTrigger(x);
        else input.Gamepad.SetLeftStick(new Vector2(x, y));
        Step();
        var v = look.ReadVector2();
        Assert.Equal(expectedX, v.X, 3);
        Assert.Equal(expectedY, v.Y, 3);
    }

    [Fact]
    public void An_actions_processors_apply_after_its_bindings()
    {
        // The binding turns 0.3 into -0.3 and the action doubles it to -0.6, so neither list of
        // processors replaces the other.
        var look = Load(Action("Look", "Value", "Axis", processors: "scale(factor=2)"), Bind("<Gamepad>/leftStick/x", "Look", processors: "invert"));
        input.Gamepad.SetLeftStick(new Vector2(0.3f, 0));
        Step();
        Assert.Equal(-0.6f, look.ReadFloat(), 3);
    }

    /// <summary>
    /// W and D together give the raw vector (1,1). The default, mode 0 and Dpad shorten it to
    /// length 1, or 1/√2 = 0.71 on each axis, while mode 1 leaves it as it is.
    /// </summary>
    [Theory]
    [InlineData("2DVector", "(0.71,0.71)")]
    [InlineData("2DVector(mode=0)", "(0.71,0.71)")]
    [InlineData("2DVector(mode=1)", "(1,1)")]
    [InlineData("Dpad", "(0.71,0.71)")]
    public void The_vector_composites_modes_and_the_dpad_composite_shape_diagonals(string composite, string expected)
    {
        var move = Load(Action("Move", "Value", "Vector2"),
            Bind(composite, "Move", "WASD", "composite") + "," + Bind("<Keyboard>/w", "Move", "up", "part") + "," + Bind("<Keyboard>/s", "Move", "down", "part") + "," +
            Bind("<Keyboard>/a", "Move", "left", "part") + "," + Bind("<Keyboard>/d", "Move", "right", "part"));
        input.Keyboard.SetKey(Key.W, true);
        input.Keyboard.SetKey(Key.D, true);
        Step();
        var v = move.ReadVector2();
        // The format rounds to two decimals and drops trailing zeros, so 1 prints as "1"; the
        // invariant culture keeps the decimal point on every machine.
        Assert.Equal(expected, FormattableString.Invariant($"({v.X:0.##},{v.Y:0.##})"));
    }

    [Fact]
    public void An_analog_vector_composite_keeps_how_far_each_part_is_pushed()
    {
        // Each part reads one half of a stick axis, right 0.4 and up 0.3, and mode 2 combines them
        // without rounding to 0 or 1 or normalizing. Left and down are not bound and add nothing.
        var move = Load(Action("Move", "Value", "Vector2"),
            Bind("2DVector(mode=2)", "Move", "Stick", "composite") + "," + Bind("<Gamepad>/leftStick/up", "Move", "up", "part") + "," +
            Bind("<Gamepad>/leftStick/right", "Move", "right", "part"));
        input.Gamepad.SetLeftStick(new Vector2(0.4f, 0.3f));
        Step();
        Assert.Equal(new Vector2(0.4f, 0.3f), move.ReadVector2());
    }

    /// <summary>
    /// Up and left together are shortened to length 1 like a diagonal of keys, with left negative
    /// in X and up positive in Y.
    /// </summary>
    [Fact]
    public void The_whole_dpad_reads_as_one_vector()
    {
        var move = Load(Action("Move", "Value", "Vector2"), Bind("<Gamepad>/dpad", "Move"));
        input.Gamepad.SetButton(GamepadButton.DpadUp, true);
        input.Gamepad.SetButton(GamepadButton.DpadLeft, true);
        Step();
        var v = move.ReadVector2();
        Assert.Equal(-0.7071f, v.X, 3);
        Assert.Equal(0.7071f, v.Y, 3);
    }
}
