/// <summary>A cat event source: raised once each time the cat escaped from the dog.</summary>
public interface ICatEscapeFromDog
{
    event Action OnEventTriggered;
}
