namespace Brindlewood.Analytics;

/// <summary>The cat id of the quest-giver that gave the last quest; missing before any.</summary>
public class NPCCatIDAnalyticsSetter : AbstractAnalyticsSetter
{
    public List<Npc?> npcs = new();

    private string? catId;

    protected override void OnCreate() => QuestGiverEvents.OnGive(npcs, OnGive, subscribe: true);

    protected override void OnDestroy() => QuestGiverEvents.OnGive(npcs, OnGive, subscribe: false);

    private void OnGive(string giver, int missionIndex) => catId = giver;

    protected override void GetValue() => value = catId;
}
