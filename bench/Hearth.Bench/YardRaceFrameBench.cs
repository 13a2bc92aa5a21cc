using WhiskerHouse;

namespace Hearth.Bench;

/// <summary>
/// The frame budget of the yard during the mouse race, started as a player starts it: the cat walks onto the race's
/// mat, the choice panel opens with Brain chosen, Start is clicked, and after the countdown the three mice run to
/// the finish under the follow camera; "Again" on the result goes back to the choice for the next race. Only the
/// frames of a running race are measured. "race" runs headless, "race-window" draws every frame in the 1280 x 720
/// window, frame rate uncapped.
/// </summary>
internal static class YardRaceFrameBench
{
    public static void Run()
    {
        var host = new HeadlessHost(new EngineOptions { PersistPreferences = false });
        Measure(host.Engine, () => host.Step(), "Yard, mouse race, headless", rounds: 6, shot: null);
        host.Engine.Shutdown();
    }

    public static void RunWindowed()
    {
        using var host = BenchWindow.Open("Yard mouse race in the window");
        if (host is null) return;
        Measure(host.Engine, host.RunFrame, "Yard, mouse race, 1280x720", rounds: 3, shot: host.SaveScreenshot);
    }

    private static void Measure(Engine engine, Action step, string name, int rounds, Func<string, bool>? shot)
    {
        var player = BenchLevel.Load(engine, new OutsideLevel(), step, fish: 100_000);
        var hub = minigameController.instance!;
        var race = mouseRacingController.instance!;
        player.WalkTo(OutsideLevel.MouseRacingZone);
        player.Until(() => hub.isMinigameMenu, 300, "the choice panel on the race's mat");

        int races = 0, won = 0, lost = 0;
        void SetUp()
        {
            if (races > 0)
            {
                player.Until(() => Shown(race.winPanel) || Shown(race.losePanel), 600, "the race's result");
                var panel = Shown(race.winPanel) ? race.winPanel! : race.losePanel!;
                if (panel == race.winPanel) won++;
                else lost++;
                player.Click(panel.Transform.Find("Again")!.SceneObject);
            }
            player.Until(() => hub.isMinigameMenu, 300, "the choice panel");
            player.Click(hub.mouseChoosePanel!.Transform.Find("Start")!.SceneObject);
            player.Until(() => mouseRacingController.isRaceStarted, 600, "the countdown's end");
            races++;
        }
        string? shotPath = shot is null ? null : Path.Combine(Path.GetTempPath(), "hearth-bench", "race.png");
        RoundMeter.Measure(name + ": the mice running", SetUp, () => mouseRacingController.isRaceStarted, player.Frame,
            rounds, framesPerRound: 600, midway: shotPath is null ? null : () => shot!(shotPath));
        Console.WriteLine(FormattableString.Invariant(
            $"  {races} races started ({won} won, {lost} lost before the last), the bid on {race.choosedMouseName}; {ShapeField.Census(engine)}"
) + (shotPath is null ? "" : $"; the race midway: {shotPath}"));
    }

    private static bool Shown(SceneObject? panel) => panel is { ActiveInHierarchy: true };
}
