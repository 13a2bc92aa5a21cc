/*
 * Applies the colour for the toggle's state on enable, then repaints through a value listener held
 * until disable.
 */
using Hearth;
using Hearth.UI;
using VantorDev.OfferTemplates;

namespace WhiskerHouse;

/// <summary>Recolours its toggle's graphic after the toggle's state: one colour while on, another while off.</summary>
public sealed class ToggleRecolor : Behaviour
{
    public Toggle? toggle;
    public Recoloring? recoloring;
    public Color on = Color.White;
    public Color off = Color.White;

    /// <summary>
    /// Created on the first enable and reused, so OnDisable removes the very delegate that was
    /// added.
    /// </summary>
    private Action<bool>? follow;

    protected override void OnEnable()
    {
        if (toggle == null || recoloring == null) return;
        // The listener only hears later changes, so the present state is painted here.
        Follow(toggle.IsOn);
        toggle.OnValueChanged.AddListener(follow ??= Follow);
    }

    protected override void OnDisable()
    {
        if (toggle != null && follow != null) toggle.OnValueChanged.RemoveListener(follow);
    }

    private void Follow(bool isOn) => recoloring?.Recolor(isOn ? on : off);
}
