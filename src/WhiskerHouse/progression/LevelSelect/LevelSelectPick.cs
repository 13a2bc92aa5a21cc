/// <summary>
/// The mission row a level-select frame was played with, held until its location's level starts it; a level of
/// another scene leaves it alone, and the level that takes it clears it, so it starts once.
/// </summary>
public static class LevelSelectPick
{
    private static int row = -1;
    private static string scene = "";

    /// <summary>Row <paramref name="level"/> of the mission table becomes the mission the scene <paramref name="sceneName"/> starts with.</summary>
    public static void Choose(int level, string sceneName)
    {
        row = level;
        scene = sceneName;
    }

    /// <summary>A fresh record of the row picked for <paramref name="sceneName"/> (it also becomes the last mission), or null.</summary>
    public static MissionsInLevels? Take(string sceneName)
    {
        if (row < 0 || row >= AllMissions.MissionCount || scene != sceneName) return null;
        var mission = AllMissions.GetMissionForCurrentLevel(row);
        row = -1;
        scene = "";
        return mission;
    }

    internal static void ResetForTests()
    {
        row = -1;
        scene = "";
    }
}
