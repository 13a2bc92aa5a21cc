/*
 * Shares the subscribe and unsubscribe code of the quest analytics, with one flag choosing the
 * direction. Callers pass the same list or manager and the same handler method both times, since
 * removal matches delegates by target and method.
 */
namespace Brindlewood.Analytics;

/// <summary>Subscribes one handler to the give or hand-in of every listed quest-giver, and takes it off again.</summary>
internal static class QuestGiverEvents
{
    public static void OnGive(List<Npc?> npcs, Action<string, int> handler, bool subscribe)
    {
        foreach (var npc in npcs)
        {
            // Empty slots are skipped, so the remaining quest-givers still get the handler.
            if (npc == null) continue;
            if (subscribe) npc.OnGiveNewQuest += handler;
            else npc.OnGiveNewQuest -= handler;
        }
    }

    public static void OnHandIn(List<Npc?> npcs, Action<string, int> handler, bool subscribe)
    {
        foreach (var npc in npcs)
        {
            if (npc == null) continue;
            if (subscribe) npc.OnTakeDoneQuest += handler;
            else npc.OnTakeDoneQuest -= handler;
        }
    }

    public static void OnFail(MissionManager? manager, Action handler, bool subscribe)
    {
        // Without a manager, failures are simply not reported.
        if (manager == null) return;
        if (subscribe) manager.OnMissionFailed += handler;
        else manager.OnMissionFailed -= handler;
    }
}
