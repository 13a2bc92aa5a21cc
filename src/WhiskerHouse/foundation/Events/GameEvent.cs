using Hearth;

/// <summary>A parameterless event shared as an asset between scene components that do not know each other.</summary>
public class GameEvent : DataAsset
{
    public event Action OnDoGameEvent = delegate { };

    public void DoGameEvent() => OnDoGameEvent();
}
