using Hearth;
using RadarComponents;

/// <summary>A fish coin: the cat's touch takes it, one fish for the missions; it leaves the radars as it goes.</summary>
public class FishCollectItem : CollectItem, ICatCollectFishes
{
    public Target? target;

    private readonly GuardedAction collected = new();

    public event Action OnEventTriggered { add => collected.Add(value); remove => collected.Remove(value); }

    public override void EventSend()
    {
        Log.Info($"Fish '{Name}' taken.");
        collected.Raise();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (HearthObject.Exists(target)) target!.OnTargetDisable();
        collected.Clear();
    }
}
