namespace Brindlewood.Analytics;

/// <summary>How many quests its quest-givers have given since this setter was created.</summary>
public class CurrentSessionMissionNumberAnalyticsSetter : AbstractAnalyticsSetter
{
    public List<Npc?> npcs = new();

    private int given;

    protected override void OnCreate() => QuestGiverEvents.OnGive(npcs, OnGive, subscribe: true);

    protected override void OnDestroy() => QuestGiverEvents.OnGive(npcs, OnGive, subscribe: false);

    private void OnGive(string catId, int missionIndex) => given++;

    protected override void GetValue() => value = AnalyticsText.Of(given);
}
