using System.Numerics;

namespace Hearth;

/// <summary>An axis-aligned box in world space, given by its corners.</summary>
public readonly struct Aabb
{
    public Aabb(Vector3 min, Vector3 max)
    {
        Min = min;
        Max = max;
    }

    public Vector3 Min { get; }
    public Vector3 Max { get; }
    public Vector3 Center => (Min + Max) * 0.5f;
    public Vector3 Size => Max - Min;

    public static Aabb FromCenter(Vector3 center, Vector3 halfExtents) => new(center - halfExtents, center + halfExtents);

    public bool Overlaps(in Aabb other) =>
        Min.X <= other.Max.X && Max.X >= other.Min.X &&
        Min.Y <= other.Max.Y && Max.Y >= other.Min.Y &&
        Min.Z <= other.Max.Z && Max.Z >= other.Min.Z;

    public bool Contains(Vector3 p) =>
        p.X >= Min.X && p.X <= Max.X && p.Y >= Min.Y && p.Y <= Max.Y && p.Z >= Min.Z && p.Z <= Max.Z;

    public Aabb Expanded(float margin) => new(Min - new Vector3(margin), Max + new Vector3(margin));

    public Aabb Translated(Vector3 delta) => new(Min + delta, Max + delta);

    /// <summary>The box that holds this one and the same box moved by <paramref name="delta"/>.</summary>
    public Aabb Swept(Vector3 delta) => new(Vector3.Min(Min, Min + delta), Vector3.Max(Max, Max + delta));

    public Aabb Union(in Aabb other) => new(Vector3.Min(Min, other.Min), Vector3.Max(Max, other.Max));

    /// <summary>Entry distance of a ray (unit or not) into the box, or false when it misses within maxDistance.</summary>
    public bool IntersectsRay(Vector3 origin, Vector3 direction, float maxDistance, out float entry)
    {
        float tmin = 0f, tmax = maxDistance;
        entry = 0f;
        for (int i = 0; i < 3; i++)
        {
            float o = origin[i], d = direction[i], lo = Min[i], hi = Max[i];
            if (MathF.Abs(d) < 1e-12f)
            {
                if (o < lo || o > hi) return false;
                continue;
            }
            float inv = 1f / d;
            float t1 = (lo - o) * inv, t2 = (hi - o) * inv;
            if (t1 > t2) (t1, t2) = (t2, t1);
            if (t1 > tmin) tmin = t1;
            if (t2 < tmax) tmax = t2;
            if (tmin > tmax) return false;
        }
        entry = tmin;
        return true;
    }

    public override string ToString() => $"[{Min} .. {Max}]";
}
