/*
 * Keeps the outcome of the latest mission event as a word for analytics. Hand-ins from the listed
 * quest-givers and the manager's failure each overwrite one field, so the later event wins, and
 * GetValue only copies that field.
 */
namespace Brindlewood.Analytics;

/// <summary>How the last mission ended: "success" when handed in, "fail" when its time ran out; missing before any.</summary>
public class MissionResultAnalyticsSetter : AbstractAnalyticsSetter
{
    public const string Success = "success";
    public const string Fail = "fail";

    public List<Npc?> npcs = new();
    public MissionManager? missionManager;

    private string? result;

    protected override void OnCreate()
    {
        QuestGiverEvents.OnHandIn(npcs, OnHandIn, subscribe: true);
        QuestGiverEvents.OnFail(missionManager, OnFail, subscribe: true);
    }

    protected override void OnDestroy()
    {
        // Must see the same npcs as at creation; one dropped from the list meanwhile would keep
        // its handler.
        QuestGiverEvents.OnHandIn(npcs, OnHandIn, subscribe: false);
        QuestGiverEvents.OnFail(missionManager, OnFail, subscribe: false);
    }

    private void OnHandIn(string catId, int missionIndex) => result = Success;

    private void OnFail() => result = Fail;

    protected override void GetValue() => value = result;
}
