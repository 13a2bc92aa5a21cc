/*
 * Fetches its UiText once in OnCreate, then SetView writes the configured string there, with a
 * null value clearing the text.
 */
using Hearth.UI;

namespace VantorDev.ConfigsAdapter.Views;

/// <summary>Shows the configured text as it stands.</summary>
public class ConfigTextView : BaseCheckViewConfig<AdapterConfigString>
{
    private UiText? textView;

    protected override void OnCreate() => textView = GetComponent<UiText>();

    protected override void SetView()
    {
        if (textView is not null) textView.Text = config!.ValueConfig ?? "";
    }
}
