/*
 * Holds a fraction and draws it on a filled image, a fill rectangle or both. The setter clamps,
 * redraws and then notifies; enabling redraws without notifying.
 */
using System.Numerics;

namespace Hearth.UI;

/// <summary>Shows a fraction from 0 to 1: a filled image's amount, or a fill rectangle's right anchor.</summary>
public sealed class ProgressBar : UiBehaviour
{
    private float value;

    public Image? FillImage { get; set; }
    public UiRect? FillRect { get; set; }
    public UiValueEvent<float> OnValueChanged { get; } = new();

    public float Value
    {
        get => value;
        set
        {
            float v = Math.Clamp(value, 0f, 1f);
            // Compared after clamping, so setting 1.5 on a full bar does nothing.
            if (v == this.value) return;
            this.value = v;
            Show();
            OnValueChanged.Invoke(v);
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Show();
    }

    private void Show()
    {
        if (FillImage is { IsDestroyed: false } img) img.FillAmount = value;
        // Anchors are fractions of the parent: 0.3 fills its left 30 percent.
        if (FillRect is { IsDestroyed: false } r) { r.AnchorMin = Vector2.Zero; r.AnchorMax = new Vector2(value, 1f); }
    }
}
