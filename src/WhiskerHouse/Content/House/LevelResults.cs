using Hearth;
using Mossgrove.LocationProgress;
using RoroZiz.UserInterfaceManager;

namespace WhiskerHouse;

/// <summary>
/// What a level does after its missions: the reward payer, the result and game-complete windows opened by the
/// level's UI manager, the reset once every quest-giver is done, and the location progress that reset sets.
/// </summary>
internal static class LevelResults
{
    /// <summary>The reward payer; built before the mission manager, so a hand-in is paid before its window opens.</summary>
    public static ScoreIncrement BuildPayer(Npc[] givers) =>
        new SceneObject("ScoreIncrement").AddComponent<ScoreIncrement>(s =>
        {
            s.npcs = givers;
            s.currencyData = GameCurrencies.Coins;
        });

    /// <summary>
    /// The windows and the reset, after the level's window aggregator exists. <paramref name="unlock"/> is the
    /// location the level opens (none for the last one); <paramref name="completed"/> the level's own completion.
    /// </summary>
    public static void Build(Npc[] givers, LocationDataUnlock? unlock, LocationDataUnlock? completed, string unlockLineKey)
    {
        var restart = new SceneObject("RestartAllMissions").AddComponent<RestartAllMissions>(r => r.freeNPC = givers);
        foreach (var progress in new[] { unlock, completed })
        {
            if (progress is null) continue;
            new SceneObject("LocationUnlockProgress_" + progress.Name).AddComponent<LocationUnlockProgress>(p =>
            {
                p.allMissions = restart;
                p.locationDataUnlock = progress;
            });
        }

        var aggregator = SceneObject.FindFirst<WindowAgregator>()!;
        var result = ResultWindow.Asset(GameCurrencies.Coins);
        var complete = GameCompleteWindow.Asset(aggregator.StartWindow!, unlock, unlockLineKey);
        aggregator.GetComponent<LoadWindowInspector>()!.WindowsForScene.AddRange([result, complete]);
        new SceneObject("UIManager").AddComponent<UIManager>(u =>
        {
            u.resultMission = result;
            u.gameCompleteWindow = complete;
            u.restartAllMissions = restart;
        });
    }
}
