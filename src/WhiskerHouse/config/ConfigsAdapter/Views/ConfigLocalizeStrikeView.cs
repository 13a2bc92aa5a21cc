using System.Text;
using Hearth;
using VantorDev.OfferTemplates;
using TextSource = VantorDev.Extensions.IngoingText.AbstractIngoingText;

namespace VantorDev.ConfigsAdapter.Views;

/// <summary>
/// A formatted offer text whose old price, the last text source, is shown struck through wherever it occurs.
/// In the languages listed in <see cref="priceStrikes"/> the first source moves to the end once, so the new
/// price comes after the old one as those readers expect.
/// </summary>
public class ConfigLocalizeStrikeView : ConfigLocalizeWithFormatView
{
    public const char StrikeMark = '\u0336';

    /// <summary>
    /// The offer's price sources per language, as the offer's own strike prices have them; this view reads only
    /// the languages of <see cref="priceStrikes"/>, its prices come from <see cref="ConfigLocalizeWithFormatView.inputTexts"/>.
    /// </summary>
    public PriceStrike? defaultPrice;

    public List<PriceStrike> priceStrikes =
    [
        new PriceStrike(null, false, SystemLanguage.Japanese),
        new PriceStrike(null, false, SystemLanguage.Korean),
    ];

    private bool isFormated;
    private TextSource? strikePrice;
    private readonly StringBuilder struck = new();

    public override void UpdateViewConfig()
    {
        base.UpdateViewConfig();
        string price = strikePrice?.Text ?? "";
        if (price.Length == 0 || text is null) return;
        text.Text = text.Text.Replace(price, Strike(price), StringComparison.Ordinal);
    }

    protected override void ExtraFormat()
    {
        if (isFormated) return;
        strikePrice = inputTexts.Length > 0 ? inputTexts[^1] : null;
        foreach (var entry in priceStrikes)
        {
            isFormated = true;
            if (entry.Language != VantorDev.Localizator.Localizator.CurrentLanguage) continue;
            MoveFirstToEnd();
            return;
        }
    }

    private void MoveFirstToEnd()
    {
        if (inputTexts.Length < 2) return;
        var first = inputTexts[0];
        Array.Copy(inputTexts, 1, inputTexts, 0, inputTexts.Length - 1);
        inputTexts[^1] = first;
    }

    private string Strike(string price)
    {
        struck.Clear();
        foreach (char c in price) struck.Append(c).Append(StrikeMark);
        return struck.ToString();
    }
}
