using Hearth;

/// <summary>Raises its game event when enabled, or when disabled if the call is inverted.</summary>
public class OnEnableEventCaller : Behaviour
{
    public bool isInverseCall;
    public GameEvent? gameEvent;

    protected override void OnEnable()
    {
        if (!isInverseCall) gameEvent?.DoGameEvent();
    }

    protected override void OnDisable()
    {
        if (isInverseCall) gameEvent?.DoGameEvent();
    }
}
