/// <summary>Runs the calls bound to it in the scene when its game event is raised.</summary>
public class CustomEventListener : GameEventListener
{
    public Action? onGameEvent;

    public override void GameEventHandler() => onGameEvent?.Invoke();
}
