/*
 * Checks how PlayerInputManager switches the player's four maps and the mouse cursor, and what
 * becomes of keys held or released while those maps are off. The constructor installs the input
 * system, adds the component and fetches the shared collection; Play then queues a script and
 * steps the engine. Handlers are attached before the maps are enabled, so their counts cover the
 * whole test.
 */
using System.Numerics;
using Hearth;
using Hearth.Input;

namespace WhiskerHouse.Tests.Gameplay.Input;

public sealed class PlayerInputManagerTests : EngineTest
{
    private readonly InputSystem input;
    private readonly PlayerInputManager manager;
    private readonly GameplayControls controls;

    public PlayerInputManagerTests()
    {
        input = InputSystem.Install(Engine);
        manager = new SceneObject("PlayerInput").AddComponent<PlayerInputManager>();
        controls = InputManager.Instance.GetInput<GameplayControls>();
    }

    private void Play(string steps, int frames)
    {
        input.Play(InputScript.Parse("[" + steps + "]", input));
        Step(frames);
    }

    [Fact]
    public void Takes_the_shared_collection_when_created()
    {
        // No frame has been stepped yet, so the component must have taken the collection while it
        // was being added.
        Assert.Same(controls, manager.inputUI);
    }

    [Fact]
    public void Switches_only_the_players_maps()
    {
        // GamePlayUI is on and Pause is off from the start, so the test sees an unrelated map
        // being wrongly switched in either direction.
        controls.GamePlayUI.Enable();
        manager.EnablePlayerInput(true);
        Assert.True(controls.PlayerAbility.enabled && controls.PlayerCamera.enabled && controls.PlayerMove.enabled && controls.PlayerMove1axis.enabled);
        Assert.False(controls.Pause.enabled);
        manager.EnablePlayerInput(false);
        Assert.False(controls.PlayerAbility.enabled || controls.PlayerCamera.enabled || controls.PlayerMove.enabled || controls.PlayerMove1axis.enabled);
        Assert.True(controls.GamePlayUI.enabled);
    }

    [Fact]
    public void Keys_let_go_while_a_window_holds_the_input_are_not_stuck_afterwards()
    {
        var moves = new List<Vector2>();
        int jumps = 0;
        controls.PlayerMove.Move.Performed += c => moves.Add(c.ReadVector2());
        controls.PlayerAbility.Jump.Started += _ => jumps++;
        manager.EnablePlayerInput(true);
        Play("""{"press": "<Keyboard>/w"}, {"press": "<Keyboard>/space"}""", 1);
        Assert.Equal([new Vector2(0, 1)], moves);
        Assert.Equal(1, jumps);

        manager.EnablePlayerInput(false);     // a window takes the focus
        Play("""{"release": "<Keyboard>/w"}, {"release": "<Keyboard>/space"}""", 2);
        manager.EnablePlayerInput(true);      // and gives it back
        // Three idle frames give a stuck key the chance to show itself as a further move or jump.
        Step(3);
        Assert.Single(moves);
        Assert.Equal(Vector2.Zero, controls.PlayerMove.Move.ReadVector2());
        Assert.False(controls.PlayerAbility.Jump.IsPressed);
        Assert.Equal(InputActionPhase.Waiting, controls.PlayerAbility.Jump.Phase);

        // New presses must still work: the second jump and the (0,-1) move show that the actions
        // were reset and not left dead.
        Play("""{"tap": "<Keyboard>/space"}, {"press": "<Keyboard>/s"}""", 2);
        Assert.Equal(2, jumps);
        Assert.Equal(new Vector2(0, -1), moves[^1]);
    }

    [Fact]
    public void Keys_held_across_a_window_walk_on_but_do_not_jump_again()
    {
        var moves = new List<Vector2>();
        int jumps = 0;
        controls.PlayerMove.Move.Performed += c => moves.Add(c.ReadVector2());
        controls.PlayerAbility.Jump.Started += _ => jumps++;
        manager.EnablePlayerInput(true);
        Play("""{"press": "<Keyboard>/d"}, {"press": "<Keyboard>/space"}""", 1);
        manager.EnablePlayerInput(false);
        Step(2);
        manager.EnablePlayerInput(true);
        // These two frames account for the second and third (1,0) entries; stepping more often
        // would lengthen the list.
        Step(2);
        // Once before the window, nothing while it is open, then on each frame after it.
        Assert.Equal([new Vector2(1, 0), new Vector2(1, 0), new Vector2(1, 0)], moves);
        // Space is still down when the map returns, but a button held from before does not start
        // again.
        Assert.Equal(1, jumps);
    }

    [Theory]
    [InlineData(true, true, CursorLock.Confined)]
    [InlineData(false, false, CursorLock.Locked)]
    public void Mouse_enable_shows_or_captures_the_cursor(bool flag, bool visible, CursorLock lockMode)
    {
        // Sets the opposite state first, so the result cannot come from a cursor that was already
        // as expected.
        manager.MouseEnable(!flag);
        manager.MouseEnable(flag);
        Assert.Equal(visible, input.Mouse.CursorVisible);
        Assert.Equal(lockMode, input.Mouse.CursorLock);
    }
}
