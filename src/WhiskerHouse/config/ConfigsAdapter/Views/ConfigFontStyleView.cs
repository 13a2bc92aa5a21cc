using Hearth.UI;

namespace VantorDev.ConfigsAdapter.Views;

/// <summary>Sets the object's text in one style when the configured flag is true and in another when false.</summary>
public class ConfigFontStyleView : BaseCheckViewConfig<AdapterConfigBool>
{
    public FontStyle trueStyle = FontStyle.Bold;
    public FontStyle falseStyle = FontStyle.Normal;

    private UiText? text;

    protected override void OnCreate() => text = GetComponent<UiText>();

    protected override void SetView()
    {
        if (text is not null) text.FontStyle = config!.ValueConfig ? trueStyle : falseStyle;
    }
}
