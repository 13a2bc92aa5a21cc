using Hearth;
using Hearth.UI.Trellis;
using VantorDev.Localizator;

/// <summary>
/// Localizes the second toolkit's label on its object once the localization service has started: in its
/// first frame, or in the first frame after that in which the service is ready. Korean swaps in the
/// font resource "Fonts/font".
/// </summary>
public class LocalizedUILabel : Behaviour
{
    public const string KoreanFontResource = "Fonts/font";

    public bool inited;
    public string keyString = "";

    private Label? label;

    protected override void OnCreate() => label = GetComponent<Label>();

    protected override void OnStart() => TryLocalize();

    protected override void OnUpdate()
    {
        if (!inited) TryLocalize();
    }

    private void TryLocalize()
    {
        if (!Localizator.IsInited) return;
        if (label is null || label.IsDestroyed) throw new InvalidOperationException($"LocalizedUILabel '{Name}': no label on its object.");
        keyString = label.Text;
        label.Text = Localized();
    }

    private string Localized()
    {
        inited = true;
        if (Localizator.CurrentLanguage == SystemLanguage.Korean && Resources.Load<object>(KoreanFontResource) is FontAsset font)
            label!.TextComponent.SetFont(font);
        return Localizator.Localize(keyString);
    }
}
