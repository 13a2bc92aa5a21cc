using Hearth;
using Hearth.UI;

namespace VantorDev.ConfigsAdapter.Views;

/// <summary>Colours the object's graphic with a configured HTML colour ("#RRGGBBAA", a name); a text that does not parse changes nothing.</summary>
public class ConfigColorView : BaseCheckViewConfig<AdapterConfigString>
{
    /// <summary>The last colour applied.</summary>
    public Color color;

    private Graphic? colorToChange;

    protected override void OnCreate() => colorToChange = GetComponent<Graphic>();

    protected override void SetView()
    {
        string? value = config!.ValueConfig;
        if (value is null || colorToChange is null || !Color.TryParseHtml(value.ToUpperInvariant(), out var parsed)) return;
        color = parsed;
        colorToChange.Color = parsed;
    }
}
