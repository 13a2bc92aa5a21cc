using System.Numerics;
using Hearth;

/// <summary>Turns its object about its own axes by <see cref="rotate"/> degrees per second of game time.</summary>
public class Rotator : Behaviour
{
    public Vector3 rotate;

    // Per second rather than per frame, so the turn looks the same at any frame rate.
    protected override void OnUpdate() => Transform.Rotate(rotate * Time.DeltaTime);
}
