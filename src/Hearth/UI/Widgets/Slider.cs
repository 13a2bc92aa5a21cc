/*
 * Keeps a number within two bounds and shows it by anchoring the fill and the handle inside their
 * parents. Pointer presses and drags become a fraction along the track, then a value through
 * NormalizedValue. Changes to the value, the bounds or the rounding mode end in Set, which clamps,
 * rounds, redraws and notifies last.
 */
using System.Numerics;

namespace Hearth.UI;

/// <summary>
/// A value between a minimum and a maximum, set by pressing or dragging along the slider. The fill
/// rectangle spans from the start to the value and the handle sits at the value. The change listeners run
/// only when the value really changes.
/// </summary>
public sealed class Slider : Selectable, IDragHandler, IBeginDragHandler
{
    private float min, max = 1f, value;
    private bool wholeNumbers;

    public UiValueEvent<float> OnValueChanged { get; } = new();

    public UiRect? FillRect { get; set; }
    public UiRect? HandleRect { get; set; }
    public SliderDirection Direction { get; set; }

    /// <summary>
    /// Changing a bound can move the value and run listeners. With value 0 and maximum 1, setting
    /// the minimum to 10 gives the range 1 to 10 and the value 1.
    /// </summary>
    public float MinValue { get => min; set { min = value; Set(this.value, true); } }
    public float MaxValue { get => max; set { max = value; Set(this.value, true); } }
    public bool WholeNumbers { get => wholeNumbers; set { wholeNumbers = value; Set(this.value, true); } }

    public float Value { get => value; set => Set(value, true); }

    public float NormalizedValue
    {
        // Equal bounds would divide by zero, so they count as the start.
        get => max == min ? 0 : (value - min) / (max - min);
        set => Value = min + (max - min) * Math.Clamp(value, 0f, 1f);
    }

    public void SetValueWithoutNotify(float v) => Set(v, false);

    private void Set(float v, bool notify)
    {
        // Math.Clamp throws when its lower bound exceeds the upper, so the bounds are put in order
        // first.
        float lo = Math.Min(min, max), hi = Math.Max(min, max);
        v = Math.Clamp(v, lo, hi);
        if (wholeNumbers) v = MathF.Round(v);
        // Redraws even for an unchanged value, because a moved bound changes its fraction.
        if (v == value) { UpdateVisuals(); return; }
        value = v;
        UpdateVisuals();
        if (notify) OnValueChanged.Invoke(value);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        UpdateVisuals();
    }

    public override void OnPointerDown(PointerEvent e)
    {
        base.OnPointerDown(e);
        if (IsInteractable) SetFromPointer(e.Position);
    }

    /// <summary>
    /// Nothing to record: the press has already set the value, and OnDrag reads the absolute
    /// pointer position.
    /// </summary>
    public void OnBeginDrag(PointerEvent e) { }

    public void OnDrag(PointerEvent e)
    {
        if (IsInteractable) SetFromPointer(e.Position);
    }

    /// <summary>The value under a screen point: along the fill area (the fill's parent), else along the slider.</summary>
    private void SetFromPointer(Vector2 screen)
    {
        // Fill and handle anchors are fractions of their parent, so measuring the pointer there
        // makes them land under it.
        var area = FillRect?.Transform.Parent?.SceneObject.GetComponent<UiRect>() ?? HandleRect?.Transform.Parent?.SceneObject.GetComponent<UiRect>() ?? Rect;
        var r = area.ScreenRect;
        bool horizontal = Direction is SliderDirection.LeftToRight or SliderDirection.RightToLeft;
        // For a track from 100 to 300, a pointer at 150 gives 0.25, which the next step turns into
        // 0.75 for RightToLeft. Positions beyond the ends are clamped by NormalizedValue.
        float t = horizontal ? (r.Width <= 0 ? 0 : (screen.X - r.X) / r.Width) : (r.Height <= 0 ? 0 : (screen.Y - r.Y) / r.Height);
        if (Direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom) t = 1 - t;
        NormalizedValue = t;
    }

    private void UpdateVisuals()
    {
        float t = NormalizedValue;
        bool horizontal = Direction is SliderDirection.LeftToRight or SliderDirection.RightToLeft;
        bool reversed = Direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom;
        if (FillRect is { IsDestroyed: false } fill)
        {
            // Starts from the full parent and pulls in one edge: at 0.25 the fill spans 0 to 0.25,
            // or 0.75 to 1 when reversed.
            Vector2 aMin = Vector2.Zero, aMax = Vector2.One;
            if (horizontal) { if (reversed) aMin.X = 1 - t; else aMax.X = t; }
            else { if (reversed) aMin.Y = 1 - t; else aMax.Y = t; }
            fill.AnchorMin = aMin;
            fill.AnchorMax = aMax;
        }
        if (HandleRect is { IsDestroyed: false } handle)
        {
            float at = reversed ? 1 - t : t;
            // Both anchors share one coordinate along the track, so the handle follows the value
            // without stretching, while across the track it spans the parent.
            var a = horizontal ? new Vector2(at, 0f) : new Vector2(0f, at);
            var b = horizontal ? new Vector2(at, 1f) : new Vector2(1f, at);
            handle.AnchorMin = a;
            handle.AnchorMax = b;
            handle.AnchoredPosition = Vector2.Zero;
        }
    }
}
