using VantorDev.AnalyticsBridge;

namespace Brindlewood.Analytics;

/// <summary>Sends its event (0.15 s later by default) when one of its quest-givers gives a quest.</summary>
public class CustomQuestTakenAnalyticsSender : CustomAnalyticsSender
{
    public List<Npc?> npcs = new();

    protected override void OnCreate() => QuestGiverEvents.OnGive(npcs, OnGive, subscribe: true);

    protected override void OnDestroy() => QuestGiverEvents.OnGive(npcs, OnGive, subscribe: false);

    private void OnGive(string catId, int missionIndex) => CustomSend();
}
