/// <summary>A cat event source: raised once each time an item was broken.</summary>
public interface ICatBrokeVasa
{
    event Action OnEventTriggered;
}
