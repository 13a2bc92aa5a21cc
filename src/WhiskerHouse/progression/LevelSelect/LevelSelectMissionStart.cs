using Hearth;

/// <summary>
/// In a level: a mission picked on a level-select frame for this scene starts as soon as the cat is there, given by
/// the first quest-giver still in the level, who also takes it back.
/// </summary>
public class LevelSelectMissionStart : Behaviour
{
    public Npc?[] givers = [];

    protected override void OnStart() => catSpawner.OnInitHandler(StartPick);

    private void StartPick()
    {
        if (LevelSelectPick.Take(SceneManager.ActiveScene.Name) is not { } mission) return;
        var giver = givers.FirstOrDefault(g => g is { IsDestroyed: false } && g.SceneObject.ActiveInHierarchy);
        if (giver is null)
        {
            Log.Warning($"LevelSelectMissionStart: no quest-giver left in '{SceneManager.ActiveScene.Name}' to give '{mission.Name}'.");
            return;
        }
        Log.Info($"LevelSelectMissionStart: '{mission.Name}' from the level select, given by {giver.Name}.");
        giver.GiveMission(mission);
    }
}
