/*
 * Copies a toggle's state into a boolean animator parameter while the component is enabled.
 * OnCreate finds both components on the same object, and without a toggle nothing is linked.
 */
using Hearth;
using Hearth.UI;

namespace RoroZiz.OfferTemplates;

/// <summary>Keeps an animator flag ("IsOn") in step with its toggle.</summary>
public class ToggleAnimation : Behaviour
{
    public string animationBoolKey = "IsOn";
    public Animator? animator;
    public Toggle? toggle;

    private Action<bool>? handler;

    protected override void OnCreate()
    {
        animator = GetComponent<Animator>();
        toggle = GetComponent<Toggle>();
    }

    protected override void OnEnable()
    {
        if (toggle == null) return;
        // Set before listening, because a change made while this was disabled did not reach the
        // handler.
        animator?.SetBool(animationBoolKey, toggle.IsOn);
        toggle.OnValueChanged.AddListener(handler ??= OnValueChangedHandler);
    }

    protected override void OnDisable()
    {
        if (toggle != null && handler != null) toggle.OnValueChanged.RemoveListener(handler);
    }

    public void OnValueChangedHandler(bool value) => animator?.SetBool(animationBoolKey, value);
}
