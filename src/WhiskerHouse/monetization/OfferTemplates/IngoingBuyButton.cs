using RoroZiz.BridgeStore;
using RoroZiz.Extensions;

namespace VantorDev.OfferTemplates;

/// <summary>Buys its price source's item; an internet check on the same button tells the player when there is no connection.</summary>
public class IngoingBuyButton : AbstractButtonView
{
    public TemplateIngoingPrice? inApp;

    protected override void OnCreate()
    {
        base.OnCreate();
        InAppButtons.AddInternetCheck(SceneObject);
    }

    public override void OnButtonClicked() => InAppButtons.Buy(this, inApp?.itemBase);
}
