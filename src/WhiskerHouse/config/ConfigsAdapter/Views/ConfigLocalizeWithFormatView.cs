using System.Text;
using TextSource = VantorDev.Extensions.IngoingText.AbstractIngoingText;

namespace VantorDev.ConfigsAdapter.Views;

/// <summary>
/// A localized text with "@" marks, each filled in order by one of the view's text sources ("Only @ left: @").
/// The sources go in at the marks directly, so braces in the configured text stay as they are. A text with more
/// marks than sources is left as the localized view set it.
/// </summary>
public class ConfigLocalizeWithFormatView : ConfigLocalizeView
{
    public const string Mark = "@";

    public TextSource?[] inputTexts = [];

    private readonly StringBuilder builder = new();

    public override void UpdateViewConfig()
    {
        base.UpdateViewConfig();
        ExtraFormat();
        if (config is null || !config.IsInited || text is null) return;
        text.Text = Fill(text.Text);
    }

    /// <summary>A step between the localized text and the filling of its marks.</summary>
    protected virtual void ExtraFormat() { }

    private string Fill(string localized)
    {
        int marks = 0;
        for (int at = localized.IndexOf(Mark, StringComparison.Ordinal); at >= 0; at = localized.IndexOf(Mark, at + Mark.Length, StringComparison.Ordinal))
            marks++;
        if (marks == 0 || marks > inputTexts.Length) return localized;
        builder.Clear();
        int slot = 0, from = 0;
        for (int at = localized.IndexOf(Mark, StringComparison.Ordinal); at >= 0; at = localized.IndexOf(Mark, from, StringComparison.Ordinal))
        {
            builder.Append(localized, from, at - from).Append(inputTexts[slot++]?.Text);
            from = at + Mark.Length;
        }
        return builder.Append(localized, from, localized.Length - from).ToString();
    }
}
