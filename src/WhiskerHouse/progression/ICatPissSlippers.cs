/// <summary>A cat event source: raised once each time a slipper was peed on.</summary>
public interface ICatPissSlippers
{
    event Action OnEventTriggered;
}
