using System.Numerics;
using Hearth;

/// <summary>The race camera: late in each frame it eases to a point behind and above its target and turns to look at it.</summary>
public class SmoothFollow : Behaviour
{
    public Transform? target;
    public float distance = 0.61f;
    public float height = 0.88f;
    public float rotationDamping = 1.5f;
    public float movementDamping = 7f;

    protected override void OnLateUpdate()
    {
        if (target is not { IsDestroyed: false } t) return;
        float dt = Time.DeltaTime;
        var at = t.Position;
        float wantedHeight = at.Y + height;
        // Behind the target along its heading, whatever its pitch.
        var forward = t.Forward;
        forward.Y = 0f;
        forward = MathUtil.NormalizedOrZero(forward);
        var wanted = at - forward * distance;
        var self = Transform;
        self.Position = Vector3.Lerp(self.Position, new Vector3(wanted.X, wantedHeight, wanted.Z), MathUtil.Clamp01(movementDamping * dt));
        var look = at - self.Position;
        if (look.LengthSquared() < 1e-8f) return;
        var wantedRotation = MathUtil.LookRotation(Vector3.Normalize(look), Vector3.UnitY);
        self.Rotation = Quaternion.Slerp(self.Rotation, wantedRotation, MathUtil.Clamp01(rotationDamping * dt));
    }
}
