using Hearth;
using Hearth.UI;
using RoroZiz.BridgeStore;
using RoroZiz.Store;

namespace RoroZiz.OfferTemplates;

/// <summary>While its toggle is on, the buy button buys this toggle's item.</summary>
public class ToggleInAppSelector : Behaviour
{
    public Toggle? toggle;
    public ItemBase? item;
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

    /// <summary>The item the buy button gets while the toggle is on.</summary>
    protected virtual ItemBase? ChosenItem => item;

    public void OnValueChange(bool on)
    {
        if (on && button != null) button.InAppData = ChosenItem;
    }
}
