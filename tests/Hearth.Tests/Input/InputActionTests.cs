/*
 * Exercises input actions from device state to callbacks. The constructor installs an InputSystem
 * on the fixture's engine, loads the asset below and subscribes Record to all three phases of each
 * action. A test enables an action or map, changes keys, sticks or mouse motion, calls Step so
 * that the frame picks up the change, and compares Take with the expected lines. Actions start
 * disabled, so nothing is logged until a test enables something.
 */
using System.Numerics;
using Hearth.Input;

namespace Hearth.Tests.Input;

public sealed class InputActionTests : EngineTest
{
    /// <summary>
    /// Several tests lean on overlaps in these bindings: W and the up arrow are both Up parts of
    /// one composite, A and D feed Steer as well as Move, and the space key belongs to two groups.
    /// Bindings may omit "processors" and "interactions".
    /// </summary>
    private const string Asset = """
        {
          "name": "Test",
          "maps": [
            {
              "name": "Play", "id": "1",
              "actions": [
                { "name": "Fire", "type": "Button", "id": "a1", "expectedControlType": "Button", "processors": "", "interactions": "" },
                { "name": "Steer", "type": "Value", "id": "a2", "expectedControlType": "Axis", "processors": "", "interactions": "" },
                { "name": "Move", "type": "PassThrough", "id": "a3", "expectedControlType": "Vector2", "processors": "", "interactions": "" },
                { "name": "Look", "type": "Value", "id": "a4", "expectedControlType": "Vector2", "processors": "", "interactions": "" }
              ],
              "bindings": [
                { "name": "", "id": "b1", "path": "<Keyboard>/space", "groups": "Pad;Keys", "action": "Fire", "isComposite": false, "isPartOfComposite": false },
                { "name": "", "id": "b2", "path": "<Gamepad>/buttonSouth", "groups": "Pad", "action": "Fire", "isComposite": false, "isPartOfComposite": false },
                { "name": "", "id": "b3", "path": "<Gamepad>/leftStick/x", "groups": "Pad", "action": "Steer", "isComposite": false, "isPartOfComposite": false },
                { "name": "1D", "id": "b4", "path": "1DAxis", "groups": "", "action": "Steer", "isComposite": true, "isPartOfComposite": false },
                { "name": "negative", "id": "b5", "path": "<Keyboard>/#(a)", "groups": "Keys", "action": "Steer", "isComposite": false, "isPartOfComposite": true },
                { "name": "positive", "id": "b6", "path": "<Keyboard>/#(d)", "groups": "Keys", "action": "Steer", "isComposite": false, "isPartOfComposite": true },
                { "name": "Arrows", "id": "b7", "path": "2DVector", "groups": "", "action": "Move", "isComposite": true, "isPartOfComposite": false },
                { "name": "Up", "id": "b8", "path": "<Keyboard>/w", "groups": "Keys", "action": "Move", "isComposite": false, "isPartOfComposite": true },
                { "name": "Down", "id": "b9", "path": "<Keyboard>/s", "groups": "Keys", "action": "Move", "isComposite": false, "isPartOfComposite": true },
                { "name": "Left", "id": "b10", "path": "<Keyboard>/a", "groups": "Keys", "action": "Move", "isComposite": false, "isPartOfComposite": true },
                { "name": "Right", "id": "b11", "path": "<Keyboard>/d", "groups": "Keys", "action": "Move", "isComposite": false, "isPartOfComposite": true },
                { "name": "Up", "id": "b12", "path": "<Keyboard>/upArrow", "groups": "Keys", "action": "Move", "isComposite": false, "isPartOfComposite": true },
                { "name": "", "id": "b13", "path": "<Gamepad>/leftStick", "groups": "Pad", "action": "Move", "isComposite": false, "isPartOfComposite": false },
                { "name": "", "id": "b14", "path": "<Mouse>/delta", "groups": "Keys", "action": "Look", "isComposite": false, "isPartOfComposite": false }
              ]
            },
            {
              "name": "Menu", "id": "2",
              "actions": [ { "name": "Back", "type": "Button", "id": "a5", "expectedControlType": "Button", "processors": "", "interactions": "" } ],
              "bindings": [ { "name": "", "id": "b15", "path": "*/{Cancel}", "groups": "", "action": "Back", "isComposite": false, "isPartOfComposite": false } ]
            }
          ],
          "controlSchemes": [ { "name": "Keys", "bindingGroup": "Keys", "devices": [ { "devicePath": "<Keyboard>", "isOptional": false, "isOR": false } ] } ]
        }
        """;

    private readonly InputSystem input;
    private readonly InputActionAsset asset;
    private readonly List<string> events = new();

    public InputActionTests()
    {
        input = InputSystem.Install(Engine);
        // The gamepad has to count as connected for the tests that drive its bindings.
        input.Gamepad.Connected = true;
        asset = InputActionAsset.FromJson(Asset);
        foreach (var action in asset)
        {
            action.Started += c => Record(c);
            action.Performed += c => Record(c);
            action.Canceled += c => Record(c);
        }
    }

    /// <summary>
    /// Writes "action phase value control", for example "Steer Started 0.55
    /// &lt;Gamepad&gt;/leftStick/x". Values are rounded to two decimals, so 0.7071 reads 0.71, and
    /// the invariant culture keeps the decimal point the same on every machine.
    /// </summary>
    private void Record(InputActionContext c)
    {
        string value = c.Action.ExpectedControlType == "Vector2"
            ? FormattableString.Invariant($"({c.ReadVector2().X:0.##},{c.ReadVector2().Y:0.##})")
            : FormattableString.Invariant($"{c.ReadFloat():0.##}");
        events.Add($"{c.Action.Name} {c.Phase} {value} {c.Control?.Path ?? "-"}");
    }

    /// <summary>
    /// Empties the log as it returns it, so each assertion sees just the events since the previous
    /// call.
    /// </summary>
    private List<string> Take()
    {
        var copy = events.ToList();
        events.Clear();
        return copy;
    }

    /// <summary>
    /// Throws on an unknown name, so a typo fails at the lookup and not later as a null.
    /// </summary>
    private InputAction Action(string name) => asset.FindAction(name, throwIfNotFound: true)!;

    [Fact]
    public void Button_starts_and_performs_on_press_and_cancels_on_release()
    {
        var fire = Action("Fire");
        fire.Enable();
        Step();
        Assert.Equal(InputActionPhase.Waiting, fire.Phase);
        input.Keyboard.SetKey(Key.Space, true);
        Step();
        Assert.Equal(["Fire Started 1 <Keyboard>/space", "Fire Performed 1 <Keyboard>/space"], Take());
        Assert.True(fire.WasPressedThisFrame);
        Assert.True(fire.IsPressed);
        // A button held for three more frames stays Performed and raises nothing further.
        Step(3);
        Assert.Empty(Take());
        Assert.Equal(InputActionPhase.Performed, fire.Phase);
        input.Keyboard.SetKey(Key.Space, false);
        Step();
        Assert.Equal(["Fire Canceled 0 <Keyboard>/space"], Take());
        Assert.True(fire.WasReleasedThisFrame);
        Assert.Equal(InputActionPhase.Waiting, fire.Phase);
    }

    [Fact]
    public void Button_held_on_two_bindings_cancels_only_when_both_are_let_go()
    {
        Action("Fire").Enable();
        input.Keyboard.SetKey(Key.Space, true);
        Step();
        input.Gamepad.SetButton(GamepadButton.South, true);
        Step();
        // The gamepad button still holds the action, so letting go of the first key raises no
        // event.
        input.Keyboard.SetKey(Key.Space, false);
        Step();
        Assert.Equal(["Fire Started 1 <Keyboard>/space", "Fire Performed 1 <Keyboard>/space"], Take());
        input.Gamepad.SetButton(GamepadButton.South, false);
        Step();
        // The cancel names the space key, which began the press, although the gamepad button was
        // let go last.
        Assert.Equal(["Fire Canceled 0 <Keyboard>/space"], Take());
    }

    [Fact]
    public void Overlapping_keys_of_one_composite_part_act_as_one()
    {
        // W and the up arrow feed the same Up part, so holding both gives (0,1), not (0,2).
        Action("Move").Enable();
        input.Keyboard.SetKey(Key.W, true);
        Step();
        input.Keyboard.SetKey(Key.UpArrow, true);
        Step();
        input.Keyboard.SetKey(Key.W, false);
        Step();
        // Held, the composite performs on every frame; the control is the key that changed last.
        Assert.Equal(["Move Performed (0,1) <Keyboard>/w", "Move Performed (0,1) <Keyboard>/upArrow", "Move Performed (0,1) <Keyboard>/w"], Take());
        Assert.Equal(new Vector2(0, 1), Action("Move").ReadVector2());
        input.Keyboard.SetKey(Key.UpArrow, false);
        Step();
        // The action is a pass-through: letting go performs once with zero in place of a cancel.
        Assert.Equal(["Move Performed (0,0) <Keyboard>/upArrow"], Take());
    }

    [Fact]
    public void Opposing_composite_keys_cancel_out_and_diagonals_are_normalised()
    {
        Action("Move").Enable();
        input.Keyboard.SetKey(Key.A, true);
        Step();
        input.Keyboard.SetKey(Key.D, true);
        Step();
        input.Keyboard.SetKey(Key.W, true);
        Step();
        // A alone gives (-1,0), adding D brings X to 0, and W then leaves (0,1). The zero in the
        // middle is still reported.
        Assert.Equal(["Move Performed (-1,0) <Keyboard>/a", "Move Performed (0,0) <Keyboard>/d", "Move Performed (0,1) <Keyboard>/w"], Take());
        input.Keyboard.SetKey(Key.A, false);
        Step();
        // D and W remain, so (1,1) is divided by its length 1.41 and each part becomes 0.71.
        Assert.Equal(["Move Performed (0.71,0.71) <Keyboard>/a"], Take());
    }

    [Fact]
    public void Axis_composite_with_both_keys_held_is_cancelled_until_one_is_let_go()
    {
        Action("Steer").Enable();
        input.Keyboard.SetKey(Key.D, true);
        Step();
        input.Keyboard.SetKey(Key.A, true);
        Step();
        input.Keyboard.SetKey(Key.D, false);
        Step();
        // Opposite keys sum to 0, which ends the action, and the remaining key starts it anew at
        // -1. That second start names D, the key whose change caused it, although A is the one
        // held.
        Assert.Equal(
            ["Steer Started 1 <Keyboard>/d", "Steer Performed 1 <Keyboard>/d", "Steer Canceled 0 <Keyboard>/a",
             "Steer Started -1 <Keyboard>/d", "Steer Performed -1 <Keyboard>/d"], Take());
    }

    [Fact]
    public void Value_follows_the_most_actuated_binding()
    {
        var steer = Action("Steer");
        steer.Enable();
        input.Gamepad.SetLeftStick(new Vector2(0.55f, 0));
        Step();
        input.Keyboard.SetKey(Key.A, true);
        Step();
        // The key's magnitude of 1 beats the stick's 0.55, so the sign plays no part in choosing
        // the binding.
        Assert.Equal(-1f, steer.ReadFloat());
        Assert.Equal("<Keyboard>/a", steer.ActiveControl!.Path);
        input.Keyboard.SetKey(Key.A, false);
        Step();
        Assert.Equal(0.55f, steer.ReadFloat(), 3);
        // Switching between bindings keeps the action in progress: a further Performed each time,
        // with no Canceled and no second Started.
        Assert.Equal(
            ["Steer Started 0.55 <Gamepad>/leftStick/x", "Steer Performed 0.55 <Gamepad>/leftStick/x",
             "Steer Performed -1 <Keyboard>/a", "Steer Performed 0.55 <Gamepad>/leftStick/x"], Take());
    }

    [Fact]
    public void Mouse_motion_performs_each_frame_and_cancels_when_it_stops()
    {
        Action("Look").Enable();
        // Vertical motion changes sign on the way in: (4,-2) is read as (4,2).
        input.Mouse.AddMotion(new Vector2(4, -2));
        Step();
        input.Mouse.AddMotion(new Vector2(1, 0));
        Step();
        // No motion was added for this frame, so the delta falls to zero and the action cancels.
        Step();
        Assert.Equal(
            ["Look Started (4,2) <Mouse>/delta", "Look Performed (4,2) <Mouse>/delta",
             "Look Performed (1,0) <Mouse>/delta", "Look Canceled (0,0) <Mouse>/delta"], Take());
    }

    [Fact]
    public void An_even_mouse_motion_performs_on_every_frame_and_once_with_zero_when_it_stops()
    {
        var look = Action("Look");
        look.Enable();
        for (int i = 0; i < 3; i++)
        {
            // The same motion each frame: the value does not change between frames, yet each one
            // must perform, since a delta is new movement every time.
            input.Mouse.AddMotion(new Vector2(8, 0));
            Step();
        }
        // The first idle frame cancels and the second adds nothing.
        Step(2);
        Assert.Equal(
            ["Look Started (8,0) <Mouse>/delta", "Look Performed (8,0) <Mouse>/delta", "Look Performed (8,0) <Mouse>/delta",
             "Look Performed (8,0) <Mouse>/delta", "Look Canceled (0,0) <Mouse>/delta"], Take());
    }

    [Fact]
    public void A_pass_through_performs_on_every_frame_its_control_is_pushed_and_once_with_zero_when_let_go()
    {
        Action("Move").Enable();
        input.Gamepad.SetLeftStick(new Vector2(0.5f, 0));
        // Three frames with an unchanged stick give three Performed events, whereas a held button
        // would give one.
        Step(3);
        input.Gamepad.SetLeftStick(Vector2.Zero);
        // The first frame reports the zero and the second stays silent.
        Step(2);
        Assert.Equal(
            ["Move Performed (0.5,0) <Gamepad>/leftStick", "Move Performed (0.5,0) <Gamepad>/leftStick",
             "Move Performed (0.5,0) <Gamepad>/leftStick", "Move Performed (0,0) <Gamepad>/leftStick"], Take());
    }

    [Fact]
    public void Map_disabled_while_a_key_is_held_cancels_and_does_not_fire_again_until_the_key_is_pressed_afresh()
    {
        var play = asset.FindActionMap("Play")!;
        play.Enable();
        input.Keyboard.SetKey(Key.Space, true);
        input.Keyboard.SetKey(Key.W, true);
        Step();
        // Discards the press events, so that what follows comes from disabling the map.
        Take();
        play.Disable();
        // Cancelled inside Disable itself, before another Step. The filter leaves out whatever the
        // other actions of the map log.
        Assert.Equal(["Fire Canceled 0 <Keyboard>/space"], Take().Where(e => e.StartsWith("Fire")));
        Assert.False(play.Enabled);
        Assert.Equal(InputActionPhase.Disabled, Action("Fire").Phase);
        Step(2);
        Assert.Empty(Take());

        // Enabled again with both keys still held: the button waits for a fresh press; movement resumes at once.
        play.Enable();
        Step();
        Assert.Equal(["Move Performed (0,1) <Keyboard>/w"], Take());
        Assert.False(Action("Fire").IsPressed);
        // This release ends a press that was not reported after re-enabling, so it must not
        // produce a cancel.
        input.Keyboard.SetKey(Key.Space, false);
        Step();
        Assert.DoesNotContain(Take(), e => e.StartsWith("Fire"));
        // The key has been up for a frame, so this counts as a fresh press.
        input.Keyboard.SetKey(Key.Space, true);
        Step();
        Assert.Equal(["Fire Started 1 <Keyboard>/space", "Fire Performed 1 <Keyboard>/space"], Take().Where(e => e.StartsWith("Fire")));
    }

    [Fact]
    public void Key_released_while_the_map_is_off_leaves_nothing_stuck()
    {
        var play = asset.FindActionMap("Play")!;
        play.Enable();
        // D drives Steer and Move at once, which is why both are checked for a leftover value
        // below.
        input.Keyboard.SetKey(Key.D, true);
        Step();
        play.Disable();
        // Released while no action is listening; the map has to read the current key state when it
        // comes back instead of the one it last saw.
        input.Keyboard.SetKey(Key.D, false);
        Step();
        // Drops the events of the press and of Disable, so the next Take covers the time after
        // re-enabling.
        Take();
        play.Enable();
        Step(2);
        Assert.Empty(Take());
        Assert.Equal(0f, Action("Steer").ReadFloat());
        Assert.Equal(Vector2.Zero, Action("Move").ReadVector2());
        Assert.Equal(InputActionPhase.Waiting, Action("Steer").Phase);
    }

    [Fact]
    public void Focus_loss_cancels_held_actions()
    {
        Action("Fire").Enable();
        input.Keyboard.SetKey(Key.Space, true);
        Step();
        Take();
        // The key is not released by the test; losing focus alone has to bring the cancel on the
        // next frame.
        Engine.Application.SetFocus(false);
        Step();
        Assert.Equal(["Fire Canceled 0 <Keyboard>/space"], Take());
    }

    [Fact]
    public void Usage_binding_answers_every_cancel_control()
    {
        asset.FindActionMap("Menu")!.Enable();
        input.Gamepad.SetButton(GamepadButton.East, true);
        Step();
        input.Gamepad.SetButton(GamepadButton.East, false);
        Step();
        input.Keyboard.SetKey(Key.Escape, true);
        Step();
        Assert.Equal(
            ["Back Started 1 <Gamepad>/buttonEast", "Back Performed 1 <Gamepad>/buttonEast", "Back Canceled 0 <Gamepad>/buttonEast",
             "Back Started 1 <Keyboard>/escape", "Back Performed 1 <Keyboard>/escape"], Take());
    }

    [Fact]
    public void Binding_mask_keeps_only_its_group()
    {
        // Space is in "Pad;Keys" and passes the mask, while D is in "Keys" alone and is ignored.
        asset.BindingMask = InputBinding.MaskByGroup("Pad");
        Action("Fire").Enable();
        Action("Steer").Enable();
        input.Keyboard.SetKey(Key.D, true);
        Step();
        Assert.Empty(Take());
        input.Keyboard.SetKey(Key.Space, true);
        Step();
        // One Started and one Performed, both from Fire.
        Assert.Equal(2, Take().Count);
        // D is still held, so Steer starts on the next frame without a new press. Fire, also still
        // held, logs nothing more.
        asset.BindingMask = null;
        Step();
        Assert.Equal(["Steer Started 1 <Keyboard>/d", "Steer Performed 1 <Keyboard>/d"], Take());
    }

    [Fact]
    public void Handler_that_throws_is_logged_and_others_still_run()
    {
        var fire = Action("Fire");
        // Subscribed between the fixture's recorder and the counter below, so the counter reaching
        // 1 shows that the later handler was still called.
        fire.Started += _ => throw new InvalidOperationException("handler failed");
        int after = 0;
        fire.Started += _ => after++;
        fire.Enable();
        input.Keyboard.SetKey(Key.Space, true);
        Step();
        Assert.Equal(1, after);
        Assert.Contains(LogSink.Errors, e => e.Message.Contains("handler failed"));
    }

    [Fact]
    public void Handler_that_disables_another_map_stops_it_in_the_same_frame()
    {
        var fire = Action("Fire");
        var back = asset.FindAction("Menu/Back")!;
        fire.Enable();
        back.Enable();
        // Runs in the middle of the frame's update, while Escape is already down and Back is
        // enabled. Back must log nothing at all, not even a start followed by a cancel.
        fire.Started += _ => asset.FindActionMap("Menu")!.Disable();
        input.Keyboard.SetKey(Key.Space, true);
        input.Keyboard.SetKey(Key.Escape, true);
        Step();
        Assert.DoesNotContain(Take(), e => e.StartsWith("Back"));
        Assert.False(back.Enabled);
    }

    [Fact]
    public void Destroyed_asset_stays_off()
    {
        asset.Enable();
        asset.Destroy();
        // Enabling after Destroy has no effect, though the asset can still be enumerated.
        asset.Enable();
        Assert.All(asset, a => Assert.False(a.Enabled));
    }

    [Fact]
    public void Steady_frames_allocate_nothing()
    {
        // A fresh asset: the recording handlers of the fixture allocate their log lines.
        var quiet = InputActionAsset.FromJson(Asset);
        // Keeps the fixture's recording handlers out of the measurement.
        asset.Disable();
        quiet.Enable();
        var calls = 0;
        quiet.FindAction("Move")!.Performed += _ => calls++;
        input.Keyboard.SetKey(Key.W, true);
        input.Gamepad.SetLeftStick(new Vector2(0.3f, 0.8f));
        // Runs a few frames first so that one-time allocations are over, which is why the probe
        // below needs no warm-up of its own.
        Step(3);
        // Copied beforehand, so walking the devices inside the measured code allocates nothing.
        var devices = input.Devices.ToArray();
        long allocated = AllocationProbe.Measure(i =>
        {
            // Mouse, keyboard and stick all stay in use: motion cycles through 0, 1 and 2, and the
            // space key flips on each repeat, so starts and cancels are measured along with held
            // input.
            input.Mouse.AddMotion(new Vector2(i % 3, 0));
            input.Keyboard.SetKey(Key.Space, i % 2 == 0);
            // Updates the actions and then latches the devices by hand instead of calling Step, so
            // the rest of the engine's frame is not counted.
            input.Actions.Update(input);
            foreach (var d in devices) d.Latch();
        }, warmup: 0, repeats: 50);
        Assert.Equal(0, allocated);
        Assert.True(calls > 0);
    }

    [Fact]
    public void An_action_is_updated_only_by_the_engine_it_was_enabled_in()
    {
        int performed = 0;
        var fire = Action("Fire");
        fire.Performed += _ => performed++;
        // Has to come before the second host is created, so that the action is enabled in the
        // fixture's engine.
        fire.Enable();
        var other = new HeadlessHost(new EngineOptions { PersistPreferences = false, DataDirectory = DataDirectory });
        var otherInput = InputSystem.Install(other.Engine);

        // The same key goes down in the other engine, whose input system has no enabled actions,
        // so the handler must stay silent.
        otherInput.Keyboard.SetKey(Key.Space, true);
        other.Step(2);
        Assert.Equal(0, performed);
        Assert.Equal(0, otherInput.Actions.EnabledCount);

        input.Keyboard.SetKey(Key.Space, true);
        Step(2);
        // The action still works in its own engine, and two frames of holding perform it once.
        Assert.Equal(1, performed);
    }
}
