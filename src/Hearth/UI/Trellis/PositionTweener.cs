using System.Numerics;

namespace Hearth.UI.Trellis;

/// <summary>Tweens the position of the object's rectangle (its anchored position, canvas units).</summary>
public sealed class PositionTweener : Tweener
{
    public Vector2 From { get; set; }
    public Vector2 To { get; set; }

    protected override void Apply(float value)
    {
        if (GetComponent<UiRect>() is { } r) r.AnchoredPosition = From + (To - From) * value;
    }
}
