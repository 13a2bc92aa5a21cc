/*
 * Follows the cat's animation driver through idle sounds, state machine parameters and the two
 * held actions, pee and tear. A held action switches off the cat's movement and the player's
 * input, swaps the camera scripts and runs a callback once the animator leaves the state. The
 * tests end such an action in different ways (normally, by timeout, by disabling the driver or by
 * a mission's end) and check that the callback runs exactly once. The constructor sets up the
 * camera rig before any cat is spawned, and the Cat helper then lets the cat settle for five
 * frames.
 */
using System.Numerics;
using Hearth;
using RoroZiz.UserInterfaceManager;

namespace WhiskerHouse.Tests.Gameplay.Player;

public sealed class AnimationControllerTests : CatTest
{
    private readonly RotatorScript orbit;
    private readonly CameraFollowExample follow;
    /// <summary>
    /// Counts callback runs, so a test can tell a missing completion from a doubled one.
    /// </summary>
    private int completions;

    public AnimationControllerTests()
    {
        // A camera rig as the level has it: the slow orbit on the pivot, the wall guard and joystick orbit below it.
        var pivot = new SceneObject("CameraPivot");
        // The orbit starts disabled and the follow script enabled; a held action must swap them
        // and then restore exactly this state.
        orbit = pivot.AddComponent<RotatorScript>(r => r.Enabled = false);
        var guard = SceneObject.Create("WallClipGuard", pivot.Transform);
        guard.AddComponent<CameraWallGuard>();
        follow = guard.AddComponent<CameraFollowExample>();
    }

    private (PlayerCatMovement Cat, AnimationController Driver, Animator Animator) Cat(AnimatorController? machine = null)
    {
        var cat = SpawnCat();
        var driver = cat.GetComponent<AnimationController>()!;
        var animator = cat.GetComponentInChildren<Animator>()!;
        // A replacement machine goes in before the first frames, so the driver never runs a frame
        // on the default one.
        if (machine is not null) animator.Controller = machine;
        Step(5);
        return (cat, driver, animator);
    }

    private void Complete() => completions++;

    // ---- idle sounds ----------------------------------------------------------------------------

    private AudioSource SoundPlayerSource()
    {
        // Long clips, so every sound played is still a voice when counted.
        foreach (var name in new[] { "meow1", "meow2", "meow3", "meow4", "meow5", "purr1", "purr2", "purr3" })
            AudioSystem.For(Engine).Clips.Register("Sounds/" + name, new AudioClip(name, new float[60_000], 1000));
        // Each clip has 60,000 samples at a rate of 1,000, so it lasts a minute, well beyond the
        // twelve seconds of the longest run.
        var obj = new SceneObject("SoundPlayer");
        var source = obj.AddComponent<AudioSource>();
        obj.AddComponent<SoundPlayer>();
        return source;
    }

    [Theory]
    [InlineData(4.9f, 0)]
    [InlineData(5.1f, 1)]
    [InlineData(12f, 2)]
    public void Standing_still_plays_one_cat_sound_every_five_seconds(float seconds, int sounds)
    {
        var source = SoundPlayerSource();
        var (_, driver, _) = Cat();
        // The settling frames have already counted as idle time, so the timer is zeroed to make
        // the seconds exact. Sounds are then due at 5 and 10 s, which gives two within 12.
        driver.noMoveTimer = 0f;
        Host.RunFor(seconds);
        Assert.Equal(sounds, source.VoiceCount);
        for (int i = 0; i < source.VoiceCount; i++)
            Assert.Contains(source.GetVoice(i).Clip.Name, driver.catSounds);
    }

    [Fact]
    public void Walking_resets_the_idle_timer()
    {
        var source = SoundPlayerSource();
        var (cat, driver, _) = Cat();
        driver.noMoveTimer = 0f;
        Host.RunFor(4f);
        // One frame of walking splits eight idle seconds in two. Without the reset a sound would
        // play at 5 s; with it, the first comes only after the extra 1.1 s below.
        cat.movement = new Vector3(0, 1, 0);
        Step();
        cat.movement = Vector3.Zero;
        Host.RunFor(4f);
        Assert.Equal(0, source.VoiceCount);
        Host.RunFor(1.1f);
        Assert.Equal(1, source.VoiceCount);
    }

    [Fact]
    public void Without_a_sound_player_the_timer_still_restarts()
    {
        var (_, driver, _) = Cat();
        driver.noMoveTimer = 0f;
        Host.RunFor(5.05f);
        // The timer should read about 0.05 here; had it waited for a player to exist, it would
        // stand above 5.
        Assert.InRange(driver.noMoveTimer, 0f, 0.1f);
    }

    // ---- state machine parameters ---------------------------------------------------------------

    [Fact]
    public void The_state_machine_follows_walking_jumping_flying_and_landing()
    {
        var (cat, _, animator) = Cat();
        Assert.Equal(CatStateMachine.Idle, animator.GetCurrentState().Name);
        cat.movement = new Vector3(0, 1, 0);
        Step(3);
        Assert.Equal(1f, animator.GetFloat("MotionBlend"));
        Assert.True(animator.GetBool("Walking"));
        Assert.Equal(CatStateMachine.Walk, animator.GetCurrentState().Name);
        // The stick is released before the jump, so the machine must settle in Idle and not in
        // Walk after landing.
        cat.movement = Vector3.Zero;
        Play("""{"tap": "<Keyboard>/space"}""", 2);
        Assert.Equal(CatStateMachine.Jump, animator.GetCurrentState().Name);
        Step(20);
        Assert.Equal(CatStateMachine.Fly, animator.GetCurrentState().Name);
        Assert.True(animator.GetBool("Flying"));
        Assert.False(animator.GetBool("Grounded"));
        Step(60);
        Assert.True(animator.GetBool("Grounded"));
        Assert.Equal(CatStateMachine.Idle, animator.GetCurrentState().Name);
    }

    // ---- pee and tear ---------------------------------------------------------------------------

    [Fact]
    public void The_pee_holds_the_cat_until_the_state_is_left_then_gives_input_back_and_runs_the_action()
    {
        var (cat, driver, animator) = Cat();
        driver.Ssat(Complete);
        // No frame has run since the call, so the hold and the camera swap must happen inside it.
        Assert.False(cat.Enabled);
        Assert.False(cat.GetComponent<CharacterController>()!.Enabled);
        Assert.True(orbit.Enabled);
        Assert.False(follow.Enabled);
        Step(3);
        Assert.Equal(AnimationController.PeeState, animator.GetCurrentState().Name);
        Assert.False(Controls.PlayerMove.enabled, "input is off while the state plays");
        // This stops shortly before the state's end and the next wait passes it, which pins the
        // release to the state being left.
        Host.RunFor(CatStateMachine.PeeSeconds - 0.3f);
        Assert.Equal(0, completions);

        Host.RunFor(0.4f);
        Assert.Equal(1, completions);
        Assert.True(cat.Enabled);
        Assert.True(cat.GetComponent<CharacterController>()!.Enabled);
        Assert.True(Controls.PlayerMove.enabled && Controls.PlayerAbility.enabled);
        Assert.False(orbit.Enabled);
        Assert.True(follow.Enabled);
        // Waits on to show that the callback is not run a second time.
        Host.RunFor(3f);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void The_tear_uses_the_attack_state_the_same_way()
    {
        var (_, driver, animator) = Cat();
        driver.DratMebel(Complete);
        Step(3);
        Assert.Equal(AnimationController.AttackState, animator.GetCurrentState().Name);
        Host.RunFor(CatStateMachine.AttackSeconds + 0.2f);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void A_state_machine_that_never_enters_the_state_releases_the_cat_after_its_length_and_a_margin()
    {
        // "Pee" exists, 1 s long, but no transition leads into it.
        var machine = CatStateMachine.Build();
        var stubborn = new AnimatorController("Stubborn");
        // The parameters are copied over so that the driver finds every name it sets, and only the
        // missing transition differs.
        foreach (var p in machine.Parameters) stubborn.AddParameter(p.Name, p.Type, p.DefaultValue);
        stubborn.AddState("Idle").SetLoop();
        stubborn.AddState(AnimationController.PeeState, 1f);
        var (cat, driver, _) = Cat(stubborn);
        driver.Ssat(Complete);
        // The state is never entered, so the driver can only give up by time: its length of 1 s
        // plus the margin. The checks fall 0.1 s before and after that moment.
        Host.RunFor(1f + AnimationController.StateWaitMargin - 0.1f);
        Assert.Equal(0, completions);
        Assert.False(cat.Enabled);
        Host.RunFor(0.2f);
        Assert.Equal(1, completions);
        Assert.True(cat.Enabled);
        Assert.True(Controls.PlayerMove.enabled);
    }

    [Fact]
    public void Disabling_the_driver_midway_releases_the_cat_at_once_and_gives_the_input_back()
    {
        var (cat, driver, _) = Cat();
        driver.Ssat(Complete);
        Host.RunFor(0.5f);
        Assert.False(Controls.PlayerMove.enabled);
        driver.Enabled = false;
        // Checked without a frame in between, so disabling must finish the action on the spot. The
        // later wait shows that the cancelled action does not complete again.
        Assert.Equal(1, completions);
        Assert.True(cat.Enabled);
        Assert.True(cat.GetComponent<CharacterController>()!.Enabled);
        Assert.True(Controls.PlayerMove.enabled);
        Host.RunFor(3f);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void Disabling_the_driver_while_a_window_has_the_focus_leaves_the_input_to_the_window()
    {
        var (cat, driver, _) = Cat();
        driver.Ssat(Complete);
        Host.RunFor(0.5f);
        // The window takes the focus while the action is still holding the input. Releasing the
        // cat must therefore restore its movement but not switch the controls back on under the
        // window.
        var window = new SceneObject("PauseWindow").AddComponent<Window>();
        Assert.True(window.Focus);
        driver.Enabled = false;
        Assert.Equal(1, completions);
        Assert.True(cat.Enabled);
        Assert.False(Controls.PlayerMove.enabled);
    }

    [Fact]
    public void A_pee_started_in_the_air_does_nothing_and_its_action_never_runs()
    {
        var (cat, driver, animator) = Cat();
        Play("""{"tap": "<Keyboard>/space"}""", 5);
        driver.Ssat(Complete);
        Assert.True(cat.Enabled);
        // Four seconds are enough to land, so a request that was merely put off until the ground
        // was reached would show up here.
        Host.RunFor(4f);
        Assert.Equal(0, completions);
        Assert.NotEqual(AnimationController.PeeState, animator.GetCurrentState().Name);
    }

    [Fact]
    public void The_end_of_a_mission_cuts_the_pee_short()
    {
        // The mission source is in the registry before the cat spawns, so the driver can find it
        // when it starts.
        var manager = new SceneObject("MissionManager").AddComponent<FakeMissionEvents>();
        var registry = new SceneObject("EventPlaceContainer").AddComponent<EventPlaceContainer>();
        registry.sceneObjects.Add(manager.SceneObject);
        var (_, driver, _) = Cat();
        driver.Ssat(Complete);
        Host.RunFor(0.5f);
        manager.EndMission();
        Host.RunFor(0.2f);
        Assert.Equal(1, completions);
    }

    private sealed class FakeMissionEvents : Behaviour, IMissionEventTrigger
    {
#pragma warning disable CS0067 // only the end of a mission matters here
        public event Action<MissionsInLevels>? OnMissionStarted;
        public event Action? OnMissionFailed;
        public event Action? OnMissionDone;
#pragma warning restore CS0067
        public event Action? OnMissionEnded;

        /// <summary>
        /// The event may have no subscriber, in which case the null check makes the call do
        /// nothing.
        /// </summary>
        public void EndMission() => OnMissionEnded?.Invoke();
    }
}
