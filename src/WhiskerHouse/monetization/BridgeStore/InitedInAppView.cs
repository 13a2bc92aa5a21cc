using Hearth;

namespace RoroZiz.BridgeStore;

/// <summary>Shows one set of objects while the store is up (prices, buy buttons) and the other while it is not.</summary>
public class InitedInAppView : AbstractInitedView
{
    public List<SceneObject?> OnLineElements = new();
    public List<SceneObject?> OfflineElements = new();

    public override void CheckStatus(bool isInited)
    {
        foreach (var element in OnLineElements) element?.SetActive(isInited);
        foreach (var element in OfflineElements) element?.SetActive(!isInited);
    }
}
