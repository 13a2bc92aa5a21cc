using System.Numerics;
using Hearth;

/// <summary>
/// Turns its object slowly each physics step (about its own up axis, or about a world axis through the centre
/// of its collider's bounds), and by the amount of every drag on any <see cref="RotatorInput"/>.
/// </summary>
public class RotatorScript : Behaviour
{
    public bool BoundsCenterMode;
    public float Speed = 1f;
    public Vector3 RotateVector = new(0f, 1f, 0f);
    public Vector3 center;

    protected override void OnCreate()
    {
        var collider = GetComponent<Collider>();
        if (HearthObject.Exists(collider)) center = collider!.Bounds.Center;
        RotatorInput.OnDragInput += Rotate;
    }

    protected override void OnDestroy() => RotatorInput.OnDragInput -= Rotate;

    protected override void OnFixedUpdate()
    {
        float degrees = Speed * Time.DeltaTime;
        if (BoundsCenterMode) RotateAround(center, RotateVector, degrees);
        else Rotate(degrees);
    }

    /// <summary>Rotates about the object's own y axis by the given degrees.</summary>
    public void Rotate(float degrees) => Transform.Rotate(new Vector3(0f, degrees, 0f));

    private void RotateAround(Vector3 point, Vector3 axis, float degrees)
    {
        // A zero axis names no rotation; normalising it would spread NaN through the transform.
        if (axis.LengthSquared() < 1e-12f) return;
        var q = Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), degrees * MathF.PI / 180f);
        var t = Transform;
        t.Position = point + Vector3.Transform(t.Position - point, q);
        t.Rotation = Quaternion.Normalize(q * t.Rotation);
    }
}
