/// <summary>A cat event source: raised once each time a fish was taken.</summary>
public interface ICatCollectFishes
{
    event Action OnEventTriggered;
}
