/*
 * Drives the mission services through a small test scene and checks what they raise, in which
 * order, and which state they leave behind. Tests give a mission through the scene's quest,
 * perform deeds or let frames pass, and hand in at the end. The scene's recorder collects the
 * events as short texts in one list, which most tests compare or search. Mission state is partly
 * static, in AllMissions and TimerController, so some checks read it there and not from the scene.
 * Two tests stand apart: a level without a registry, and the memory use of a running timer.
 */
using Hearth;

namespace WhiskerHouse.Tests.Progression;

/// <summary>The mission loop as event chains: start, completion, failure, hand-in and restart.</summary>
public sealed class MissionManagerTests : EngineTest
{
    private const string Started = "started Test, timer start";

    /// <summary>
    /// Each row is a script of space-separated actions and the exact event chain it must give. A
    /// failure shows "timer end" twice, once when the time runs out and again after "ended"; a
    /// completion shows it once, at the close.
    /// </summary>
    [Theory]
    [InlineData("start", 1, 60f, "give", Started)]
    [InlineData("complete, hand in", 1, 60f, "give fish handin", Started + ", part 0, done Test, ended, timer end, handed in")]
    [InlineData("time out", 1, 1f, "give wait", Started + ", timer end, failed, ended, timer end")]
    [InlineData("restart after failure", 1, 1f, "give wait restart", Started + ", timer end, failed, ended, timer end, " + Started)]
    [InlineData("all targets 0: done at the first counted event", 0, 60f, "give mouse", Started + ", done Test, ended, timer end")]
    [InlineData("no time: fails on the first frame", 1, 0f, "give frame", Started + ", timer end, failed, ended, timer end")]
    [InlineData("nothing counts once done", 1, 60f, "give fish fish wait", Started + ", part 0, done Test, ended, timer end")]
    public void Chains(string what, int fishes, float levelTime, string script, string expected)
    {
        var s = MissionTestScene.Load(Engine);
        Step();
        var mission = MissionTestScene.Mission(fishes: fishes, levelTime: levelTime);

        foreach (var action in script.Split(' '))
        {
            switch (action)
            {
                case "give": s.Quest.Give(mission); break;
                case "handin": s.Quest.TakeDone(); break;
                case "restart": s.Manager.RestartMission(); break;
                case "frame": Step(); break;
                // Ninety frames outlast the one-second missions but not the 60-second ones. In the
                // last row the wait shows that nothing more is raised after completion.
                case "wait": Step(90); break;
                // Any other word is passed on as a deed, such as fish or mouse, so a new script
                // keyword needs its own case above.
                default: s.Deeds.Do(action); break;
            }
        }

        // The failure message carries the row's description and the chain that really came, which
        // a bare comparison of two strings would not name.
        Assert.True(expected == string.Join(", ", s.Events), $"{what}: {string.Join(", ", s.Events)}");
        Assert.DoesNotContain(LogSink.Entries, e => e.Level >= LogLevel.Warning);
    }

    [Fact]
    public void The_flags_follow_the_states_from_start_to_hand_in()
    {
        var s = MissionTestScene.Load(Engine);
        Step();
        var mission = MissionTestScene.Mission(fishes: 1);

        s.Quest.Give(mission);
        Assert.True(AllMissions.isMissionActiveNow);
        Assert.Same(mission, s.Manager.currentMission);
        Assert.True(s.Timer.activeTimer);
        Assert.Equal(MissionTestScene.CatStart, AllMissions.startMissionPlayerPos);

        s.Deeds.Do("fish");
        // Completion and hand-in are separate states: after the last fish the mission is no longer
        // active, yet missionsIsDone stays false and lastMission is kept until TakeDone clears it.
        Assert.False(AllMissions.isMissionActiveNow);
        Assert.False(s.Manager.missionsIsDone);
        Assert.Same(mission, AllMissions.lastMission);
        Assert.Equal(0f, TimerController.Timer);

        s.Quest.TakeDone();
        Assert.True(s.Manager.missionsIsDone);
        Assert.Null(s.Manager.currentMission);
        Assert.Null(AllMissions.lastMission);
    }

    [Fact]
    public void A_give_without_a_mission_changes_nothing()
    {
        var s = MissionTestScene.Load(Engine);
        Step();
        // A value other than the usual 1, so that a give which touched the time scale would show
        // up below.
        Time.TimeScale = 0.5f;

        s.Quest.GiveNothing();

        Assert.Empty(s.Events);
        Assert.False(AllMissions.isMissionActiveNow);
        Assert.False(s.Timer.activeTimer);
        Assert.Equal(0.5f, Time.TimeScale);
    }

    [Fact]
    public void A_throwing_subscriber_is_logged_and_the_mission_still_starts_whole()
    {
        // The throwing handler is attached while the scene loads, before the mission is given. The
        // timer, the target count and the event chain must all come out as if it were not there.
        var s = MissionTestScene.Load(Engine, more: scene =>
            scene.Manager.OnMissionStarted += _ => throw new InvalidOperationException("broken panel"));
        Step();

        s.Quest.Give(MissionTestScene.Mission(fishes: 2, levelTime: 30f));

        Assert.Contains(LogSink.Errors, e => e.Message.Contains("broken panel"));
        Assert.True(s.Timer.activeTimer);
        Assert.Equal(30f, TimerController.Timer);
        Assert.Equal(2, s.Progress.MissionProgresses[0].MissionCount);
        Assert.Equal(Started, string.Join(", ", s.Events));
    }

    [Fact]
    public void A_restart_puts_the_cat_back_and_after_the_hand_in_starts_nothing_and_says_so()
    {
        var s = MissionTestScene.Load(Engine);
        Step();
        var cat = catSpawner.PlayerTransform!;
        s.Quest.Give(MissionTestScene.Mission(fishes: 1));
        // Moves the cat away from its start, so the position check after the restart proves that
        // it was really put back.
        cat.Position = new System.Numerics.Vector3(5, 0, 5);
        s.Deeds.Do("fish");
        s.Quest.TakeDone();
        // Forgets the chain of the finished mission, leaving only what the restart itself might
        // raise.
        s.Events.Clear();

        s.Manager.RestartMission();

        // The cat returns to its start even though no mission is left to start; the restart then
        // ends with a warning.
        Assert.Equal(MissionTestScene.CatStart, cat.Position);
        Assert.Empty(s.Events);
        Assert.False(AllMissions.isMissionActiveNow);
        Assert.Contains(LogSink.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("no mission to start"));
    }

    [Theory]
    [InlineData("House", 2)]
    [InlineData("outside", null)]
    public void A_hand_in_counts_the_level_except_in_the_yard(string scene, int? expected)
    {
        var s = MissionTestScene.Load(Engine, scene);
        Step();
        s.Quest.Give(MissionTestScene.Mission());
        s.Deeds.Do("fish");

        s.Quest.TakeDone();

        // A missing key is read as null and not as a default number, so the yard row proves that
        // nothing was stored at all.
        Assert.Equal(expected, Preferences.HasKey(MissionManager.CurLevelKey) ? Preferences.GetInt(MissionManager.CurLevelKey) : null);
    }

    [Fact]
    public void A_level_without_a_registry_reports_it_once_and_its_services_stay_idle()
    {
        // Builds a scene with the four mission services but no EventPlaceContainer for them to
        // register with.
        Engine.Scenes.Register(new DelegateSceneRecipe("Bare", _ =>
        {
            new SceneObject("MissionManager").AddComponent<MissionManager>();
            new SceneObject("TimerController").AddComponent<TimerController>();
            new SceneObject("MissionProgressController").AddComponent<MissionProgressController>();
            new SceneObject("MissionRewardController").AddComponent<MissionRewardController>();
        }));
        Engine.Scenes.LoadNow("Bare");
        Step(5);

        // Single covers the whole log: four services running for five frames may leave one error
        // between them, not one each or one per frame.
        var error = Assert.Single(LogSink.Errors);
        Assert.Contains("'Bare' has no EventPlaceContainer", error.Message);
        Assert.False(SceneObject.FindFirst<TimerController>()!.activeTimer);
    }

    [Fact]
    public void The_running_timer_ticks_without_allocating()
    {
        var s = MissionTestScene.Load(Engine);
        int ticks = 0;
        s.Timer.OnStartTicks += () => ticks++;
        Step();
        // The long level time keeps the mission from ending during the measured frames, which
        // would add the work of a failure to the count.
        s.Quest.Give(MissionTestScene.Mission(fishes: 1, levelTime: 600f));
        long bytes = AllocationProbe.Measure(() => Step(), warmup: 30, repeats: 100);

        // 30 warm-up steps and 100 measured ones make 130 ticks, one per frame. The step before
        // the mission was given adds none, since the timer was not yet active.
        Assert.Equal(130, ticks);
        Assert.Equal(0, bytes);
    }
}
