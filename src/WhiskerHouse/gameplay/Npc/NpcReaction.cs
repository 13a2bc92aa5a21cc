/*
 * Routes quest-giver events to seven handlers that a subclass must implement. Creation chooses the
 * objects to follow, enabling resolves them to event sources and subscribes, and disabling
 * unsubscribes from those same sources.
 */
using Hearth;

/// <summary>
/// Base of what reacts to quest-givers' events (marks, trigger zone): it follows the quest-givers of
/// <see cref="myNPCes"/>, by default the parent of its own object, while enabled.
/// </summary>
public abstract class NpcReaction : Behaviour
{
    public List<SceneObject?> myNPCes = new();
    /// <summary>
    /// The sources subscribed to at the last enable. OnDisable walks this list, so replacing or
    /// trimming it in between would leave handlers attached to the dropped sources.
    /// </summary>
    public List<IQuestDealerEvents> eventQuestTriggers = new();

    protected override void OnCreate()
    {
        // Replaces whatever the list held, and its one entry is null when this object has no
        // parent. An override of OnCreate has to call the base to get this default.
        myNPCes = new List<SceneObject?> { Transform.Parent?.SceneObject };
    }

    protected override void OnEnable()
    {
        eventQuestTriggers = EventPlaceContainer.GetEventsFromSource(eventQuestTriggers, myNPCes);
        foreach (var npc in eventQuestTriggers)
        {
            npc.OnGiveNewQuest += GiveNewQuestHandler;
            npc.OnTakeDoneQuest += TakeDoneQuestHandler;
            npc.OnWaitTakeDoneQuest += WaitTakeDoneQuestHandler;
            npc.OnWaitForGiveQuest += WaitForGiveQuestHandler;
            npc.OnWaitDoneQuest += WaitDoneQuestHandler;
            npc.OnCantGiveQuest += CantGiveQuestHandler;
            npc.OnNoQuestQuest += NoQuestHandler;
        }
    }

    public abstract void GiveNewQuestHandler(string catID, int missionNumber);
    public abstract void TakeDoneQuestHandler(string catID, int missionNumber);
    public abstract void WaitTakeDoneQuestHandler();
    public abstract void WaitForGiveQuestHandler();
    public abstract void WaitDoneQuestHandler();
    public abstract void CantGiveQuestHandler();
    public abstract void NoQuestHandler();

    protected override void OnDisable()
    {
        foreach (var npc in eventQuestTriggers)
        {
            // Removal matches on target and method, so naming the handler again finds the delegate
            // added in OnEnable; each subscription there needs its counterpart here.
            npc.OnGiveNewQuest -= GiveNewQuestHandler;
            npc.OnTakeDoneQuest -= TakeDoneQuestHandler;
            npc.OnWaitTakeDoneQuest -= WaitTakeDoneQuestHandler;
            npc.OnWaitForGiveQuest -= WaitForGiveQuestHandler;
            npc.OnWaitDoneQuest -= WaitDoneQuestHandler;
            npc.OnCantGiveQuest -= CantGiveQuestHandler;
            npc.OnNoQuestQuest -= NoQuestHandler;
        }
    }
}
