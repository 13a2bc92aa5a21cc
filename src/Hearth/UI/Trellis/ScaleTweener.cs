/*
 * Moves the local scale along a straight line between From and To, by the value Tweener passes in.
 */
using System.Numerics;

namespace Hearth.UI.Trellis;

/// <summary>Tweens the object's local scale.</summary>
public sealed class ScaleTweener : Tweener
{
    public Vector3 From { get; set; } = Vector3.One;
    public Vector3 To { get; set; } = Vector3.One;

    protected override void Apply(float value) => Transform.LocalScale = From + (To - From) * value;
}
