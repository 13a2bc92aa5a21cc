using System.Numerics;
using Hearth;

/// <summary>
/// Turns its object steadily each physics step (about its own vertical axis, or about the centre of its
/// collider's bounds), and by the amount a <see cref="RotatorInput"/> is dragged. The camera rig's slow orbit
/// during the cat's pee and tear animations is one.
/// </summary>
public class RotatorScript : Behaviour
{
    public bool BoundsCenterMode;
    public float Speed = 1f;
    public Vector3 RotateVector = new(0f, 1f, 0f);
    public Vector3 center;

    private Action<float>? rotate;

    protected override void OnCreate()
    {
        if (GetComponent<Collider>() is { } collider) center = collider.Bounds.Center;
        rotate = Rotate;
        RotatorInput.OnDragInput += rotate;
    }

    protected override void OnDestroy()
    {
        if (rotate is not null) RotatorInput.OnDragInput -= rotate;
    }

    protected override void OnFixedUpdate()
    {
        float degrees = Speed * Time.DeltaTime;
        if (BoundsCenterMode) RotateAround(center, RotateVector, degrees);
        else Rotate(degrees);
    }

    /// <summary>Rotates about the object's own vertical axis by the given degrees.</summary>
    public void Rotate(float degrees) => Transform.Rotate(new Vector3(0f, degrees, 0f));

    private void RotateAround(Vector3 point, Vector3 axis, float degrees)
    {
        if (axis.LengthSquared() < 1e-12f) return;
        var q = Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), degrees * MathUtil.Deg2Rad);
        var t = Transform;
        t.Position = point + Vector3.Transform(t.Position - point, q);
        t.Rotation = Quaternion.Normalize(q * t.Rotation);
    }
}
