using RoroZiz.Store;

namespace VantorDev.OfferTemplates;

/// <summary>An in-app item's price as a text source, with its spaces made no-break so a price never wraps.</summary>
public class TemplateIngoingPrice : VantorDev.Extensions.IngoingText.AbstractIngoingText
{
    public ItemBase? itemBase;

    public override string Text => (itemBase?.price ?? "").Replace(' ', '\u00A0');

    public decimal PriceValue => itemBase?.priceValue ?? 0m;
}
