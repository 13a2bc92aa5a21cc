using Hearth;
using Hearth.UI;
using VantorDev.Localizator;

namespace WhiskerHouse;

/// <summary>One language button of the settings: choosing it switches the game's texts; its tick marks the current language.</summary>
internal sealed class LanguageChoice : Behaviour
{
    public SystemLanguage language;
    public SceneObject? tick;

    protected override void OnCreate() => GetComponent<Button>()?.OnClick.AddListener(Choose);

    protected override void OnEnable()
    {
        Show();
        Localizator.onChangedLang += Show;
    }

    protected override void OnDisable() => Localizator.onChangedLang -= Show;

    public void Choose()
    {
        if (Localizator.CurrentLanguage != language) Localizator.CurrentLanguage = language;
    }

    private void Show() => tick?.SetActive(Localizator.CurrentLanguage == language);
}
