using Hearth.UI;
using RoroZiz.BridgeStore;

/// <summary>Runs one bound event while the store is up and the other while it is not.</summary>
public class CustomInitedView : AbstractInitedView
{
    public UiEvent InitedEvent = new();
    public UiEvent NotInitedEvent = new();

    public override void CheckStatus(bool isInited)
    {
        if (isInited) InitedEvent.Invoke();
        else NotInitedEvent.Invoke();
    }
}
