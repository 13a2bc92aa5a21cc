using Hearth;

/// <summary>
/// The tutorial scene's mission state: its start makes the table's first row (the mission without a time limit) the
/// current, active mission; leaving the scene clears both while they still hold the tutorial, so no quest-giver
/// elsewhere finds a mission running. It also starts the desktop overlay.
/// </summary>
public class TutorialMissionStart : Behaviour
{
    public const int TutorialRow = 0;

    public TutorialOsX? overlay;
    private MissionsInLevels? tutorial;

    protected override void OnCreate()
    {
        tutorial = AllMissions.GetMissionForCurrentLevel(TutorialRow);
        AllMissions.isMissionActiveNow = true;
        Log.Info($"Tutorial: mission '{tutorial.Name}' is the current one.");
    }

    protected override void OnStart() => overlay?.mainInit();

    protected override void OnDestroy()
    {
        if (tutorial is null || !ReferenceEquals(AllMissions.lastMission, tutorial)) return;
        AllMissions.lastMission = null;
        AllMissions.isMissionActiveNow = false;
    }
}
