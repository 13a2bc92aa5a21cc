/*
 * Maps tween progress to a value through keys held in time order, which Evaluate relies on; the
 * constructor sorts and AddKey inserts in place.
 */
namespace Hearth.UI.Trellis;

/// <summary>A curve through keys (time, value), straight between keys and flat beyond the ends.</summary>
public sealed class TweenCurve
{
    private readonly List<(float time, float value)> keys = new();

    public TweenCurve() { }

    public TweenCurve(IEnumerable<(float time, float value)> points)
    {
        keys.AddRange(points);
        keys.Sort(static (a, b) => a.time.CompareTo(b.time));
    }

    /// <summary>
    /// Each read builds a new curve, so keys added to one don't affect the next.
    /// </summary>
    public static TweenCurve Linear => new([(0f, 0f), (1f, 1f)]);
    public static TweenCurve EaseInOut => new([(0f, 0f), (0.25f, 0.1f), (0.5f, 0.5f), (0.75f, 0.9f), (1f, 1f)]);

    public IReadOnlyList<(float time, float value)> Keys => keys;

    public void AddKey(float time, float value)
    {
        int i = 0;
        while (i < keys.Count && keys[i].time <= time) i++;
        keys.Insert(i, (time, value));
    }

    public float Evaluate(float t)
    {
        // Without keys the progress passes through unchanged.
        if (keys.Count == 0) return t;
        if (t <= keys[0].time) return keys[0].value;
        for (int i = 1; i < keys.Count; i++)
        {
            if (t > keys[i].time) continue;
            var (t0, v0) = keys[i - 1];
            var (t1, v1) = keys[i];
            // EaseInOut at 0.375 gives 0.1 + 0.4 * 0.125 / 0.25 = 0.3.
            return t1 <= t0 ? v1 : v0 + (v1 - v0) * (t - t0) / (t1 - t0);
        }
        return keys[^1].value;
    }
}
