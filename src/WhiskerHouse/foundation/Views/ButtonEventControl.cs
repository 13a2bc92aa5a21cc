using System.Numerics;
using Hearth;

/// <summary>Shrinks or swells a button while it is held: its press and release events call these.</summary>
public class ButtonEventControl : Behaviour
{
    public Vector3 pressedScale = Vector3.One;

    private Vector3 startScale;

    protected override void OnCreate() => startScale = Transform.LocalScale;

    public void OnPress() => Transform.LocalScale = pressedScale;

    public void OnRelease() => Transform.LocalScale = startScale;
}
