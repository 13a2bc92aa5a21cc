using System.Numerics;
using Hearth;
using Hearth.UI;

namespace RadarComponents;

/// <summary>
/// A sweep line: it turns about its own axes and casts a flat ray along its heading in the screen plane; a marker
/// image it passes over (one with a flat collider and a <see cref="TweenAlphaImage"/>) flashes. On a UI element the
/// ray starts at the element's pivot on the screen and follows its drawn turn, in pixels.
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
        Vector2 origin;
        float degrees;
        if (GetComponent<UiRect>() is { } rect)
        {
            origin = rect.ScreenPivot;
            degrees = rect.ScreenRotation;
        }
        else
        {
            var at = Transform.Position;
            origin = new Vector2(at.X, at.Y);
            degrees = MathUtil.ToEulerDegrees(Transform.Rotation).Z;
        }
        float a = degrees * MathUtil.Deg2Rad;
        var direction = new Vector2(MathF.Cos(a), MathF.Sin(a));
        if (!FlatPhysics.For(SceneObject.Engine).RayCast(origin, direction, out var hit, distanceRay)) return;
        hit.SceneObject.GetComponent<TweenAlphaImage>()?.StartLerp();
    }
}
