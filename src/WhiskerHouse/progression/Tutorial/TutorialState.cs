/// <summary>Whether the tutorial's mission is the current one: the mission of the table without a time limit.</summary>
public static class TutorialState
{
    public static bool IsTutorialMission => AllMissions.lastMission is { LevelTime: 0f };
}
