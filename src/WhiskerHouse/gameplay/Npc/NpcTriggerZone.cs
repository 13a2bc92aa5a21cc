using Hearth;

/// <summary>
/// The ring round a quest-giver that the cat walks into (its collider carries the tag "npc"): open while the
/// quest-giver has something for the player, closed while a mission runs or nothing is left.
/// </summary>
public class NpcTriggerZone : NpcReaction
{
    public Npc? npc;
    public Collider? zoneCollider;

    protected override void OnCreate()
    {
        base.OnCreate();
        npc = GetComponentInParent<Npc>(includeInactive: true);
    }

    /// <summary>The cat came in.</summary>
    public void Interact() => npc?.Interact();

    public override void GiveNewQuestHandler(string catID, int missionNumber) => Open(false);
    public override void TakeDoneQuestHandler(string catID, int missionNumber) => Open(true);
    public override void WaitTakeDoneQuestHandler() => Open(true);
    public override void WaitForGiveQuestHandler() => Open(true);
    public override void WaitDoneQuestHandler() => Open(false);
    public override void CantGiveQuestHandler() => Open(false);
    public override void NoQuestHandler() => Open(false);

    private void Open(bool on)
    {
        if (zoneCollider is not null) zoneCollider.Enabled = on;
    }
}
