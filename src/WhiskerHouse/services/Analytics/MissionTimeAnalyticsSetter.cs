using Hearth;

namespace Brindlewood.Analytics;

/// <summary>
/// Game seconds from the last give to the end of the mission timer. The count adds each frame's game-time step
/// (so a pause holds it), from the frame it starts; it stops at the timer's end or when the setter is disabled.
/// </summary>
public class MissionTimeAnalyticsSetter : AbstractAnalyticsSetter
{
    public List<Npc?> npcs = new();
    public TimerController? timerController;

    private float time;
    private bool counting;

    protected override void OnCreate()
    {
        QuestGiverEvents.OnGive(npcs, OnGive, subscribe: true);
        if (timerController != null) timerController.OnTimerEnd += OnTimerEnd;
    }

    protected override void OnDestroy()
    {
        QuestGiverEvents.OnGive(npcs, OnGive, subscribe: false);
        if (timerController != null) timerController.OnTimerEnd -= OnTimerEnd;
    }

    protected override void OnDisable() => counting = false;

    protected override void OnUpdate()
    {
        if (counting) time += Time.DeltaTime;
    }

    private void OnGive(string catId, int missionIndex)
    {
        time = 0f;
        counting = IsActiveAndEnabled;
    }

    private void OnTimerEnd() => counting = false;

    protected override void GetValue() => value = AnalyticsText.Of(time);
}
