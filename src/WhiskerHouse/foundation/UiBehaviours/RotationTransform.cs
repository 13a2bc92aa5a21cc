using System.Numerics;
using Hearth;

/// <summary>Turns its object about its own axes by <see cref="rotationVector"/> × <see cref="speed"/> degrees per second of game time.</summary>
public class RotationTransform : Behaviour
{
    public Vector3 rotationVector;
    public float speed;

    // Per second rather than per frame, so the turn looks the same at any frame rate.
    protected override void OnUpdate() => Transform.Rotate(rotationVector * (speed * Time.DeltaTime));
}
