using Hearth;
using Hearth.UI;

namespace VantorDev.ConfigsAdapter.Views;

/// <summary>
/// Puts a configured, language-picked text on the object's text. A value that could not be read falls back to
/// the item's default, a localization key, whose text in the current language is shown.
/// </summary>
public class ConfigLocalizeView : BaseCheckViewConfig<AbstractConfigLocalize>
{
    public const char NonBreakingSpace = '\u00A0';

    public bool isUpper;
    public bool isNonBreakingSpace;

    protected UiText? text;

    protected override void OnCreate() => text = GetComponent<UiText>();

    protected override void SetView()
    {
        if (text is null) return;
        string value = config!.ValueConfig ?? "";
        text.Text = config.ParsingFailure ? VantorDev.Localizator.Localizator.GetString(value) : value;
        FormatText();
    }

    /// <summary>Keeps the text on one line and upper-cases it, as configured.</summary>
    protected virtual void FormatText()
    {
        if (text is null) return;
        string result = text.Text;
        if (isNonBreakingSpace) result = result.Replace(' ', NonBreakingSpace);
        if (isUpper) result = result.ToUpperInvariant();
        text.Text = result;
    }
}
