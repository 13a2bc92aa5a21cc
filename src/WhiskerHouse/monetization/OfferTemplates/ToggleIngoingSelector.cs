using RoroZiz.OfferTemplates;
using RoroZiz.Store;

namespace VantorDev.OfferTemplates;

/// <summary>While its toggle is on, the buy button buys this toggle's price source's item (1, 6 or 12 months of the club).</summary>
public class ToggleIngoingSelector : ToggleInAppSelector
{
    public TemplateIngoingPrice? ingoingPrice;

    protected override ItemBase? ChosenItem => ingoingPrice?.itemBase;
}
