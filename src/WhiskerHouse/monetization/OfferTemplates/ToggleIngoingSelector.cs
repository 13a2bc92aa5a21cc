using Hearth;
using Hearth.UI;
using RoroZiz.BridgeStore;

namespace VantorDev.OfferTemplates;

/// <summary>While its toggle is on, the buy button buys this toggle's item (1, 6 or 12 months of the club).</summary>
public class ToggleIngoingSelector : Behaviour
{
    public Toggle? toggle;
    public TemplateIngoingPrice? ingoingPrice;
    public InAppBuyBtn? button;

    private Action<bool>? onValueChange;

    protected override void OnCreate() => toggle = GetComponent<Toggle>();

    protected override void OnEnable()
    {
        if (toggle == null) return;
        toggle.OnValueChanged.AddListener(onValueChange ??= OnValueChange);
        OnValueChange(toggle.IsOn);
    }

    protected override void OnDisable()
    {
        if (toggle != null && onValueChange != null) toggle.OnValueChanged.RemoveListener(onValueChange);
    }

    public void OnValueChange(bool on)
    {
        if (on && button != null) button.InAppData = ingoingPrice?.itemBase;
    }
}
