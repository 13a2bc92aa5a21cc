/*
 * Adds the subclass's GameEventHandler to the event on enable and removes it on disable, so
 * gameEvent must not be swapped in between.
 */
using Hearth;

/// <summary>Listens to its game event while enabled.</summary>
public abstract class GameEventListener : Behaviour
{
    public GameEvent? gameEvent;

    protected override void OnEnable()
    {
        if (gameEvent is not null) gameEvent.OnDoGameEvent += GameEventHandler;
    }

    protected override void OnDisable()
    {
        if (gameEvent is not null) gameEvent.OnDoGameEvent -= GameEventHandler;
    }

    public abstract void GameEventHandler();
}
