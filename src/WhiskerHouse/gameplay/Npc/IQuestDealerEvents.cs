/// <summary>
/// Raised by a quest-giver: it gives a mission or takes a done one back (with its id and the mission's index in
/// its list), and what it waits for now.
/// </summary>
public interface IQuestDealerEvents
{
    event Action<string, int> OnGiveNewQuest;
    event Action OnWaitForGiveQuest;
    event Action OnWaitTakeDoneQuest;
    event Action<string, int> OnTakeDoneQuest;
    event Action OnWaitDoneQuest;
    event Action OnCantGiveQuest;
    event Action OnNoQuestQuest;
}
