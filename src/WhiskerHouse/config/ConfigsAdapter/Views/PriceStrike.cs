using Hearth;
using RoroZiz.Store;

namespace VantorDev.ConfigsAdapter.Views;

/// <summary>A language whose readers see the old price last, and the product whose price the offer shows.</summary>
public class PriceStrike
{
    /// <summary>The offer's product; offer templates read it, the strike view does not.</summary>
    public ItemBase? itemBase;
    public SystemLanguage Language;
}
