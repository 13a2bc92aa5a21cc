namespace Brindlewood.Analytics;

/// <summary>Runs its setters 0.1 s of real time after one of its quest-givers gives a quest.</summary>
public class OnQuestTakenAnalyticsPlace : AbstractAnalyticsPlace
{
    public List<Npc?> npcs = new();
    public float delayBeforeSetParameters = 0.1f;

    protected override void OnCreate() => QuestGiverEvents.OnGive(npcs, OnGive, subscribe: true);

    protected override void OnDestroy() => QuestGiverEvents.OnGive(npcs, OnGive, subscribe: false);

    private void OnGive(string catId, int missionIndex) => SetParameterAfter(delayBeforeSetParameters, realTime: true);
}
