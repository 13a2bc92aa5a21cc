using Hearth;
using Hearth.UI;
using WhiskerHouse.Texts;

namespace VantorDev.Localizator;

/// <summary>
/// Replaces the bracketed keys of its text component's authored text by their translations, and again on
/// every language change while it is enabled.
/// </summary>
public class LocalizeUIText : Behaviour
{
    public bool upperText;
    public bool firstToUpper;
    public UiText? text;
    public string keyToLoc = "";

    protected override void OnCreate()
    {
        text = GetComponent<UiText>();
        if (text is not null) keyToLoc = text.Text;
    }

    protected override void OnEnable()
    {
        if (Localizator.IsInited) Localize();
        else
        {
            Localizator.onInitedEvent += Localize;
            Localizator.Init();
        }
        Localizator.onChangedLang += Localize;
    }

    protected override void OnDisable()
    {
        Localizator.onInitedEvent -= Localize;
        Localizator.onChangedLang -= Localize;
    }

    private void Localize()
    {
        if (text is null || text.IsDestroyed) throw new InvalidOperationException($"LocalizeUIText '{Name}': no text component on its object.");
        if (!Localizator.IsInited) Localizator.Init();
        text.Text = TextCase.Apply(Localizator.Localize(keyToLoc), upperText, firstToUpper);
    }
}
