using Hearth;
using Hearth.UI;

namespace VantorDev.ConfigsAdapter.Views;

/// <summary>Puts the font whose id is the configured text on the object's text; an unknown id takes the first font.</summary>
public class ConfigFontView : BaseCheckViewConfig<AdapterConfigString>
{
    public List<FontClass> fontClasses = new();

    private UiText? text;

    protected override void OnCreate()
    {
        if (RemoveIfEmpty(fontClasses.Count)) return;
        text = GetComponent<UiText>();
    }

    protected override void SetView()
    {
        string? value = config!.ValueConfig;
        var chosen = fontClasses.Find(e => KeyMatches(e.id, value));
        if (chosen is null)
        {
            LogNoKey(value);
            chosen = fontClasses[0];
        }
        if (text is not null) SetFont(text, chosen.font);
    }

    /// <summary>A font asset on a text; none goes back to the UI's default font.</summary>
    public static void SetFont(UiText text, FontAsset? font)
    {
        if (font is null) text.Font = null;
        else text.SetFont(font);
    }
}
