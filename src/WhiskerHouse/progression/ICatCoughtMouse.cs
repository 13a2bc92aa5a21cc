/// <summary>A cat event source: raised once each time a mouse was caught.</summary>
public interface ICatCoughtMouse
{
    event Action OnEventTriggered;
}
