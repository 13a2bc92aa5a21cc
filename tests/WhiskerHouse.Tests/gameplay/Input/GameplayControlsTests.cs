/*
 * Drives the shared GameplayControls collection with scripted devices and checks which phases,
 * values and controls its actions report. A typical test calls Watch on some actions, enables
 * their map, then calls Run, which plays a script and steps the engine one frame at a time. The
 * handlers added by Watch write text lines to the shared log, and Run empties that log with Take
 * after each frame, giving one list per frame. Other tests count events directly or check the
 * collection's lifetime, callbacks, scheme lookup and allocations.
 */
using System.Numerics;
using Hearth.Input;

namespace WhiskerHouse.Tests.Gameplay.Input;

/// <summary>The shared collection driven by scripted keyboard, mouse and gamepad input.</summary>
public sealed class GameplayControlsTests : EngineTest
{
    private readonly InputSystem input;
    private readonly GameplayControls controls;
    private readonly List<string> log = new();

    /// <summary>
    /// Installs the input system first, then takes the collection from InputManager, so that the
    /// tests work on the same instance that other callers receive.
    /// </summary>
    public GameplayControlsTests()
    {
        input = InputSystem.Install(Engine);
        controls = InputManager.Instance.GetInput<GameplayControls>();
    }

    /// <summary>
    /// Adds one handler to all three phases, so the log shows their order and also any phase that
    /// was not expected. Only lines raised after this call are recorded.
    /// </summary>
    private void Watch(InputAction action)
    {
        void Note(InputActionContext c)
        {
            // The expected control type decides how the value is read: two numbers for a Vector2,
            // one for the rest. Formatting is culture-invariant with at most two decimals, so the
            // diagonal 0.7071 is logged as 0.71 on every machine.
            string value = action.ExpectedControlType == "Vector2"
                ? FormattableString.Invariant($"({c.ReadVector2().X:0.##},{c.ReadVector2().Y:0.##})")
                : FormattableString.Invariant($"{c.ReadFloat():0.##}");
            log.Add($"{action.Name} {c.Phase} {value} {c.Control?.Path ?? "-"}");
        }
        action.Started += Note;
        action.Performed += Note;
        action.Canceled += Note;
    }

    private List<string> Take()
    {
        // The copy must come before the clearing; handing out the log itself would leave the
        // caller with a list that is emptied and refilled by later frames.
        var copy = log.ToList();
        log.Clear();
        return copy;
    }

    /// <summary>Plays a script of steps and runs one frame per entry of <paramref name="frames"/>, collecting the phases of each.</summary>
    private List<string>[] Run(string steps, int frames)
    {
        // The brackets turn the comma-separated steps into one JSON array. Steps up to the first
        // wait act in the first frame, and a wait of n puts the next ones n frames later.
        input.Play(InputScript.Parse("[" + steps + "]", input));
        var perFrame = new List<string>[frames];
        // A quiet frame gives an empty list, never null. The frame count has to reach the last
        // step, or the end of the script goes unplayed.
        for (int i = 0; i < frames; i++) { Step(); perFrame[i] = Take(); }
        return perFrame;
    }

    [Fact]
    public void One_shared_instance_with_every_map_off()
    {
        Assert.Same(controls, InputManager.Instance.GetInput<GameplayControls>());
        Assert.Same(controls, InputManager.Instance.GetInput(typeof(GameplayControls)));
        Assert.Same(controls.asset, InputManager.Instance[controls]);
        // Enumerating the collection yields its actions, so this covers all maps, and not only the
        // one named below.
        Assert.All(controls, a => Assert.False(a.Enabled));
        Assert.False(controls.PlayerMove1axis.enabled);
    }

    [Fact]
    public void Collection_maps_and_handlers_outlive_a_scene_change()
    {
        Engine.Scenes.Register(new Hearth.DelegateSceneRecipe("first", _ => new Hearth.SceneObject("a")));
        Engine.Scenes.Register(new Hearth.DelegateSceneRecipe("second", _ => new Hearth.SceneObject("b")));
        Engine.Scenes.LoadNow("first");
        int jumps = 0;
        // Handler and enabled state are both set while the first scene is loaded, so the later tap
        // counts only if both survived the change.
        controls.PlayerAbility.Jump.Started += _ => jumps++;
        controls.PlayerAbility.Enable();
        Engine.Scenes.LoadNow("second");
        Step();
        Assert.Same(controls, InputManager.Instance.GetInput<GameplayControls>());
        Assert.True(controls.PlayerAbility.enabled);
        Run("""{"tap": "<Keyboard>/space"}""", 2);
        Assert.Equal(1, jumps);
    }

    [Fact]
    public void By_type_request_for_something_else_fails_before_registering()
    {
        Assert.Throws<InvalidCastException>(() => InputManager.Instance.GetInput(typeof(List<int>)));
        // The second call must fail in the same way: had the first one stored the unsuitable
        // object, this request could be answered from the store.
        Assert.Throws<InvalidCastException>(() => InputManager.Instance.GetInput(typeof(List<int>)));
    }

    [Fact]
    public void Jump_on_space_and_south_button()
    {
        Watch(controls.PlayerAbility.Jump);
        controls.PlayerAbility.Enable();
        // The press falls in frame 0 and, after a wait of 2, the release in frame 2. Frame 1
        // therefore shows that a held button raises nothing further.
        var frames = Run("""
            {"press": "<Keyboard>/space"}, {"wait": 2}, {"release": "<Keyboard>/space"}, {"wait": 1},
            {"press": "<Gamepad>/buttonSouth"}, {"wait": 1}, {"release": "<Gamepad>/buttonSouth"}
            """, 6);
        Assert.Equal(["Jump Started 1 <Keyboard>/space", "Jump Performed 1 <Keyboard>/space"], frames[0]);
        Assert.Empty(frames[1]);
        Assert.Equal(["Jump Canceled 0 <Keyboard>/space"], frames[2]);
        Assert.Equal(["Jump Started 1 <Gamepad>/buttonSouth", "Jump Performed 1 <Gamepad>/buttonSouth"], frames[3]);
        Assert.Equal(["Jump Canceled 0 <Gamepad>/buttonSouth"], frames[4]);
    }

    [Fact]
    public void Move_from_keys_arrows_and_stick()
    {
        Watch(controls.PlayerMove.Move);
        controls.PlayerMove.Enable();
        // Move is a PassThrough action, so each change is logged as Performed alone, and letting
        // go appears as Performed with (0,0) instead of Canceled.
        var frames = Run("""
            {"press": "<Keyboard>/w"}, {"wait": 1},
            {"press": "<Keyboard>/d"}, {"wait": 1},
            {"press": "<Keyboard>/upArrow"}, {"release": "<Keyboard>/w"}, {"wait": 1},
            {"release": "<Keyboard>/upArrow"}, {"release": "<Keyboard>/d"}, {"wait": 1},
            {"press": "<Keyboard>/leftArrow"}, {"wait": 1}, {"release": "<Keyboard>/leftArrow"}, {"wait": 1},
            {"set": "<Gamepad>/leftStick", "value": [0, -1]}, {"wait": 1},
            {"set": "<Gamepad>/leftStick", "value": [0, 0]}
            """, 8);
        Assert.Equal(["Move Performed (0,1) <Keyboard>/w"], frames[0]);
        // Two keys at once give (1,1) scaled to length one, about 0.71 on each axis.
        Assert.Equal(["Move Performed (0.71,0.71) <Keyboard>/d"], frames[1]);
        // The arrow takes over from w on the same part: the held keys perform again with the same value.
        Assert.Equal(["Move Performed (0.71,0.71) <Keyboard>/w"], frames[2]);
        // Both keys are released in the same frame, which gives a single entry and no step through
        // an intermediate direction.
        Assert.Equal(["Move Performed (0,0) <Keyboard>/upArrow"], frames[3]);
        Assert.Equal(["Move Performed (-1,0) <Keyboard>/leftArrow"], frames[4]);
        Assert.Equal(["Move Performed (0,0) <Keyboard>/leftArrow"], frames[5]);
        Assert.Equal(["Move Performed (0,-1) <Gamepad>/leftStick"], frames[6]);
        Assert.Equal(["Move Performed (0,0) <Gamepad>/leftStick"], frames[7]);
    }

    [Fact]
    public void Camera_from_mouse_motion_and_right_stick()
    {
        Watch(controls.PlayerCamera.CameraX);
        Watch(controls.PlayerCamera.Camera2d);
        controls.PlayerCamera.Enable();
        var frames = Run("""
            {"set": "<Mouse>/delta", "value": [6, -3]}, {"wait": 1},
            {"wait": 1},
            {"set": "<Gamepad>/rightStick", "value": [-1, 0]}, {"wait": 1},
            {"set": "<Gamepad>/rightStick", "value": [0, 0]}
            """, 4);
        Assert.Equal(
            ["CameraX Started 6 <Mouse>/delta/x", "CameraX Performed 6 <Mouse>/delta/x", "Camera2d Performed (6,-3) <Mouse>/delta"],
            frames[0]);
        // The script does nothing in this frame. Mouse motion counts only for the frame in which
        // it was set, so it falls back to zero by itself, whereas the stick below needs an
        // explicit reset.
        Assert.Equal(["CameraX Canceled 0 <Mouse>/delta/x", "Camera2d Performed (0,0) <Mouse>/delta"], frames[1]);
        Assert.Equal(
            ["CameraX Started -1 <Gamepad>/rightStick/x", "CameraX Performed -1 <Gamepad>/rightStick/x", "Camera2d Performed (-1,0) <Gamepad>/rightStick"],
            frames[2]);
        Assert.Equal(["CameraX Canceled 0 <Gamepad>/rightStick/x", "Camera2d Performed (0,0) <Gamepad>/rightStick"], frames[3]);
    }

    [Fact]
    public void Key_e_starts_both_tear_and_piss()
    {
        Watch(controls.PlayerAbility.Tear);
        Watch(controls.PlayerAbility.Piss);
        controls.PlayerAbility.Enable();
        // A tap is released only in the following frame, so a run of one frame sees Started and
        // Performed but no Canceled.
        var frames = Run("""{"tap": "<Keyboard>/e"}""", 1);
        Assert.Equal(["Tear Started 1 <Keyboard>/e", "Tear Performed 1 <Keyboard>/e", "Piss Started 1 <Keyboard>/e", "Piss Performed 1 <Keyboard>/e"], frames[0]);
    }

    [Fact]
    public void South_button_raises_jump_and_pause_exit_when_both_maps_are_on()
    {
        int jumps = 0, exits = 0;
        controls.PlayerAbility.Jump.Started += _ => jumps++;
        controls.Pause.Exit.Started += _ => exits++;
        controls.PlayerAbility.Enable();
        controls.Pause.Enable();
        Run("""{"tap": "<Gamepad>/buttonSouth"}""", 2);
        Assert.Equal((1, 1), (jumps, exits));
    }

    [Fact]
    public void Cancel_usage_reaches_switch_cat_exit()
    {
        int exits = 0;
        controls.SwitchCat.Exit.Started += _ => exits++;
        controls.SwitchCat.Enable();
        Run("""{"tap": "<Keyboard>/escape"}, {"wait": 1}, {"tap": "<Gamepad>/buttonEast"}""", 4);
        Assert.Equal(2, exits);
    }

    [Fact]
    public void Cat_control_scheme_is_looked_up_on_first_use()
    {
        // Must come before CatControlScheme is read, since reading it replaces -1 with the index
        // found.
        Assert.Equal(-1, controls.m_CatControlSchemeIndex);
        var scheme = controls.CatControlScheme;
        Assert.Equal(0, controls.m_CatControlSchemeIndex);
        Assert.Same(scheme, controls.CatControlScheme);
        Assert.Equal("CatControl", scheme.Name);
    }

    private sealed class Receiver : IPlayerAbilityActions
    {
        public readonly List<string> Calls = new();
        public void OnJump(InputActionContext context) => Calls.Add("Jump " + context.Phase);
        public void OnTear(InputActionContext context) => Calls.Add("Tear " + context.Phase);
        public void OnPiss(InputActionContext context) => Calls.Add("Piss " + context.Phase);
        public void OnWistle(InputActionContext context) => Calls.Add("Wistle " + context.Phase);
        public void OnCheese(InputActionContext context) => Calls.Add("Cheese " + context.Phase);
    }

    [Fact]
    public void Set_callbacks_twice_calls_once_per_phase_and_none_removes()
    {
        var receiver = new Receiver();
        controls.PlayerAbility.SetCallbacks(receiver);
        // Setting the same receiver again must replace the first registration; if it added
        // another, the tap would give six calls instead of three.
        controls.PlayerAbility.SetCallbacks(receiver);
        controls.PlayerAbility.Enable();
        Run("""{"tap": "<Mouse>/rightButton"}""", 2);
        Assert.Equal(["Wistle Started", "Wistle Performed", "Wistle Canceled"], receiver.Calls);
        receiver.Calls.Clear();
        controls.PlayerAbility.SetCallbacks(null);
        Assert.Null(controls.m_PlayerAbilityActionsCallbackInterface);
        Run("""{"tap": "<Mouse>/rightButton"}""", 2);
        Assert.Empty(receiver.Calls);
    }

    [Fact]
    public void Map_views_allocate_nothing()
    {
        controls.Tutorial.Disable();
        // Touches map views, actions and flags without keeping anything, so that memory allocated
        // by the accessors themselves would show up in the measurement.
        void UseViews()
        {
            var view = controls.PlayerMove;
            _ = view.Move.ReadVector2();
            view.Enable();
            _ = controls.Tutorial.SwitchSlide;
            _ = controls.Tutorial.enabled;
            // The typed local makes the view convert to its InputActionMap, which brings that
            // conversion into the measurement.
            InputActionMap map = controls.Pause;
            _ = map.Enabled;
        }
        // The first pass enables the map, which enters its actions into the engine's list of
        // enabled actions (a list that grows the first time it holds that many); the passes measured find it on.
        Assert.Equal(0, AllocationProbe.Measure(UseViews, warmup: 1, repeats: 100));
    }

    [Fact]
    public void Disposed_collection_stays_off()
    {
        // A separate instance, so that disposing it leaves the shared collection alone.
        var own = new GameplayControls();
        own.Enable();
        own.Dispose();
        own.Enable();
        Assert.All(own, a => Assert.False(a.Enabled));
    }

    [Fact]
    public void Focus_loss_cancels_the_held_jump_and_stops_the_cat()
    {
        Watch(controls.PlayerAbility.Jump);
        Watch(controls.PlayerMove.Move);
        controls.PlayerAbility.Enable();
        controls.PlayerMove.Enable();
        var frames = Run("""{"press": "<Keyboard>/space"}, {"press": "<Keyboard>/a"}, {"wait": 1}, {"focus": false}""", 2);
        // Jump gives Started and Performed, Move only Performed, which makes three lines.
        Assert.Equal(3, frames[0].Count);
        Assert.Equal(["Jump Canceled 0 <Keyboard>/space", "Move Performed (0,0) <Keyboard>/a"], frames[1]);
        Assert.Equal(Vector2.Zero, controls.PlayerMove.Move.ReadVector2());
    }
}
