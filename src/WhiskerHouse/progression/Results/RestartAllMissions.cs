using Hearth;

/// <summary>
/// Records per quest-giver that all of its missions are done (a preference under its catID); once every
/// quest-giver of both lists is done it sets them all back to their first mission and announces it.
/// </summary>
public class RestartAllMissions : Behaviour
{
    public const int ALL_MISSIONS_DONE = 1;
    public const int NOT_ALL_MISSIONS_DONE = 0;

    public Npc[] freeNPC = [];
    public Npc[] premiumNPC = [];

    private readonly GuardedAction allMissionCompeted = new("RestartAllMissions.onAllMissionCompeted");
    private Action<string>? completedHandler;

    public event Action onAllMissionCompeted { add => allMissionCompeted.Add(value); remove => allMissionCompeted.Remove(value); }

    protected override void OnCreate() => Subscribe();

    protected override void OnDestroy() => Unsubscribe();

    public void Subscribe()
    {
        completedHandler ??= SetNpcAsCompeted;
        foreach (var npc in All())
            if (HearthObject.Exists(npc)) npc.AllQuestsDone += completedHandler;
    }

    public void Unsubscribe()
    {
        if (completedHandler is null) return;
        foreach (var npc in All())
            if (HearthObject.Exists(npc)) npc.AllQuestsDone -= completedHandler;
    }

    private IEnumerable<Npc> All() => premiumNPC.Concat(freeNPC);

    public void SetNpcAsCompeted(string npcID)
    {
        Preferences.SetInt(npcID, ALL_MISSIONS_DONE);
        Preferences.Save();
        Log.Info($"RestartAllMissions: '{npcID}' has done all its missions.");
        foreach (var npc in All())
            if (HearthObject.Exists(npc) && Preferences.GetInt(npc.catID, NOT_ALL_MISSIONS_DONE) == NOT_ALL_MISSIONS_DONE) return;
        Restart();
    }

    private void Restart()
    {
        RestartNpc(freeNPC);
        RestartNpc(premiumNPC);
        Log.Info("RestartAllMissions: every quest-giver is done; all start again from their first mission.");
        allMissionCompeted.Raise();
    }

    private static void RestartNpc(Npc[] list)
    {
        foreach (var npc in list)
        {
            if (!HearthObject.Exists(npc)) continue;
            npc.SceneObject.SetActive(true);
            npc.currentMission = 0;
            Preferences.SetInt(npc.PreferenceKey, 0);
            Preferences.SetInt(npc.catID, NOT_ALL_MISSIONS_DONE);
            // The handed-in mission is forgotten and the first one offered, with its mark.
            npc.curMission = null;
            npc.MissionEnded();
        }
        Preferences.Save();
    }
}
