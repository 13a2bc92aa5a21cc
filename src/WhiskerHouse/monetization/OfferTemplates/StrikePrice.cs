using Hearth;
using Hearth.UI;

namespace VantorDev.OfferTemplates;

/// <summary>
/// The old price of a sale, struck through or not as the current language has it (some languages show the old price
/// plainly); a language without an entry uses the default.
/// </summary>
public class StrikePrice : Behaviour
{
    public PriceStrike? defaultPrice;
    public List<PriceStrike> priceStrikes =
    [
        new PriceStrike(null, false, SystemLanguage.Japanese),
        new PriceStrike(null, false, SystemLanguage.Korean),
    ];
    public List<SceneObject?> strikes = new();
    public UiText? text;

    protected override void OnCreate() => text = GetComponent<UiText>();

    protected override void OnEnable()
    {
        var language = Localizator.Localizator.CurrentLanguage;
        foreach (var entry in priceStrikes)
        {
            if (entry == null || entry.Language != language) continue;
            Apply(entry);
            return;
        }
        Apply(defaultPrice);
    }

    private void Apply(PriceStrike? entry)
    {
        if (entry?.ItemBase == null || text == null)
        {
            Log.Error($"StrikePrice '{SceneObject.Name}': no price for the language {Localizator.Localizator.CurrentLanguage} and no default.");
            return;
        }
        text.Text = entry.ItemBase.Text;
        foreach (var strike in strikes) strike?.SetActive(entry.IsStrike);
    }
}
