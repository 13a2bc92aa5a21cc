using Hearth;
using RoroZiz.Store;

namespace RoroZiz.BridgeStore;

/// <summary>A view told the store's state while it is enabled: at once, then at every change.</summary>
public abstract class AbstractInitedView : Behaviour
{
    public abstract void CheckStatus(bool isInited);

    protected override void OnEnable()
    {
        StoreManager.onInit += CheckStatus;
        CheckStatus(StoreManager.Inited);
    }

    protected override void OnDisable() => StoreManager.onInit -= CheckStatus;
}
