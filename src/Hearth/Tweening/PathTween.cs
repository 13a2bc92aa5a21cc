using System.Numerics;

namespace Hearth;

/// <summary>
/// Moves along a smooth curve through waypoints (a Catmull-Rom spline) at an even speed: progress is
/// spread by arc length, so repeated or close points take no extra time.
/// </summary>
public sealed class PathTween : Tween
{
    private const int SamplesPerSegment = 16;
    private readonly Vector3[] points;
    private readonly Action<Vector3> setter;
    private readonly float[] arcLengths;

    public PathTween(IReadOnlyList<Vector3> waypoints, Action<Vector3> setter, float duration) : base(duration)
    {
        ArgumentNullException.ThrowIfNull(waypoints);
        if (waypoints.Count == 0) throw new ArgumentException("A path needs at least one point.", nameof(waypoints));
        points = waypoints.ToArray();
        this.setter = setter ?? throw new ArgumentNullException(nameof(setter));
        int segments = Math.Max(1, points.Length - 1);
        arcLengths = new float[segments * SamplesPerSegment + 1];
        var previous = Sample(0f);
        for (int i = 1; i < arcLengths.Length; i++)
        {
            var p = Sample((float)i / (arcLengths.Length - 1));
            arcLengths[i] = arcLengths[i - 1] + Vector3.Distance(previous, p);
            previous = p;
        }
    }

    public float Length => arcLengths[^1];

    /// <summary>The point at a fraction 0..1 of the path's length.</summary>
    public Vector3 PointAt(float fraction)
    {
        float total = Length;
        if (total <= 0f) return points[^1];
        float wanted = Math.Clamp(fraction, 0f, 1f) * total;
        int hi = Array.BinarySearch(arcLengths, wanted);
        if (hi >= 0) return Sample((float)hi / (arcLengths.Length - 1));
        hi = ~hi;
        if (hi >= arcLengths.Length) return points[^1];
        int lo = hi - 1;
        float span = arcLengths[hi] - arcLengths[lo];
        float k = span > 0f ? (wanted - arcLengths[lo]) / span : 0f;
        return Sample((lo + k) / (arcLengths.Length - 1));
    }

    protected override void Render(float progress) => setter(PointAt(Easing.Evaluate(Ease, progress)));

    // u in 0..1 over the whole path, by segment (not by length).
    private Vector3 Sample(float u)
    {
        if (points.Length == 1) return points[0];
        int segments = points.Length - 1;
        float x = Math.Clamp(u, 0f, 1f) * segments;
        int i = Math.Min((int)x, segments - 1);
        float t = x - i;
        var p0 = points[Math.Max(i - 1, 0)];
        var p1 = points[i];
        var p2 = points[i + 1];
        var p3 = points[Math.Min(i + 2, points.Length - 1)];
        float t2 = t * t, t3 = t2 * t;
        return 0.5f * (2f * p1 + (p2 - p0) * t + (2f * p0 - 5f * p1 + 4f * p2 - p3) * t2 + (3f * p1 - p0 - 3f * p2 + p3) * t3);
    }
}
