/*
 * Plays the yard's cat fight through scripted input and direct calls, and checks damage, claws,
 * drain, pay-out and the stored enemy level. StartFight and the Fighter, Enemy, Battle and Hub
 * handles are inherited, and most tests begin with StartFight. Strikes are measured as the drop in
 * the enemy's vitality, while WinFight and LoseFight set vitality by hand so that results need no
 * full fight. Progress that must outlast a fight, such as the enemy level, force and energy, is
 * set and read through Preferences. The last two tests count allocations over running frames.
 */
using System.Globalization;
using Hearth;

namespace WhiskerHouse.Tests.Progression.Minigames;

/// <summary>The cat fight's rules: strikes and combos, taps, claws, the drain, the results and the enemy ladder.</summary>
public sealed class CatFightTests : OutsideSceneTest
{
    /// <summary>
    /// Builds two script steps, moving the mouse to a share of the screen's width at half height
    /// and then tapping for one frame. Invariant formatting keeps a decimal point under any
    /// culture, which JSON needs. There are no enclosing brackets, so a caller can append further
    /// steps after a comma.
    /// </summary>
    private string Tap(float xShare) =>
        FormattableString.Invariant($$"""{"set": "<Mouse>/position", "value": [{{Engine.Screen.Width * xShare}}, {{Engine.Screen.Height / 2}}]}, {"tap": "<Mouse>/leftButton", "frames": 1}""");

    /// <summary>
    /// A strike costs the enemy half the force, or all of it when it and the two before it
    /// alternate. Combos may overlap: in RLRLR the third strike is full, and so is the fifth, which
    /// counts the third and fourth again.
    /// </summary>
    [Theory]
    [InlineData("LRL", new[] { 0.5f, 0.5f, 1f })]
    [InlineData("LLL", new[] { 0.5f, 0.5f, 0.5f })]
    [InlineData("RLRLR", new[] { 0.5f, 0.5f, 1f, 0.5f, 1f })]
    public void Alternating_paws_make_every_third_strike_a_full_force_combo(string paws, float[] shares)
    {
        StartFight();
        float force = Fighter.force;
        for (int i = 0; i < paws.Length; i++)
        {
            // Read anew for each strike, so every loss is checked alone and not as a running sum.
            float before = Enemy.enemyVitality;
            Play(paws[i] == 'L' ? """{"tap": "<Keyboard>/a", "frames": 1}""" : """{"tap": "<Keyboard>/d", "frames": 1}""", 30);
            Assert.Equal(shares[i] * force, before - Enemy.enemyVitality, 3);
        }
    }

    [Theory]
    [InlineData(0.2f, 0.5f)]
    [InlineData(0.5f, 0f)]
    [InlineData(0.8f, 0.5f)]
    public void A_tap_strikes_with_the_paw_of_its_side_and_the_middle_fifth_does_nothing(float x, float share)
    {
        StartFight();
        float before = Enemy.enemyVitality;
        Play(Tap(x), 30);
        Assert.Equal(share * Fighter.force, before - Enemy.enemyVitality, 3);
    }

    [Fact]
    public void Taps_and_keys_before_the_run_in_ends_do_nothing()
    {
        OpenFightMenu();
        // The menu is started but the run-in is not waited out, so isStart is still false when the
        // tap and the key arrive.
        Hub.onStartButton(false);
        Step(2);
        float before = Enemy.enemyVitality;
        Play(Tap(0.2f) + """, {"tap": "<Keyboard>/d", "frames": 1}""", 20);
        Assert.Equal(before, Enemy.enemyVitality);
        Assert.False(Fighter.isStart);
    }

    [Fact]
    public void The_claws_double_the_force_and_go_in_in_the_frame_their_energy_runs_out()
    {
        StartFight();
        Play("""{"tap": "<Keyboard>/space", "frames": 1}""", 2);
        Assert.True(Fighter.isClawsActive);
        Assert.Equal(2f * Fighter.forceWithOutClaws, Fighter.force);
        // Emptying the energy by hand must end the claws within one step, bringing the force back
        // to its plain value. The following step also clears isClawsPossible, after which another
        // press of space has no effect.
        Fighter.energy = 0f;
        Step();
        Assert.False(Fighter.isClawsActive);
        Assert.Equal(Fighter.forceWithOutClaws, Fighter.force);
        Assert.True(Fighter.energy <= 0f);
        Step();
        Assert.False(Fighter.isClawsPossible);
        Play("""{"tap": "<Keyboard>/space", "frames": 1}""", 2);
        Assert.False(Fighter.isClawsActive);
    }

    [Theory]
    [InlineData(30)]
    [InlineData(60)]
    [InlineData(144)]
    public void The_drain_over_two_seconds_is_the_same_at_any_frame_rate(int fps)
    {
        StartFight();
        Host.FrameSeconds = 1.0 / fps;
        float before = Fighter.vitality;
        // Two seconds take 60 steps at 30 frames a second and 288 at 144. The expected loss has no
        // frame count in it, so a drain applied per frame instead of per second would fail.
        Step(2 * fps);
        Assert.Equal(Enemy.enemyForce * MainCatScript.DrainPerSecond * 2f, before - Fighter.vitality, 2);
    }

    /// <summary>
    /// Empties the enemy's vitality directly and then runs 2.2 seconds, because the result panel
    /// does not have to appear at once.
    /// </summary>
    private void WinFight()
    {
        Enemy.enemyVitality = 0f;
        Host.RunFor(2.2);
        Assert.True(Shown("WinPanel"));
    }

    /// <summary>
    /// Reaches the loss without waiting for the drain: vitality is set to 0.001 and then to 0, with
    /// EndGame called by hand after each.
    /// </summary>
    private void LoseFight()
    {
        Fighter.vitality = 0.001f;
        Fighter.EndGame();
        Fighter.vitality = 0f;
        Fighter.EndGame();
        Host.RunFor(2.2);
        Assert.True(Shown("LosePanel"));
    }

    /// <summary>
    /// From 10 fish the bid of 2 leaves 8, and the win pays 4, giving 12. The log names the net
    /// gain of 2. The replay neither takes a bid nor pays, so a second win still leaves 12.
    /// </summary>
    [Fact]
    public void A_win_pays_twice_the_bid_and_a_replay_after_it_is_unpaid_and_pays_nothing()
    {
        StartFight();
        Assert.Equal(8, Fish);
        WinFight();
        Assert.Equal(12, Fish);
        Assert.Contains(LogSink.Entries, e => e.Message == "Cat battle Win, fish +2");

        Battle.Restart();
        Host.RunFor(1.1);
        Assert.True(Battle.isRestart);
        Assert.False(Hub.isMinigameMenu);
        Assert.Equal(Enemy.enemyVitality, Fighter.startEnemyVitality);
        Fighter.swipe.mobU = true;
        Host.RunFor(3.0);
        WinFight();
        Assert.Equal(12, Fish);
    }

    [Fact]
    public void After_a_loss_the_replay_needs_a_new_bid()
    {
        StartFight();
        LoseFight();
        Assert.Equal(8, Fish);
        // After a loss the restart leads back to the bid panel within one step and the arena is
        // hidden; after a win it goes straight into another fight.
        Battle.Restart();
        Step();
        Assert.True(Hub.isMinigameMenu);
        Assert.True(Shown("BidPanel"));
        Assert.False(Shown(OutsideArena.RootName));
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void Returning_after_a_win_advances_the_enemy_and_after_a_loss_keeps_it(bool win, int level)
    {
        StartFight();
        if (win) WinFight();
        else LoseFight();
        Battle.ReturnToGame();
        Host.RunFor(2.2);
        // The default of 0 stands for the first enemy, so a loss passes whether the level was
        // stored as 0 or never written.
        Assert.Equal(level, Preferences.GetInt(EnemyCat.CatNumberKey, 0));
        Assert.True(CatShown);
        Assert.True(Shown(GameplayHud.Id));
        // The count hidden during the game shows what the bid and the pay-out left.
        Assert.Equal(Fish.ToString(CultureInfo.InvariantCulture), SceneObject.Find("FishCount")!.GetComponent<Hearth.UI.UiText>()!.Text);
        Assert.False(Shown(OutsideArena.RootName));
        Assert.False(Shown(FightHud.CanvasName));
        Assert.False(minigameController.isMinigame);
    }

    /// <summary>
    /// Levels run from 0 to 5, so 7 becomes 5 and -1 becomes 0. The logged number is the level plus
    /// one, as in level 3 giving 4 cat spawn, except that level 0 has its own text.
    /// </summary>
    [Theory]
    [InlineData(3, 3, 3f, 150f, "4 cat spawn")]
    [InlineData(7, 5, 4f, 400f, "6 cat spawn")]
    [InlineData(-1, 0, 1f, 100f, "Noob cat spawn")]
    public void The_stored_level_picks_the_ladders_row_clamped_to_the_champion(int stored, int level, float force, float vitality, string line)
    {
        Preferences.SetInt(EnemyCat.CatNumberKey, stored);
        StartFight();
        Assert.Equal(level, Enemy.CatNumber);
        // The clamped level must be written back too; otherwise the stored 7 or -1 would still be
        // read here.
        Assert.Equal(level, Preferences.GetInt(EnemyCat.CatNumberKey, 0));
        Assert.Equal(force, Enemy.enemyForce);
        Assert.Equal(vitality, Enemy.enemyVitality);
        Assert.Contains(LogSink.Entries, e => e.Message == line);
        Assert.Equal(FightLooks.Fur[level], Enemy.Transform.GetChild(0).SceneObject.GetComponentInChildren<ShapeRenderer>()!.Material.Color);
    }

    [Fact]
    public void The_champions_win_says_the_ladder_stays_at_the_champion()
    {
        Preferences.SetInt(EnemyCat.CatNumberKey, EnemyCat.ChampionLevel);
        StartFight();
        WinFight();
        Assert.True(Shown("Champion"));
        Battle.ReturnToGame();
        Host.RunFor(2.2);
        Assert.True(Shown("CatBattleZone"));
        // Refills the fish for another bid and takes the cat back to the spawn point for three
        // frames, so the next fight begins with a fresh visit to the zone.
        Preferences.SetInt(MissionProgressController.FISHES_KEY, 10);
        Cat.Position = OutsideLevel.SpawnPoint;
        Step(3);
        StartFight();
        Assert.Equal(EnemyCat.ChampionLevel, Enemy.CatNumber);
    }

    [Fact]
    public void Ten_scratches_at_the_post_raise_the_force_from_5_to_5_2_shown_as_53()
    {
        Preferences.SetFloat(MainCatScript.EnergyKey, 12f);
        var post = SceneObject.FindFirst<ScratchClawsScript>()!;
        Cat.Position = OutsideLevel.ScratchPostSpot + new System.Numerics.Vector3(0.8f, CatTemplates.Height / 2f + 0.02f, 0.8f);
        Step(3);
        Assert.True(post.isScratch);
        for (int i = 0; i < 10; i++)
        {
            post.Attack();
            Step();
        }
        // Ten scratches add 0.2, so each is worth 0.02 of force, and they use 10 of the 12 energy,
        // one each.
        Assert.Equal(5.2f, Preferences.GetFloat(MainCatScript.ForceKey, 0f), 4);
        Assert.Equal("53", post.ForceCurrentValue!.Text);
        Assert.Equal(2f, Preferences.GetFloat(MainCatScript.EnergyKey, 0f), 4);
        // Only 2 energy is left for three more scratches. The third finds none, so the rest notice
        // shows and the energy stays at 0 without going negative.
        for (int i = 0; i < 3; i++) post.Attack();
        Assert.True(post.RestEnergy!.ActiveSelf);
        Assert.Equal(0f, Preferences.GetFloat(MainCatScript.EnergyKey, 0f), 4);
    }

    [Fact]
    public void Steady_frames_of_a_fight_allocate_nothing()
    {
        StartFight();
        // The 30 warm-up frames let one-time allocations happen before the 120 measured ones.
        Assert.Equal(0, AllocationProbe.Measure(() => Step(), warmup: 30, repeats: 120));
    }

    [Fact]
    public void Strikes_in_turn_allocate_nothing_once_each_kind_has_landed()
    {
        StartFight();
        // A strike of each paw every 20 frames, the enemy's counter and the combo's cheer included.
        void Frame(int i)
        {
            // The key is down only when i is a multiple of 20, and the paw changes with each
            // block: A at 0, D at 20, A at 40. The warm-up of 120 frames thus holds six presses,
            // three for each paw.
            Input.Keyboard.SetKey(i / 20 % 2 == 0 ? Hearth.Input.Key.A : Hearth.Input.Key.D, i % 20 == 0);
            Step();
        }
        Assert.Equal(0, AllocationProbe.Measure(Frame, warmup: 120, repeats: 240));
        // Had the fight ended early, the remaining frames would have been idle and a count of zero
        // would prove nothing.
        Assert.True(Fighter.isStart, "the fight ended before the frames were measured");
    }
}
