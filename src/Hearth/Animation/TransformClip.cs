using System.Numerics;

namespace Hearth;

/// <summary>
/// A named, keyed animation of transforms (positions, rotations, scales, active flags of an object and
/// its descendants), played by a <see cref="ClipAnimation"/>. Its length is its last key unless set.
/// </summary>
public sealed class TransformClip
{
    private readonly List<TransformTrack> tracks = new();
    private float? length;

    public TransformClip(string name, ClipWrapMode wrapMode = ClipWrapMode.Once)
    {
        Name = name;
        WrapMode = wrapMode;
    }

    public string Name { get; }
    public ClipWrapMode WrapMode { get; set; }
    public IReadOnlyList<TransformTrack> Tracks => tracks;

    public float Length
    {
        get
        {
            if (length is { } l) return l;
            float end = 0f;
            foreach (var t in tracks) end = MathF.Max(end, t.EndTime);
            return end;
        }
        set => length = value > 0f ? value : null;
    }

    public TransformClip Position(string path, params (float Time, Vector3 Value)[] keys) =>
        Add(path, AnimatedProperty.Position, keys.Select(k => (k.Time, new Vector4(k.Value, 0f))));

    public TransformClip Scale(string path, params (float Time, Vector3 Value)[] keys) =>
        Add(path, AnimatedProperty.Scale, keys.Select(k => (k.Time, new Vector4(k.Value, 0f))));

    public TransformClip Rotation(string path, params (float Time, Quaternion Value)[] keys) =>
        Add(path, AnimatedProperty.Rotation, keys.Select(k => (k.Time, TransformTrack.ToVector(Quaternion.Normalize(k.Value)))));

    /// <summary>Rotation keys as Euler degrees (X pitch, Y yaw, Z roll).</summary>
    public TransformClip EulerRotation(string path, params (float Time, Vector3 Degrees)[] keys) =>
        Add(path, AnimatedProperty.Rotation, keys.Select(k => (k.Time, TransformTrack.ToVector(MathUtil.FromEulerDegrees(k.Degrees)))));

    public TransformClip Active(string path, params (float Time, bool Value)[] keys) =>
        Add(path, AnimatedProperty.Active, keys.Select(k => (k.Time, new Vector4(k.Value ? 1f : 0f, 0f, 0f, 0f))));

    private TransformClip Add(string path, AnimatedProperty property, IEnumerable<(float, Vector4)> keys)
    {
        tracks.Add(new TransformTrack(path ?? "", property, keys.ToArray()));
        return this;
    }
}
