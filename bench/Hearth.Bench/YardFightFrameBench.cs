using Hearth.Input;
using WhiskerHouse;

namespace Hearth.Bench;

/// <summary>
/// The frame budget of the yard during the cat fight, started as a player starts it: the cat walks onto the fight's
/// mat, the bid panel opens, Start is clicked, w runs the fighter in, and then a and d strike in turn every half
/// second (at 60 frames a second) until the fight is won or lost; "Again" replays it (unpaid after a win, through
/// the bid panel after a loss). Only the frames of a running fight are measured. "fight" runs headless, "fight-window"
/// draws every frame in the 1280 x 720 window, frame rate uncapped.
/// </summary>
internal static class YardFightFrameBench
{
    private const int FramesPerStrike = 30;

    public static void Run()
    {
        var host = new HeadlessHost(new EngineOptions { PersistPreferences = false });
        Measure(host.Engine, () => host.Step(), "Yard, cat fight, headless", rounds: 8, shot: null);
        host.Engine.Shutdown();
    }

    public static void RunWindowed()
    {
        using var host = BenchWindow.Open("Yard cat fight in the window");
        if (host is null) return;
        Measure(host.Engine, host.RunFrame, "Yard, cat fight, 1280x720", rounds: 4, shot: host.SaveScreenshot);
    }

    private static void Measure(Engine engine, Action step, string name, int rounds, Func<string, bool>? shot)
    {
        var player = BenchLevel.Load(engine, new OutsideLevel(), step, fish: 100_000);
        var hub = minigameController.instance!;
        var battle = catBattleController.instance!;
        var fighter = battle.fighter!;
        player.WalkTo(OutsideLevel.CatBattleZone);
        player.Until(() => hub.isMinigameMenu, 300, "the bid panel on the fight's mat");

        int fights = 0, won = 0, lost = 0, frame = 0;
        void SetUp()
        {
            if (fights > 0)
            {
                player.Until(() => Shown(battle.WinPanel) || Shown(battle.LosePanel), 600, "the fight's result");
                var panel = Shown(battle.WinPanel) ? battle.WinPanel! : battle.LosePanel!;
                if (panel == battle.WinPanel) won++;
                else lost++;
                player.Click(panel.Transform.Find("Again")!.SceneObject);
                player.Until(() => hub.isMinigameMenu || Shown(battle.catBattle), 300, "the bid panel or the replay");
            }
            if (hub.isMinigameMenu) player.Click(hub.bidPanel!.Transform.Find("Start")!.SceneObject);
            player.Until(() => fighter.isStart, 900, "the fighter's run-in", tapping: Key.W);
            fights++;
        }
        void Frame()
        {
            var paw = frame / FramesPerStrike % 2 == 0 ? Key.A : Key.D;
            player.SetKey(paw, frame % FramesPerStrike == 0);
            frame++;
            player.Frame();
        }
        string? shotPath = shot is null ? null : Path.Combine(Path.GetTempPath(), "hearth-bench", "fight.png");
        RoundMeter.Measure(name + ": the fight on, a strike every half second", SetUp, () => fighter.isStart && !fighter.end, Frame,
            rounds, framesPerRound: 600, midway: shotPath is null ? null : () => shot!(shotPath));
        var enemy = fighter.Enemy;
        Console.WriteLine(FormattableString.Invariant(
            $"  {fights} fights started ({won} won, {lost} lost before the last), enemy level {enemy?.CatNumber}; {ShapeField.Census(engine)}"
) + (shotPath is null ? "" : $"; the fight midway: {shotPath}"));
    }

    private static bool Shown(SceneObject? panel) => panel is { ActiveInHierarchy: true };
}
