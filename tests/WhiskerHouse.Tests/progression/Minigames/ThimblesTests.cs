/*
 * Plays the thimbles in the yard, both as the mini-game behind its mat and as the small set of
 * cups on the bench. The mini-game tests mostly go through PlayToThePick, which opens the bid
 * panel, starts a game and waits until a cup may be chosen. Picks are then made either by calling
 * the controller or by a scripted mouse click through the game's camera. Seeded random sources
 * make the statistical tests repeatable. The bench test needs no menu and works on the cups' own
 * fields.
 */
using System.Numerics;
using Hearth;

namespace WhiskerHouse.Tests.Progression.Minigames;

/// <summary>The thimbles: where the ball first shows, chance alone deciding, the pick through the game's camera, and the one-time set on the bench.</summary>
public sealed class ThimblesTests : OutsideSceneTest
{
    private static naperstkiController Thimbles => naperstkiController.instance!;

    private void OpenThimblesMenu()
    {
        Cat.Position = OutsideLevel.NaperstkiZone + new Vector3(0f, CatTemplates.Height / 2f + 0.02f, 0f);
        Step(2);
        Host.RunFor(1.7);
        Assert.True(Hub.isMinigameMenu, "the bid panel did not open");
        Assert.Equal("Thimbles! Set your bid", Hub.title!.Text);
    }

    /// <summary>
    /// Fourteen seconds cover everything between the start and the moment a cup may be picked; the
    /// assert keeps later checks from running on a game that is still closed to picks.
    /// </summary>
    private void PlayToThePick()
    {
        OpenThimblesMenu();
        Hub.onStartButton(false);
        Host.RunFor(14);
        Assert.True(Thimbles.isAllowToChooseNaperstock);
    }

    [Fact]
    public void Over_a_thousand_seeded_games_every_cup_gets_the_ball()
    {
        var counts = new int[Thimbles.naperstki.Length];
        Thimbles.random = new Random(3);
        for (int i = 0; i < 1000; i++)
        {
            // Clearing the log makes First find this game's line and not one from an earlier
            // round.
            LogSink.Clear();
            Thimbles.StartNaperstki();
            Step();
            var line = LogSink.Entries.First(e => e.Message.EndsWith(" INDEX", StringComparison.Ordinal)).Message;
            // The log line starts with the cup's index, as in "2 INDEX", so the part before the
            // space is the slot to count. With three cups the even share of 1000 games is about
            // 333, well inside 250 to 420.
            counts[int.Parse(line.Split(' ')[0], System.Globalization.CultureInfo.InvariantCulture)]++;
        }
        Assert.All(counts, c => Assert.InRange(c, 250, 420));
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(33, 33)]
    [InlineData(100, 100)]
    public void Chance_alone_decides_a_pick_and_a_loss_shows_the_ball_under_another_cup(int chance, int expectedPercent)
    {
        PlayToThePick();
        Thimbles.chanceToWin = chance;
        Thimbles.random = new Random(11);
        int wins = 0;
        var picked = Thimbles.naperstki[0];
        for (int i = 0; i < 300; i++)
        {
            // The flag is forced open and calls still pending are cancelled, so each round starts
            // alike and IsInvoking below can only report a call scheduled by this Pick.
            Thimbles.isAllowToChooseNaperstock = true;
            Thimbles.CancelInvoke();
            Thimbles.Pick(picked);
            var ball = Thimbles.ball!.Transform.Position;
            bool underPicked = MathF.Abs(ball.X - picked.Transform.Position.X) < 0.01f && MathF.Abs(ball.Z - picked.Transform.Position.Z) < 0.01f;
            // A win needs both a scheduled follow-up and the ball within 0.01 of the picked cup on
            // X and Z. Otherwise the ball must lie elsewhere, so a loss that shows it under the
            // picked cup fails.
            bool win = Thimbles.IsInvoking() && underPicked;
            if (win) wins++;
            else Assert.False(underPicked);
            Thimbles.Init();
        }
        // 0 never wins and 100 always does; between them the share lands near the chance.
        if (expectedPercent is 0 or 100) Assert.Equal(expectedPercent * 3, wins);
        else Assert.InRange(wins * 100 / 300, expectedPercent - 7, expectedPercent + 7);
    }

    [Fact]
    public void A_click_on_a_cup_through_the_games_camera_picks_it_and_the_result_follows()
    {
        PlayToThePick();
        Thimbles.chanceToWin = 100;
        var cup = Thimbles.naperstki[1].Transform;
        var screen = Thimbles.camera!.WorldToScreenPoint(cup.Position);
        // Screen height minus Y turns the camera's vertical coordinate into the one the input
        // script uses. Invariant formatting keeps a decimal point in the numbers, since a decimal
        // comma would break the script's list.
        Play(FormattableString.Invariant($$"""{"set": "<Mouse>/position", "value": [{{screen.X}}, {{Engine.Screen.Height - screen.Y}}]}, {"tap": "<Mouse>/leftButton", "frames": 1}"""), 2);
        Assert.False(Thimbles.isAllowToChooseNaperstock);
        Host.RunFor(1.0);
        Assert.True(Thimbles.winPanel!.ActiveSelf);
        Assert.Equal(12, Fish);
        Assert.Contains(LogSink.Entries, e => e.Message == "Nasperstki Win, fish +2");
    }

    [Fact]
    public void A_click_on_the_table_or_the_sky_keeps_the_pick_allowed()
    {
        PlayToThePick();
        Play($$"""{"set": "<Mouse>/position", "value": [5, 5]}, {"tap": "<Mouse>/leftButton", "frames": 1}""", 2);
        // A point on the table top, set off from the middle of the thimbles' spot so that the
        // click meets the table and no cup.
        var table = Thimbles.camera!.WorldToScreenPoint(OutsideLevel.ThimblesSpot + new Vector3(0.6f, ThimblesTable.TableHeight, 0.4f));
        Play(FormattableString.Invariant($$"""{"set": "<Mouse>/position", "value": [{{table.X}}, {{Engine.Screen.Height - table.Y}}]}, {"tap": "<Mouse>/leftButton", "frames": 1}"""), 2);
        Assert.True(Thimbles.isAllowToChooseNaperstock);
        Assert.False(Thimbles.winPanel!.ActiveSelf || Thimbles.losePanel!.ActiveSelf);
    }

    /// <summary>
    /// The last two rows share A = 1 and B = 4 and differ only in AZAZA, which moves the result
    /// from Ball2 to Ball3.
    /// </summary>
    [Theory]
    [InlineData(6, 1, false, "Ball1")]
    [InlineData(9, 9, false, "Ball1")]
    [InlineData(5, 5, false, "Ball3")]
    [InlineData(1, 4, false, "Ball2")]
    [InlineData(1, 4, true, "Ball3")]
    public void The_bench_cups_show_the_ball_by_A_and_B(int a, int b, bool azaza, string shown)
    {
        // The cups take a click only while Igra is true, and the wait lets the set reach that
        // state.
        Host.RunFor(3.1);
        var set = SceneObject.Find("NaperstokSet")!;
        var cup = set.Transform.Find("Stakan1")!.SceneObject.GetComponent<Naperstok>()!;
        Assert.True(cup.Igra);
        cup.A = a;
        cup.B = b;
        cup.AZAZA = azaza;
        cup.Click();
        Assert.False(cup.Igra);
        // One click closes the other two cups as well, so the set gives a single try before it is
        // destroyed.
        Assert.False(cup.S1!.Igra || cup.S2!.Igra);
        Step();
        Assert.True(set.Transform.Find(shown)!.SceneObject.ActiveSelf);
        Host.RunFor(1.1);
        Assert.True(set.IsDestroyed);
    }
}
