using Hearth;

namespace VantorDev.OfferTemplates;

/// <summary>
/// The fragments around a price ("before_price", "between_price", "after_price") in the current language; a
/// fragment the language leaves empty is hidden, and shown again when another language fills it.
/// </summary>
public class PriceGroupLocalize : Behaviour
{
    public List<TextUnit> texts =
    [
        new TextUnit { key = "before_price" },
        new TextUnit { key = "between_price" },
        new TextUnit { key = "after_price" },
    ];

    private Action? localize;

    protected override void OnEnable()
    {
        localize ??= Localize;
        if (Localizator.Localizator.IsInited) Localize();
        else
        {
            Localizator.Localizator.onInitedEvent += localize;
            Localizator.Localizator.Init();
        }
        Localizator.Localizator.onChangedLang += localize;
    }

    protected override void OnDisable()
    {
        if (localize == null) return;
        Localizator.Localizator.onInitedEvent -= localize;
        Localizator.Localizator.onChangedLang -= localize;
    }

    public void Localize()
    {
        foreach (var unit in texts)
        {
            if (unit.Text == null) continue;
            string text = Localizator.Localizator.GetString(unit.key);
            unit.Text.Text = text;
            unit.Text.SceneObject.SetActive(!string.IsNullOrWhiteSpace(text));
        }
    }
}
