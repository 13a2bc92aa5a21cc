using System.Numerics;

namespace Hearth;

/// <summary>
/// Makes tweens on the current engine. Transform tweens are linked to their transform, so they stop
/// when it is destroyed. Colours are RGBA vectors (0..1), so any colour type can be tweened through a
/// getter and setter. Every tween starts running at once; chain settings on the result.
/// </summary>
public static class Tweens
{
    private static readonly Func<float, float, float, float> LerpFloat = static (a, b, t) => a + (b - a) * t;
    private static readonly Func<Vector2, Vector2, float, Vector2> LerpVector2 = static (a, b, t) => global::System.Numerics.Vector2.Lerp(a, b, t);
    private static readonly Func<Vector3, Vector3, float, Vector3> LerpVector3 = static (a, b, t) => global::System.Numerics.Vector3.Lerp(a, b, t);
    private static readonly Func<Vector4, Vector4, float, Vector4> LerpVector4 = static (a, b, t) => Vector4.Lerp(a, b, t);
    private static readonly Func<Quaternion, Quaternion, float, Quaternion> SlerpRotation = static (a, b, t) => Quaternion.Slerp(a, b, t);

    private static TweenSystem Active => TweenSystem.For(Engine.Require());

    /// <summary>Any value, with its own blend function.</summary>
    public static ValueTween<T> To<T>(Func<T> getter, Action<T> setter, T end, float duration, Func<T, T, float, T> lerp) =>
        Active.Add(new ValueTween<T>(getter, setter, end, duration, lerp));

    public static ValueTween<float> Float(Func<float> getter, Action<float> setter, float end, float duration) =>
        To(getter, setter, end, duration, LerpFloat);

    public static ValueTween<Vector2> Vector2(Func<Vector2> getter, Action<Vector2> setter, Vector2 end, float duration) =>
        To(getter, setter, end, duration, LerpVector2);

    public static ValueTween<Vector3> Vector3(Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float duration) =>
        To(getter, setter, end, duration, LerpVector3);

    /// <summary>A colour as RGBA, every channel blended.</summary>
    public static ValueTween<Vector4> Color(Func<Vector4> getter, Action<Vector4> setter, Vector4 end, float duration) =>
        To(getter, setter, end, duration, LerpVector4);

    /// <summary>Only the alpha of a colour; the other channels are kept as they are at each step.</summary>
    public static ValueTween<float> Fade(Func<Vector4> getter, Action<Vector4> setter, float endAlpha, float duration) =>
        Float(() => getter().W, a => { var c = getter(); c.W = a; setter(c); }, endAlpha, duration);

    public static ValueTween<Quaternion> Rotation(Func<Quaternion> getter, Action<Quaternion> setter, Quaternion end, float duration) =>
        To(getter, setter, end, duration, SlerpRotation);

    /// <summary>A number from <paramref name="from"/> to <paramref name="to"/> handed to <paramref name="onValue"/> each frame.</summary>
    public static ValueTween<float> Value(float from, float to, float duration, Action<float> onValue)
    {
        float current = from;
        return Float(() => current, v => { current = v; onValue(v); }, to, duration).From(from);
    }

    public static Tween Move(Transform target, Vector3 end, float duration) =>
        Vector3(() => target.Position, p => target.Position = p, end, duration).SetLink(target);

    public static Tween MoveLocal(Transform target, Vector3 end, float duration) =>
        Vector3(() => target.LocalPosition, p => target.LocalPosition = p, end, duration).SetLink(target);

    public static Tween Rotate(Transform target, Quaternion end, float duration) =>
        Rotation(() => target.Rotation, r => target.Rotation = r, end, duration).SetLink(target);

    public static Tween RotateLocal(Transform target, Quaternion end, float duration) =>
        Rotation(() => target.LocalRotation, r => target.LocalRotation = r, end, duration).SetLink(target);

    public static Tween Scale(Transform target, Vector3 end, float duration) =>
        Vector3(() => target.LocalScale, s => target.LocalScale = s, end, duration).SetLink(target);

    /// <summary>Moves the transform's world position along a smooth curve through the points.</summary>
    public static Tween Path(Transform target, IReadOnlyList<Vector3> waypoints, float duration) =>
        Active.Add(new PathTween(waypoints, p => target.Position = p, duration)).SetLink(target);

    public static TweenSequence Sequence() => Active.Add(new TweenSequence());

    /// <summary>Calls <paramref name="callback"/> after <paramref name="seconds"/>.</summary>
    public static Tween Delay(float seconds, Action callback) => Sequence().AppendInterval(seconds).AppendCallback(callback);

    /// <summary>Kills the tweens linked to an object.</summary>
    public static int Kill(HearthObject target, bool complete = false) => Active.Kill(target, complete);
}
