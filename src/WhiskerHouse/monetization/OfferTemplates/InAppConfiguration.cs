using RoroZiz.Store;

namespace VantorDev.OfferTemplates;

/// <summary>One in-app item of an offer window and the price sources that show it.</summary>
public class InAppConfiguration
{
    public ItemBase? itemBase;
    public List<TemplateIngoingPrice> ingoingPrices = new();
}
