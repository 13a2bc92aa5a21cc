/// <summary>A cat event source: raised once each time a sofa was torn.</summary>
public interface ICatTearSofaTrigger
{
    event Action OnEventTriggered;
}
