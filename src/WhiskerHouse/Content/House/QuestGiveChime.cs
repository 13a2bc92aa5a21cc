/*
 * Plays one sound at the moment a mission is handed out and leaves the other NpcReaction callbacks
 * empty; with no SoundPlayer instance the call is skipped, so the handing-out carries on in
 * silence.
 */
namespace WhiskerHouse;

/// <summary>Rings a short chime when its quest-giver hands a mission out.</summary>
public sealed class QuestGiveChime : NpcReaction
{
    public const string ClipName = "quest_give";

    public override void GiveNewQuestHandler(string catID, int missionNumber) => SoundPlayer.Instance?.Play(ClipName, 1f);

    public override void TakeDoneQuestHandler(string catID, int missionNumber) { }
    public override void WaitTakeDoneQuestHandler() { }
    public override void WaitForGiveQuestHandler() { }
    public override void WaitDoneQuestHandler() { }
    public override void CantGiveQuestHandler() { }
    public override void NoQuestHandler() { }
}
