using Hearth;
using Hearth.Input;
using Mossgrove.Containers;

namespace Mossgrove.HideAndSeek;

/// <summary>
/// A hidden object: while the cat is near it, and only when the shown mission lists it, the take prompt shows and
/// the dress key takes it (a find). A touch alone does not take it.
/// </summary>
public class HideAndSeekTrigger : CollectItem, IHideAndSeek
{
    private readonly GuardedAction<ObjectID> found = new();
    private readonly GuardedAction<bool> near = new();

    public ObjectID? itemID;
    public NpcContainer? currentNpcMission;
    public GameplayControls? inputUI;
    public PlayerCatMovement? playerCat;

    private Action<InputActionContext>? take;

    public event Action<ObjectID> onTriggerHideAndSeek { add => found.Add(value); remove => found.Remove(value); }
    public event Action<bool> onPlayerCollisionTrigger { add => near.Add(value); remove => near.Remove(value); }

    protected override void OnStart()
    {
        inputUI = InputManager.Instance.GetInput<GameplayControls>();
        take ??= TakeItem;
        inputUI.GamePlayUI.Dress.Started += take;
    }

    protected override void OnEnable()
    {
        if (inputUI is not null && take is not null) inputUI.GamePlayUI.Dress.Started += take;
    }

    protected override void OnDisable()
    {
        if (inputUI is not null && take is not null) inputUI.GamePlayUI.Dress.Started -= take;
        playerCat = null;
        near.Raise(false);
    }

    protected override void OnTriggerEnter(Collider other) => Approach(other.SceneObject);

    protected override void OnCollisionEnter(in Collision collision) => Approach(collision.Collider.SceneObject);

    protected override void OnTriggerExit(Collider other)
    {
        if (!IsCat(other.SceneObject)) return;
        playerCat = null;
        near.Raise(false);
    }

    private void Approach(SceneObject other)
    {
        if (!IsListed()) return;
        bool wasNear = playerCat is not null;
        playerCat = other.GetComponent<PlayerCatMovement>();
        // Said once per approach: the take key works from here on.
        if (playerCat is not null && !wasNear && itemID is not null) Log.Info($"The cat is near hidden object '{itemID.Id}'; it can be taken.");
        near.Raise(playerCat is not null);
    }

    // The shown mission's list holds ids made by the quest-givers; an object matches by its id text.
    private bool IsListed()
    {
        if (itemID is null || currentNpcMission is null || !HearthObject.Exists(currentNpcMission.Component)) return false;
        foreach (var listed in currentNpcMission.Component!.MissionsHideAndSeekObjects)
            if (listed is not null && listed.Id == itemID.Id) return true;
        return false;
    }

    /// <summary>The dress key: with the cat near, the object is found and taken.</summary>
    public void TakeItem(InputActionContext context)
    {
        if (playerCat is null || flag) return;
        EventSend();
        DestroyItem();
    }

    public override void EventSend()
    {
        if (itemID is null) return;
        Log.Info($"Hidden object '{itemID.Id}' found.");
        found.Raise(itemID);
    }
}
