using Hearth;

namespace WhiskerHouse;

/// <summary>
/// The house's mission services, each on its own object and listed in the level's registry: the mission
/// manager, the progress counters (scores at their defaults) and the mission timer; beside them the reward
/// payer for coins, which pays each hand-in.
/// The money panel is part of the heads-up window.
/// </summary>
internal static class HouseMissions
{
    /// <summary>Builds the services; the manager and the timer are returned for the level's analytics.</summary>
    public static (MissionManager Manager, TimerController Timer) Build(EventPlaceContainer registry, Npc[] givers)
    {
        LevelResults.BuildPayer(givers);
        var coins = GameCurrencies.Coins;
        var manager = new SceneObject("MissionManager");
        var missionManager = manager.AddComponent<MissionManager>();
        var timer = new SceneObject("TimerController");
        var timerController = timer.AddComponent<TimerController>();
        var reward = new SceneObject("MissionRewardController");
        var rewards = reward.AddComponent<MissionRewardController>(r =>
        {
            r.eventConteiner = registry;
            r.currencyData = coins;
        });
        var progress = new SceneObject("MissionProgressController");
        progress.AddComponent<MissionProgressController>(p => p.missionRewardController = rewards);
        registry.sceneObjects.AddRange([manager, timer, progress, reward]);
        return (missionManager, timerController);
    }
}
