using Hearth;
using Hearth.UI;
using WhiskerHouse.Texts;

namespace VantorDev.Localizator;

/// <summary>
/// Replaces the bracketed keys of its text component's authored text by their translations, and again on
/// every language change while it is enabled. It listens for language changes from its creation to its
/// destruction, so a text shown and hidden every few frames (a fight's combo cheer) allocates nothing: enabling
/// it translates again only when the language or the text changed since it last wrote the text.
/// </summary>
public class LocalizeUIText : Behaviour
{
    public bool upperText;
    public bool firstToUpper;
    public UiText? text;
    public string keyToLoc = "";

    private Action? localize;
    private Action? languageChanged;
    private string? written;
    private SystemLanguage writtenIn;

    protected override void OnCreate()
    {
        text = GetComponent<UiText>();
        if (text is not null) keyToLoc = text.Text;
        Localizator.onChangedLang += languageChanged = OnLanguageChanged;
    }

    protected override void OnEnable()
    {
        if (Localizator.IsInited)
        {
            if (!IsCurrent()) Localize();
        }
        else
        {
            Localizator.onInitedEvent += localize ??= Localize;
            Localizator.Init();
        }
    }

    protected override void OnDisable()
    {
        if (localize is not null) Localizator.onInitedEvent -= localize;
    }

    protected override void OnDestroy()
    {
        if (languageChanged is not null) Localizator.onChangedLang -= languageChanged;
    }

    private void OnLanguageChanged()
    {
        if (IsActiveAndEnabled) Localize();
    }

    private bool IsCurrent() => written is not null && text is { IsDestroyed: false } t && ReferenceEquals(t.Text, written)
        && writtenIn == Localizator.CurrentLanguage;

    private void Localize()
    {
        if (text is null || text.IsDestroyed) throw new InvalidOperationException($"LocalizeUIText '{Name}': no text component on its object.");
        if (!Localizator.IsInited) Localizator.Init();
        text.Text = TextCase.Apply(Localizator.Localize(keyToLoc), upperText, firstToUpper);
        written = text.Text;
        writtenIn = Localizator.CurrentLanguage;
    }
}
