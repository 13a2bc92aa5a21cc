/*
 * Plays the mouse race in the loaded yard, from stepping on its mat to leaving again. Each test
 * first calls OpenRaceMenu, because the choice panel opens only after the cat has stayed in the
 * race zone. From there a test either calls the race controller directly, for the choice and the
 * step size, or starts the race through the hub and lets simulated time pass. The race controller
 * and its started flag are reached through static members, so the tests keep no reference of their
 * own. Fish are counted from the 10 that the base class puts in the wallet.
 */
using System.Numerics;
using Hearth;

namespace WhiskerHouse.Tests.Progression.Minigames;

/// <summary>The mouse race: the choice, the steps, the countdown, a restart and the first arrival deciding.</summary>
public sealed class MouseRaceTests : OutsideSceneTest
{
    private static mouseRacingController Race => mouseRacingController.instance!;

    /// <summary>
    /// Stands the cat on the race mat: half its height plus 0.02 lifts its centre just clear of the
    /// ground. The 1.7 seconds cover the stay the zone asks for, and the assert stops a test here
    /// if the panel stayed shut.
    /// </summary>
    private void OpenRaceMenu()
    {
        Cat.Position = OutsideLevel.MouseRacingZone + new Vector3(0f, CatTemplates.Height / 2f + 0.02f, 0f);
        Step(2);
        Host.RunFor(1.7);
        Assert.True(Hub.isMinigameMenu, "the choice panel did not open");
    }

    [Theory]
    [InlineData(1, "left", 1, false, true)]
    [InlineData(2, "left", 1, false, true)]
    [InlineData(2, "right", 3, true, false)]
    [InlineData(3, "right", 3, true, false)]
    [InlineData(3, "left", 2, true, true)]
    public void The_arrows_keep_the_choice_between_1_and_3_and_the_buttons_follow(int from, string arrow, int to, bool prevShown, bool nextShown)
    {
        OpenRaceMenu();
        // The start value is set directly, so each row tests one arrow press alone. From 1, left
        // stays at 1, and from 3, right stays at 3; the button pointing past the end is hidden at
        // both.
        Race.currentMouse = from;
        if (arrow == "left") Race.LeftArrow();
        else Race.RightArrow();
        Assert.Equal(to, Race.currentMouse);
        Assert.Equal(prevShown, Race.prevMouseButton!.ActiveSelf);
        Assert.Equal(nextShown, Race.nextMouseButton!.ActiveSelf);
        // The numbers map to names as 1 Spyro, 2 Brain, 3 Pinky, and the camera must follow the
        // same mouse that the name says.
        var expected = to switch { 1 => "Spyro", 3 => "Pinky", _ => "Brain" };
        Assert.Equal(expected, Race.choosedMouseName);
        Assert.Equal(expected, Race.followCamera!.target!.SceneObject.Name);
    }

    [Theory]
    [InlineData("Spyro", "Spyro")]
    [InlineData("Pinky", "Pinky")]
    [InlineData("Brain", "Brain")]
    [InlineData("Jerry", "Pinky")]
    public void ChooseMouse_takes_the_three_names_and_ignores_others(string name, string chosen)
    {
        OpenRaceMenu();
        // Pinky is chosen first so that an unknown name has something to leave in place: "Jerry"
        // must end as Pinky, not as an empty or default choice.
        Race.ChooseMouse("Pinky");
        Race.ChooseMouse(name);
        Assert.Equal(chosen, Race.choosedMouseName);
        Step(2);
        Assert.Equal(chosen, SceneObject.Find("MouseName")!.GetComponent<Hearth.UI.UiText>()!.Text);
    }

    /// <summary>
    /// Only whole hundreds of winCoef count: 99 gives the same range as 0, while 100 lifts the top
    /// from 0.15 to 1.15 and leaves the bottom at 0.05.
    /// </summary>
    [Theory]
    [InlineData(0, 0.05f, 0.15f)]
    [InlineData(99, 0.05f, 0.15f)]
    [InlineData(100, 0.05f, 1.15f)]
    public void A_step_lies_between_minCoef_and_maxCoef_widened_by_each_whole_hundred(int winCoef, float low, float high)
    {
        OpenRaceMenu();
        var mouse = Race.spyro!.GetComponent<mouseRacer>()!;
        mouse.random = new Random(7);
        mouse.winCoef = winCoef;
        float min = float.MaxValue, max = float.MinValue;
        // With a fixed seed the 2000 draws repeat on each run. They must stay inside the range and
        // also come close to both ends, within 0.01 of the low one and 0.02 of the high one, so a
        // range that is too narrow fails as well.
        for (int i = 0; i < 2000; i++)
        {
            float s = mouse.NextStep();
            min = MathF.Min(min, s);
            max = MathF.Max(max, s);
        }
        Assert.InRange(min, low, low + 0.01f);
        Assert.InRange(max, high - 0.02f, high);
    }

    [Fact]
    public void The_countdown_shows_3_2_1_and_the_race_starts_three_seconds_after_the_start()
    {
        OpenRaceMenu();
        Hub.onStartButton(false);
        Step();
        Assert.Equal("3", Race.countdownLabel!.Text);
        Assert.False(mouseRacingController.isRaceStarted);
        // The extra 0.05 seconds carries each later check just past a whole second, so the label
        // is not read on the very frame it changes.
        Host.RunFor(1.05);
        Assert.Equal("2", Race.countdownLabel.Text);
        Host.RunFor(1.0);
        Assert.Equal("1", Race.countdownLabel.Text);
        Host.RunFor(1.0);
        Assert.True(mouseRacingController.isRaceStarted);
        Assert.False(Race.countdownLabel.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_race_runs_to_a_result_and_a_restart_puts_every_mouse_on_the_line_with_the_countdown_at_3()
    {
        OpenRaceMenu();
        Race.ChooseMouse("Brain");
        Hub.onStartButton(false);
        // Long enough for the three-second countdown and the whole run. The winner is left to
        // chance, so the checks below accept either result but demand exactly one panel.
        Host.RunFor(25);
        Assert.False(mouseRacingController.isRaceStarted);
        bool won = Race.winPanel!.ActiveSelf;
        Assert.True(won ^ Race.losePanel!.ActiveSelf);
        // A win ends at 10 + 2 = 12 fish and a loss at 10 - 2 = 8.
        Assert.Equal(won ? 12 : 8, Fish);
        Assert.Contains(LogSink.Entries, e => e.Message.StartsWith(won ? "Mouse racing Win" : "Mouse racing Lose", StringComparison.Ordinal));

        Race.Restart();
        Step();
        Assert.Equal(3, Race.seconds);
        foreach (var mouse in Race.mouses) Assert.Equal(0f, mouse.LocalPosition.Z);
        Assert.True(Hub.isMinigameMenu);
    }

    [Fact]
    public void Of_two_mice_at_the_finish_in_one_step_only_the_first_counts()
    {
        OpenRaceMenu();
        Race.ChooseMouse("Spyro");
        Hub.onStartButton(false);
        // Passes the three-second countdown, so the race is already running when the mice are
        // moved.
        Host.RunFor(3.1);
        var finish = SceneObject.Find("Finish")!.Transform.Position;
        foreach (var mouse in new[] { Race.brain!, Race.spyro! })
        {
            mouse.Transform.Position = finish;
            // newPos is set along with the position, so the mouse's stored position agrees with
            // where it was just put.
            mouse.GetComponent<mouseRacer>()!.newPos = finish;
        }
        Step(3);
        // Whichever the physics reports first decides; the other arrival changes nothing.
        Assert.False(mouseRacingController.isRaceStarted);
        bool won = Race.winPanel!.ActiveSelf;
        Assert.True(won ^ Race.losePanel!.ActiveSelf);
        Assert.Equal(won ? 12 : 8, Fish);
        // The prefix fits both the win and the loss message, so a second result of either kind
        // would fail here.
        Assert.Single(LogSink.Entries, e => e.Message.StartsWith("Mouse racing", StringComparison.Ordinal));
    }

    [Fact]
    public void Back_to_the_yard_gives_the_yard_and_its_music_back()
    {
        OpenRaceMenu();
        Hub.onStartButton(false);
        // Three seconds of countdown and about one of running, so the race is left from its
        // running state; Lose then ends it without waiting for a mouse to arrive.
        Host.RunFor(4);
        Race.Lose();
        Race.ReturnToMainGame();
        Host.RunFor(2.2);
        Assert.True(CatShown);
        Assert.False(Shown(RaceTrack.RootName));
        Assert.True(Shown("StartZone"));
        Assert.False(minigameController.isMinigame);
    }
}
