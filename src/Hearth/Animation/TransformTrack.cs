using System.Numerics;

namespace Hearth;

/// <summary>
/// Keys of one property of one object of a clip, found by its path below the animated object
/// ("" for the object itself, "Body/Tail" for a descendant). Values are held as 4-vectors: positions
/// and scales in XYZ, rotations as quaternions, the active flag as X (1 on, 0 off).
/// </summary>
public sealed class TransformTrack
{
    private readonly (float Time, Vector4 Value)[] keys;

    internal TransformTrack(string path, AnimatedProperty property, (float Time, Vector4 Value)[] keys)
    {
        if (keys.Length == 0) throw new ArgumentException($"The {property} track of '{path}' has no keys.", nameof(keys));
        Path = path;
        Property = property;
        this.keys = keys.OrderBy(k => k.Time).ToArray();
    }

    public string Path { get; }
    public AnimatedProperty Property { get; }
    public float EndTime => keys[^1].Time;

    /// <summary>The value at <paramref name="time"/> seconds: between keys linearly (rotations by slerp), flags held.</summary>
    public Vector4 Sample(float time)
    {
        if (time <= keys[0].Time) return keys[0].Value;
        if (time >= keys[^1].Time) return keys[^1].Value;
        int i = 1;
        while (keys[i].Time < time) i++;
        var (t0, a) = keys[i - 1];
        var (t1, b) = keys[i];
        float k = t1 > t0 ? (time - t0) / (t1 - t0) : 1f;
        return Blend(Property, a, b, k);
    }

    internal static Vector4 Blend(AnimatedProperty property, Vector4 a, Vector4 b, float k) => property switch
    {
        AnimatedProperty.Rotation => ToVector(Quaternion.Slerp(ToQuaternion(a), ToQuaternion(b), k)),
        AnimatedProperty.Active => k < 1f ? a : b,
        _ => Vector4.Lerp(a, b, k),
    };

    internal static Quaternion ToQuaternion(Vector4 v) => new(v.X, v.Y, v.Z, v.W);
    internal static Vector4 ToVector(Quaternion q) => new(q.X, q.Y, q.Z, q.W);
}
