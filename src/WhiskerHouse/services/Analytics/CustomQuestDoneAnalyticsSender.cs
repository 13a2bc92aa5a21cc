namespace Brindlewood.Analytics;

/// <summary>Sends its event 150 ms later when a quest is handed in to one of its quest-givers, or the mission fails.</summary>
public class CustomQuestDoneAnalyticsSender : CustomAnalyticsSenderAsync
{
    public List<Npc?> npcs = new();
    public MissionManager? missionManager;

    protected override void OnCreate()
    {
        QuestGiverEvents.OnHandIn(npcs, OnHandIn, subscribe: true);
        QuestGiverEvents.OnFail(missionManager, CustomSend, subscribe: true);
    }

    protected override void OnDestroy()
    {
        QuestGiverEvents.OnHandIn(npcs, OnHandIn, subscribe: false);
        QuestGiverEvents.OnFail(missionManager, CustomSend, subscribe: false);
    }

    private void OnHandIn(string catId, int missionIndex) => CustomSend();
}
