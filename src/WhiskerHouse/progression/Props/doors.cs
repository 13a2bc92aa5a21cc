using System.Numerics;
using Hearth;

/// <summary>A door that swings open while the cat is in its trigger and closes after it leaves.</summary>
public class doors : Behaviour
{
    public const string PlayerTag = "Player";

    public float smooth = 2f;
    public float DoorOpenAngle = 90f;
    public bool open;
    public Vector3 defaultRot;
    public Vector3 openRot;

    // The angles as this door last set them: read back from the rotation they would wrap round at 360.
    private Vector3 angles;

    protected override void OnStart()
    {
        defaultRot = MathUtil.ToEulerDegrees(Transform.LocalRotation);
        openRot = defaultRot + new Vector3(0f, DoorOpenAngle, 0f);
        angles = defaultRot;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.SceneObject.CompareTag(PlayerTag)) open = true;
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.SceneObject.CompareTag(PlayerTag)) open = false;
    }

    protected override void OnUpdate()
    {
        angles = Slerp(angles, open ? openRot : defaultRot, Time.DeltaTime * smooth);
        Transform.LocalRotation = MathUtil.FromEulerDegrees(angles);
    }

    // A spherical step between the two angle vectors: the direction turns and the length blends.
    private static Vector3 Slerp(Vector3 a, Vector3 b, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        float la = a.Length(), lb = b.Length();
        if (la < 1e-5f || lb < 1e-5f) return Vector3.Lerp(a, b, t);
        var na = a / la;
        var nb = b / lb;
        float dot = Math.Clamp(Vector3.Dot(na, nb), -1f, 1f);
        float angle = MathF.Acos(dot);
        float length = la + (lb - la) * t;
        if (angle < 1e-4f) return Vector3.Lerp(a, b, t);
        var dir = (na * MathF.Sin((1f - t) * angle) + nb * MathF.Sin(t * angle)) / MathF.Sin(angle);
        return Vector3.Normalize(dir) * length;
    }
}
