/*
 * Wires up one scene object whose components report quests being taken and finished. For each of
 * the two moments, setters write values under word keys, a place component holds the setters to
 * run, and a sender names the event and the keys to send with it. Setters and senders are tied
 * together by the string constants alone, and all components that watch quest-givers share one
 * list.
 */
using Brindlewood.Analytics;
using Hearth;

namespace WhiskerHouse;

/// <summary>
/// A level's quest analytics: "quest.taken" when a quest-giver gives a mission (its number, the giver, the
/// missions given this visit) and "quest.done" when one is handed in or fails (result, reward, time taken, time
/// limit, the giver, the coins left). Each place writes its words 0.1 s after the moment, before its sender sends.
/// </summary>
public static class QuestAnalytics
{
    public const string QuestTakenEvent = "quest.taken";
    public const string QuestDoneEvent = "quest.done";
    public const string MissionNumberWord = "mission.Number";
    public const string GiverWord = "npc.CatId";
    public const string MissionsThisVisitWord = "session.missions";
    public const string ResultWord = "mission.Result";
    public const string RewardWord = "mission.Reward";
    public const string TimeWord = "mission.Time";
    public const string MaxTimeWord = "mission.MaxTime";
    public const string CoinsWord = "coins";

    public static SceneObject Add(IEnumerable<Npc> givers, MissionManager manager, TimerController timer, CurrencyData coins)
    {
        // Copied into a list once, so a lazy sequence is not run again for each component, and
        // givers added to the source later are not watched.
        var npcs = givers.Cast<Npc?>().ToList();
        var o = new SceneObject("QuestAnalytics");

        var number = o.AddComponent<MissionNumberAnalyticsSetter>(s => { s.key = MissionNumberWord; s.npcs = npcs; });
        var giver = o.AddComponent<NPCCatIDAnalyticsSetter>(s => { s.key = GiverWord; s.npcs = npcs; });
        var given = o.AddComponent<CurrentSessionMissionNumberAnalyticsSetter>(s => { s.key = MissionsThisVisitWord; s.npcs = npcs; });
        // Takes references to the setters, so they are created first.
        o.AddComponent<OnQuestTakenAnalyticsPlace>(p => { p.npcs = npcs; p.analyticsSetters = new() { number, giver, given }; });
        o.AddComponent<CustomQuestTakenAnalyticsSender>(s =>
        {
            s.eventName = QuestTakenEvent;
            s.npcs = npcs;
            // These keys must match those given to the setters above, since nothing else links a
            // sent value to its setter.
            s.paramKeys = new() { MissionNumberWord, GiverWord, MissionsThisVisitWord };
        });

        var result = o.AddComponent<MissionResultAnalyticsSetter>(s => { s.key = ResultWord; s.npcs = npcs; s.missionManager = manager; });
        var reward = o.AddComponent<MissionRewardAnalyticsSetter>(s => { s.key = RewardWord; s.missionManager = manager; s.currencyData = coins; });
        var time = o.AddComponent<MissionTimeAnalyticsSetter>(s => { s.key = TimeWord; s.npcs = npcs; s.timerController = timer; });
        var limit = o.AddComponent<MissionMaxTimeAnalyticsSetter>(s => { s.key = MaxTimeWord; s.missionManager = manager; });
        var left = o.AddComponent<CoinsRemainingSetter>(s => { s.key = CoinsWord; s.currencyData = coins; });
        o.AddComponent<OnQuestDoneAnalyticsPlace>(p =>
        {
            p.npcs = npcs;
            p.missionManager = manager;
            p.analyticsSetters = new() { result, reward, time, limit, left };
        });
        o.AddComponent<CustomQuestDoneAnalyticsSender>(s =>
        {
            s.eventName = QuestDoneEvent;
            s.npcs = npcs;
            s.missionManager = manager;
            // GiverWord has no setter in the done place's list: its value is the one written by
            // the taken place when the quest was given.
            s.paramKeys = new() { ResultWord, RewardWord, TimeWord, MaxTimeWord, GiverWord, CoinsWord };
        });
        return o;
    }
}
