using Hearth;
using Hearth.UI;
using VantorDev.Localizator;
using WhiskerHouse.Texts;

namespace Project;

/// <summary>
/// Localizes its text component's text once, in its first frame or as soon as the localization service has
/// started, then removes itself: later language changes do not reach it.
/// </summary>
public class LocalizeUIText : Behaviour
{
    public bool upperText;
    public bool firstToUpper;
    public UiText? text;
    public bool subscribed;

    protected override void OnCreate() => text = GetComponent<UiText>();

    protected override void OnStart()
    {
        if (Localizator.IsInited)
        {
            Localize();
            return;
        }
        Localizator.onInitedEvent += Localize;
        Localizator.Init();
        subscribed = true;
    }

    protected override void OnDestroy()
    {
        if (subscribed) Localizator.onInitedEvent -= Localize;
    }

    private void Localize()
    {
        if (IsDestroyed) return;
        if (!Localizator.IsInited)
        {
            // Outside the editor the service starts itself; only the editor starts it from here.
            if (!Application.IsEditor) return;
            Localizator.Init();
        }
        if (text is null || text.IsDestroyed) throw new InvalidOperationException($"LocalizeUIText '{Name}': no text component on its object.");
        text.Text = TextCase.Apply(Localizator.Localize(text.Text), upperText, firstToUpper);
        HearthObject.Destroy(this);
    }
}
