/*
 * Matches the configured name against a list of styles and sets the result on a UiText fetched
 * once in OnCreate; if SetView runs while that is null, the style is dropped silently.
 */
using Hearth;
using Hearth.UI;

namespace VantorDev.ConfigsAdapter.Views;

/// <summary>Sets the object's text in the style named by the configured text ("bold"); an unknown name changes nothing.</summary>
public class ConfigTemplatesFontStyle : BaseCheckViewConfig<AdapterConfigString>
{
    public List<FontStyleClass> fontStyleClasses =
    [
        new FontStyleClass { styleName = "normal", fontStyle = FontStyle.Normal },
        new FontStyleClass { styleName = "bold", fontStyle = FontStyle.Bold },
    ];

    private UiText? text;

    protected override void OnCreate() => text = GetComponent<UiText>();

    protected override void SetView()
    {
        string? value = config!.ValueConfig;
        // Find returns the first match, so if two entries are named "bold", the earlier one's
        // style is used.
        var chosen = fontStyleClasses.Find(e => KeyMatches(e.styleName, value));
        if (chosen is null)
        {
            Log.Error("Проблема парсинга, элемент " + value + " не найден в листе доступных стилей");
            return;
        }
        if (text is not null) text.FontStyle = chosen.fontStyle;
    }
}
