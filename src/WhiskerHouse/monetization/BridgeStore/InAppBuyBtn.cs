using Hearth;
using RoroZiz.Extensions;
using RoroZiz.Store;

namespace RoroZiz.BridgeStore;

/// <summary>A button that buys its in-app item; its click also checks the connection (no connection: the notice).</summary>
public class InAppBuyBtn : AbstractButtonView
{
    public ItemBase? InAppData;

    protected override void OnCreate()
    {
        base.OnCreate();
        InAppButtons.AddInternetCheck(SceneObject);
    }

    public override void OnButtonClicked() => InAppButtons.Buy(this, InAppData);
}
