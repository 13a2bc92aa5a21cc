/*
 * Listens to its quest-givers from creation to destroy, one field holding the latest mission for
 * them all.
 */
namespace Brindlewood.Analytics;

/// <summary>The number (index + 1) of the last mission given; 0 before any.</summary>
public class MissionNumberAnalyticsSetter : AbstractAnalyticsSetter
{
    public List<Npc?> npcs = new();

    private int number;

    protected override void OnCreate() => QuestGiverEvents.OnGive(npcs, OnGive, subscribe: true);

    protected override void OnDestroy() => QuestGiverEvents.OnGive(npcs, OnGive, subscribe: false);

    /// <summary>
    /// Index 0 becomes 1, which leaves 0 to mean that none was given.
    /// </summary>
    private void OnGive(string catId, int missionIndex) => number = missionIndex + 1;

    protected override void GetValue() => value = AnalyticsText.Of(number);
}
