using Hearth;
using Hearth.Input;

/// <summary>Raises its game event in each frame in which its key went down.</summary>
public class KeyBoardEventController : Behaviour
{
    public Key keyCodeEvent;
    public GameEvent? gameEvent;

    protected override void OnUpdate()
    {
        if (LegacyInput.KeyDown(keyCodeEvent)) gameEvent?.DoGameEvent();
    }
}
