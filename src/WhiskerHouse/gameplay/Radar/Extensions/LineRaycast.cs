using System.Numerics;
using Hearth;

namespace RadarComponents;

/// <summary>
/// A sweep line: it turns about its own axes and casts a flat ray along its heading in the screen plane; a marker
/// image it passes over (one with a flat collider and a <see cref="TweenAlphaImage"/>) flashes.
/// </summary>
public class LineRaycast : Behaviour
{
    /// <summary>The frame rate the turn was tuned at: the line turns by <see cref="rotationVector"/> × speed that many times a second.</summary>
    public const float TunedFrameRate = 60f;

    public Vector3 rotationVector;
    public float speed = 1f;
    public float distanceRay = 75f;

    protected override void OnUpdate()
    {
        // Per second, not per frame, so the sweep turns at the same rate on every machine.
        Transform.Rotate(rotationVector * speed * TunedFrameRate * Time.DeltaTime);
        float a = MathUtil.ToEulerDegrees(Transform.Rotation).Z * MathUtil.Deg2Rad;
        var at = Transform.Position;
        var direction = new Vector2(MathF.Cos(a), MathF.Sin(a));
        if (!FlatPhysics.For(SceneObject.Engine).RayCast(new Vector2(at.X, at.Y), direction, out var hit, distanceRay)) return;
        hit.SceneObject.GetComponent<TweenAlphaImage>()?.StartLerp();
    }
}
