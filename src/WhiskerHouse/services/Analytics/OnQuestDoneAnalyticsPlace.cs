namespace Brindlewood.Analytics;

/// <summary>Runs its setters 0.1 s of real time after a quest is handed in to one of its quest-givers, or the mission fails.</summary>
public class OnQuestDoneAnalyticsPlace : AbstractAnalyticsPlace
{
    public List<Npc?> npcs = new();
    public MissionManager? missionManager;
    public float delayBeforeSetParameters = 0.1f;

    protected override void OnCreate()
    {
        QuestGiverEvents.OnHandIn(npcs, OnHandIn, subscribe: true);
        QuestGiverEvents.OnFail(missionManager, OnEnd, subscribe: true);
    }

    protected override void OnDestroy()
    {
        QuestGiverEvents.OnHandIn(npcs, OnHandIn, subscribe: false);
        QuestGiverEvents.OnFail(missionManager, OnEnd, subscribe: false);
    }

    private void OnHandIn(string catId, int missionIndex) => OnEnd();

    private void OnEnd() => SetParameterAfter(delayBeforeSetParameters, realTime: true);
}
