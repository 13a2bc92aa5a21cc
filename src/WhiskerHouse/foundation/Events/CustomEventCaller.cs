using Hearth;

/// <summary>Raises its game event when a scene button calls <see cref="DoEvent"/>, only while enabled.</summary>
public class CustomEventCaller : Behaviour
{
    public GameEvent? gameEvent;

    public void DoEvent()
    {
        if (Enabled) gameEvent?.DoGameEvent();
    }
}
