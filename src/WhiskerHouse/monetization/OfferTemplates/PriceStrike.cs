using Hearth;

namespace VantorDev.OfferTemplates;

/// <summary>Which price a language shows in a strike-price text, and whether it is struck through.</summary>
public class PriceStrike
{
    public TemplateIngoingPrice? ItemBase;
    public bool IsStrike;
    public SystemLanguage Language;

    public PriceStrike() { }

    public PriceStrike(TemplateIngoingPrice? itemBase, bool isStrike, SystemLanguage language)
    {
        ItemBase = itemBase;
        IsStrike = isStrike;
        Language = language;
    }
}
