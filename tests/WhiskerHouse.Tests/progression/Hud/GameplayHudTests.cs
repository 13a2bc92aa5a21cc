/*
 * Drives the heads-up window of the loaded house and reads back its rows, countdown, panel,
 * notices, focus and coin flight. The constructor installs input and loads the scene, so a test
 * begins with the HUD already in place. Most tests call Start with a mission from the Mission
 * helper, then advance counters through MissionProgressController and inspect the views. Time
 * moves only through Step and Host.RunFor, so the step counts and second values below are part of
 * what is checked. The current mission is shared through the static AllMissions.
 */
using System.Numerics;
using Hearth;
using Hearth.Input;
using Hearth.UI;
using RoroZiz.UserInterfaceManager;

namespace WhiskerHouse.Tests.Progression.Hud;

/// <summary>The heads-up window of the real house, headless on the manual clock.</summary>
public sealed class GameplayHudTests : EngineTest
{
    public GameplayHudTests() : base(Path.Combine(AppContext.BaseDirectory, "assets"))
    {
        InputSystem.Install(Engine);
        Engine.Scenes.Register(new HouseLevel());
        Engine.Scenes.LoadNow(HouseLevel.SceneName);
        Step(2);
    }

    /// <summary>
    /// Finds a row by its counter number, not its place on screen. The numbers used here are 0 for
    /// fishes, 1 for mice and 3 for slippers; Single fails if two rows claim the same counter.
    /// </summary>
    private static MissionsView Row(int counter) =>
        SceneObject.FindAll<MissionsView>(includeInactive: true).Single(v => v.missionIndex == counter);

    private static MissionProgressController Progress => SceneObject.FindFirst<MissionProgressController>()!;

    /// <summary>
    /// The mission is put into AllMissions first, as StartMission gets only the quest-giver's name
    /// and an index. The step afterwards lets the views react.
    /// </summary>
    private void Start(MissionsInLevels mission)
    {
        AllMissions.lastMission = mission;
        SceneObject.FindFirst<MissionManager>()!.StartMission("Npc1", 0);
        Step();
    }

    /// <summary>
    /// A 90-second mission with a reward of 30. A counter left at zero has no target, so its row is
    /// expected to stay hidden.
    /// </summary>
    private static MissionsInLevels Mission(int fishes = 0, int mice = 0, int slippers = 0) =>
        new() { Name = "Test", Fishes = fishes, Mouses = mice, PipiInTapki = slippers, LevelTime = 90f, Reward = 30 };

    /// <summary>
    /// In the first case, three mice and two slippers without fishes must show rows 1 and 3 alone.
    /// </summary>
    [Theory]
    [InlineData(0, 3, 2, new[] { 1, 3 })]
    [InlineData(5, 0, 0, new[] { 0 })]
    [InlineData(2, 1, 1, new[] { 0, 1, 3 })]
    public void A_start_shows_a_row_at_zero_for_each_counter_with_a_target(int fishes, int mice, int slippers, int[] shown)
    {
        Start(Mission(fishes, mice, slippers));

        for (int counter = 0; counter < MissionProgressController.MISSION_PROGRESS_COUNT; counter++)
        {
            var row = Row(counter);
            Assert.Equal(shown.Contains(counter), row.SceneObject.ActiveSelf);
            if (!row.SceneObject.ActiveSelf) continue;
            Assert.Equal($"0 / {Progress.MissionProgresses[counter].MissionCount}", row.missionTextProgress!.Text);
            Assert.False(row.doneImage!.ActiveSelf);
        }
    }

    [Fact]
    public void A_row_turns_green_with_its_tick_at_the_target_and_never_shows_more()
    {
        Start(Mission(slippers: 2));
        var row = Row(3);
        // Taken before any progress, so the half-done row can be compared with the colour it
        // started with.
        var authored = row.currentColor;

        Progress.PissInSlippers();
        Assert.Equal("1 / 2", row.missionTextProgress!.Text);
        Assert.Equal(authored, row.missionTextProgress.Color);

        Progress.PissInSlippers();
        Assert.Equal("2 / 2", row.missionTextProgress.Text);
        Assert.Equal(MissionsView.DoneColor, row.missionTextProgress.Color);
        Assert.True(row.doneImage!.ActiveSelf);

        // Six of five is fed straight to the view to show that the text is capped at the target,
        // giving 5 / 5.
        row.UpdateView(new MissionProgress(3) { currentCount = 6, MissionCount = 5 });
        Assert.Equal("5 / 5", row.missionTextProgress.Text);
    }

    /// <summary>
    /// Fractions are cut off, not rounded: 89.6 seconds is one minute and 29.6, shown as 01:29, and
    /// 125.4 becomes 02:05.
    /// </summary>
    [Theory]
    [InlineData(89.6f, "01:29")]
    [InlineData(125.4f, "02:05")]
    [InlineData(0f, "00:00")]
    public void The_countdown_shows_minutes_and_seconds(float seconds, string expected) =>
        Assert.Equal(expected, TimerView.Format(TimeSpan.FromSeconds(seconds)));

    [Fact]
    public void The_countdown_counts_while_a_mission_runs_and_hides_at_its_end()
    {
        var timer = SceneObject.FindFirst<TimerView>()!;
        Assert.False(timer.timerPanel!.ActiveSelf);

        Start(Mission(fishes: 5));
        Assert.True(timer.timerPanel.ActiveSelf);
        // Together with the step inside Start, this takes the 90 seconds below 89, which reads
        // 01:28 because the fraction is dropped.
        Step(61);
        Assert.Equal("01:28", timer.text!.Text);

        // Leaves a hundredth of a second, so the mission ends within the next steps without
        // waiting out the full time.
        TimerController.SetTimer(0.01f);
        Step(3);
        Assert.False(timer.timerPanel.ActiveSelf);
    }

    [Fact]
    public void The_panel_shows_at_a_start_and_fades_on_real_time_after_the_end_even_at_time_scale_zero()
    {
        var panel = SceneObject.FindFirst<MissionPanelView>()!;
        Assert.Equal(0f, panel.missionCanvas!.Alpha);
        Start(Mission(slippers: 1));
        Assert.Equal(1f, panel.missionCanvas.Alpha);

        // The only target is one slipper, so this call finishes the mission and starts the panel's
        // wait before its fade.
        Progress.PissInSlippers();
        // Stopping scaled time proves that the wait and the fade run on real time; on scaled time
        // the alpha would stay at 1.
        Time.TimeScale = 0f;
        // Three points on the fade: still full after 170 steps, partly gone after 200 and fully
        // gone after 400.
        Step(170);
        Assert.Equal(1f, panel.missionCanvas.Alpha);
        Step(30);
        Assert.InRange(panel.missionCanvas.Alpha, 0.2f, 0.95f);
        Step(200);
        Assert.Equal(0f, panel.missionCanvas.Alpha);
    }

    [Fact]
    public void Each_counter_is_announced_once_a_mission_and_again_after_a_failed_one()
    {
        var notify = SceneObject.FindFirst<MissionsNotify>()!;
        // The mouse target stays open, so reaching two slippers completes a task but not the
        // mission, and the label says so.
        Start(Mission(mice: 1, slippers: 2));
        Progress.PissInSlippers();
        Progress.PissInSlippers();
        Assert.True(notify.panelRoot!.ActiveSelf);
        Assert.True(notify.missions[3].sprite!.ActiveSelf);
        Assert.Equal("Task done!", notify.label!.Text);
        // Closed by hand so that the repeated call for counter 3 can be seen: the panel stays
        // closed because that counter was already announced in this mission.
        notify.panelRoot.SetActive(false);
        notify.ShowNotify(3);
        Assert.False(notify.panelRoot.ActiveSelf);

        // The time runs out: the next mission announces the slippers again.
        TimerController.SetTimer(0.01f);
        Step(3);
        Start(Mission(slippers: 1));
        Progress.PissInSlippers();
        Assert.True(notify.panelRoot.ActiveSelf);
        // The slipper was the only target this time, so the last entry, the one for a finished
        // mission, is shown instead of the slipper's own.
        Assert.True(notify.missions[^1].sprite!.ActiveSelf);
        Assert.Equal("Mission complete!", notify.label.Text);
    }

    [Fact]
    public void The_panel_shows_the_briefed_missions_icon_from_the_first_start()
    {
        var badge = SceneObject.FindAll<Mossgrove.MissionView.HideAndSeekIconsView>(includeInactive: true).Single();
        // Checked in the hierarchy, since the badge can be active itself and still be hidden by an
        // inactive parent.
        Assert.False(badge.SceneObject.ActiveInHierarchy);
        var murka = SceneObject.FindAll<Npc>(includeInactive: true).Single(n => n.Name == "Npc1");
        catSpawner.PlayerTransform!.Position = murka.Transform.Position + new Vector3(0.4f, 0.3f, 0.4f);
        Step(3);
        SceneObject.FindAll<Mossgrove.MissionView.MissionWindow>(includeInactive: true).Single().GetComponent<Mossgrove.MissionView.MissionWindowView>()!.questButton!.Press();
        // Gives the accepted mission time to start before its name and icon are read.
        Step(100);

        Assert.Equal("First_Catch", AllMissions.lastMission!.Name);
        Assert.True(badge.SceneObject.ActiveInHierarchy);
        Assert.Same(MissionIcons.Fish, badge.GetComponent<Image>()!.Sprite);
    }

    [Fact]
    public void A_mission_with_the_dog_shows_the_dog_warning_beside_its_row_for_two_seconds()
    {
        Assert.False(Row(GameplayHud.DogRow).SceneObject.ActiveSelf);

        Start(HouseQuestMissions.Dog());
        var hint = Row(GameplayHud.DogRow).Transform.Find(GameplayHud.DogHintName)!.SceneObject.GetComponent<Image>()!;
        Assert.True(Row(GameplayHud.DogRow).SceneObject.ActiveSelf);
        Assert.True(hint.Enabled);
        // The two checks bracket the two seconds: the hint is still on at about 1.8 and off at
        // about 2.2.
        Host.RunFor(1.8f);
        Assert.True(hint.Enabled);
        Host.RunFor(0.4f);
        Assert.False(hint.Enabled);
    }

    [Fact]
    public void The_gameplay_window_gives_the_player_the_cat_and_escape_without_a_pause_window_is_reported_once()
    {
        var window = SceneObject.FindFirst<GamePlayWindow>()!;
        Assert.True(window.Focus);
        var input = InputManager.Instance.GetInput<GameplayControls>();
        Assert.True(input.GamePlayUI.enabled);
        Assert.True(input.PlayerMove.enabled);

        // A level without a pause window: Escape is reported once and the window keeps the focus.
        var pause = window.pauseAsset;
        // Removed for two calls and then put back. The second call shows that the message is
        // logged once and not at each press.
        window.pauseAsset = null;
        window.OpenPause();
        window.OpenPause();
        window.pauseAsset = pause;
        Assert.Single(LogSink.Entries, e => e.Message.Contains("no pause window", StringComparison.Ordinal));
        Assert.True(window.Focus);

        // Losing the focus turns the gameplay UI controls off; gaining it again turns them on and
        // also sets the stopped time scale back to 1.
        Time.TimeScale = 0f;
        window.Focus = false;
        Assert.False(input.GamePlayUI.enabled);
        window.Focus = true;
        Assert.Equal(1f, Time.TimeScale);
        Assert.True(input.GamePlayUI.enabled);
    }

    /// <summary>
    /// The four cases go up and right, down and left, straight up and straight across. In the last
    /// two one distance is zero, which would give NaN or infinity if the curve divided by it; the
    /// finite check covers that.
    /// </summary>
    [Theory]
    [InlineData(-300f, -200f, 400f, 350f)]
    [InlineData(400f, 350f, -300f, -200f)]
    [InlineData(100f, -200f, 100f, 350f)]
    [InlineData(-300f, 200f, 400f, 200f)]
    public void A_coin_path_starts_at_the_start_and_ends_at_the_target(float sx, float sy, float tx, float ty)
    {
        var spline = SceneObject.FindFirst<MoveSpline>()!;
        var points = new Vector3[7];
        var s = new Vector2(sx, sy);
        var t = new Vector2(tx, ty);

        spline.Curve(s, t, points);

        Assert.Equal(new Vector3(s, 0f), points[0]);
        // The path repeats its first and its last point, so five distinct positions at most fill
        // the seven entries.
        Assert.Equal(points[0], points[1]);
        Assert.Equal(tx, points[6].X, 0.01f);
        Assert.Equal(ty, points[6].Y, 0.01f);
        Assert.Equal(points[6], points[5]);
        Assert.All(points, p => Assert.True(float.IsFinite(p.X) && float.IsFinite(p.Y)));
        // The middle points lie between the ends, in order along x.
        for (int k = 2; k <= 5; k++)
            Assert.True((points[k].X - points[k - 1].X) * Math.Sign(tx - sx) >= 0f);
    }

    /// <summary>
    /// 30 sends three coins, 5 still sends one, and 250 is held at ten instead of 25.
    /// </summary>
    [Theory]
    [InlineData(30, 3)]
    [InlineData(5, 1)]
    [InlineData(250, 10)]
    public void A_hand_in_sends_a_coin_per_ten_of_the_paid_reward_and_pays_nothing_itself(int reward, int coins)
    {
        var rewards = SceneObject.FindFirst<MissionRewardController>()!;
        // Supplies a place for the coins to start from only when the scene has not wired one.
        rewards.StartAnimationTransform ??= SceneObject.FindFirst<MissionsNotify>()!.missions[0].sprite!.Transform;
        int before = GameCurrencies.Coins.Currency;
        // A coin stays in the layer for several steps, so a set of transforms counts it once
        // however often it is seen.
        var flown = new HashSet<Transform>();
        rewards.CurrentScoreIncrement = reward;
        SceneObject.FindFirst<ScoreIncrement>()!.currentReward = reward;
        var layer = SceneObject.FindFirst<MoveSpline>()!.Transform;
        int Coins() => layer.ChildCount;

        // The hand-in uses up the pending score and launches the coins, but must leave the
        // currency as it was; paying is not its job.
        SceneObject.FindFirst<HandInCoinFlight>()!.HandIn();
        for (int i = 0; i < 200; i++)
        {
            Step();
            for (int c = 0; c < layer.ChildCount; c++) flown.Add(layer.GetChild(c));
        }

        Assert.Equal(before, GameCurrencies.Coins.Currency);
        Assert.Equal(0, rewards.CurrentScoreIncrement);
        Assert.Equal(0, Coins());
        Assert.Equal(coins, flown.Count);
        Assert.Equal(coins, HandInCoinFlight.FlyingCoins(reward));
    }
}
