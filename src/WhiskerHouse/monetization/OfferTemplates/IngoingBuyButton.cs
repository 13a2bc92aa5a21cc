using RoroZiz.Extensions;

namespace VantorDev.OfferTemplates;

/// <summary>Buys its price source's item; an internet check on the same button tells the player when there is no connection.</summary>
public class IngoingBuyButton : AbstractButtonView
{
    public TemplateIngoingPrice? inApp;

    protected override void OnCreate()
    {
        base.OnCreate();
        if (GetComponent<ButtonInternetCheck>() == null) SceneObject.AddComponent<ButtonInternetCheck>();
    }

    public override void OnButtonClicked()
    {
        if (inApp?.itemBase is { } item) item.Buy();
        else Hearth.Log.Error($"IngoingBuyButton '{Name}': no in-app item to buy.");
    }
}
