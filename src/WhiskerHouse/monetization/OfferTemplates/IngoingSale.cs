/*
 * Computes the percent afresh on each read of Text, from the two price sources, and reports the
 * outcome through OnSuccess or OnFailed. Reading the text therefore has side effects: a handler
 * that reads Text again would re-enter the getter.
 */
using System.Globalization;
using RoroZiz.Store;
using VantorDev.Localizator;

namespace VantorDev.OfferTemplates;

/// <summary>The sale percent between an old and a new price as a text source; it says whether there is a sale.</summary>
public class IngoingSale : VantorDev.Extensions.IngoingText.AbstractIngoingText
{
    public event Action OnSuccess = delegate { };
    public event Action OnFailed = delegate { };
    public TemplateIngoingPrice? ingoingPrice;
    public TemplateIngoingPrice? ingoingOldPrice;
    public bool isMultiLang = true;

    public override string Text
    {
        get
        {
            decimal full = ingoingOldPrice?.PriceValue ?? 0m;
            decimal sale = ingoingPrice?.PriceValue ?? 0m;
            int percent = 0;
            // A missing source fails here before any calculation, so the 0 used for its price
            // never reaches the calculator.
            bool ok = ingoingPrice != null && ingoingOldPrice != null && (isMultiLang
                ? SaleCalculator.TryGetUniversalSale(full, sale, out percent, Localizator.Localizator.CurrentLanguage, false)
                : SaleCalculator.TryGetSale(full, sale, out percent, false));
            if (!ok)
            {
                OnFailed();
                return "";
            }
            OnSuccess();
            return percent.ToString(CultureInfo.InvariantCulture);
        }
    }
}
