namespace Hearth;

/// <summary>
/// Tweens and callbacks on one timeline: appended one after another, joined to run with the last one,
/// or inserted at a time. The sequence owns its parts and plays, loops, pauses and dies as one tween.
/// A part's start values are read when the timeline first reaches it.
/// </summary>
public sealed class TweenSequence : Tween
{
    private readonly List<Entry> entries = new();
    private float cursor;
    private float lastStart;
    private float lastLocal = -1f;

    internal TweenSequence() : base(0f) => SetEase(Ease.Linear);

    public TweenSequence Append(Tween tween)
    {
        float start = cursor;
        Insert(start, tween);
        lastStart = start;
        cursor = start + Extent(tween);
        return this;
    }

    /// <summary>Runs the tween together with the one appended last.</summary>
    public TweenSequence Join(Tween tween)
    {
        Insert(lastStart, tween);
        cursor = MathF.Max(cursor, lastStart + Extent(tween));
        return this;
    }

    public TweenSequence Insert(float time, Tween tween)
    {
        ArgumentNullException.ThrowIfNull(tween);
        CheckOpen();
        if (ReferenceEquals(tween, this) || tween.Sequence is not null || tween.IsStarted)
            throw new ArgumentException("A sequence takes only fresh tweens that belong to no other sequence.", nameof(tween));
        if (tween.Loops < 0) throw new ArgumentException("A tween that loops for ever cannot be part of a sequence.", nameof(tween));
        tween.Sequence = this;
        entries.Add(new Entry(MathF.Max(0f, time), tween, null));
        Duration = MathF.Max(Duration, MathF.Max(0f, time) + Extent(tween));
        return this;
    }

    public TweenSequence AppendInterval(float seconds)
    {
        CheckOpen();
        cursor += MathF.Max(0f, seconds);
        Duration = MathF.Max(Duration, cursor);
        return this;
    }

    public TweenSequence AppendCallback(Action callback) => InsertCallback(cursor, callback);

    public TweenSequence InsertCallback(float time, Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        CheckOpen();
        entries.Add(new Entry(MathF.Max(0f, time), null, callback));
        Duration = MathF.Max(Duration, MathF.Max(0f, time));
        return this;
    }

    protected override void Render(float progress)
    {
        float local = Easing.Evaluate(Ease, progress) * Duration;
        // Parts still ahead go back to their start first, latest first, so that earlier parts on the
        // same property get the last word; then everything reached plays forward in order.
        for (int i = entries.Count - 1; i >= 0; i--)
        {
            var e = entries[i];
            if (e.Tween is not null && e.Start > local) e.Tween.GotoFromSequence(local - e.Start);
        }
        for (int i = 0; i < entries.Count; i++)
        {
            var e = entries[i];
            if (e.Start > local) continue;
            if (e.Tween is not null) e.Tween.GotoFromSequence(local - e.Start);
            else if (e.Start > lastLocal) Run(e.Callback!);
            if (IsKilled) return;
        }
        lastLocal = local;
    }

    protected override void OnRoundRestart() => lastLocal = -1f;

    protected override void OnKilled()
    {
        foreach (var e in entries) e.Tween?.Kill();
    }

    private static float Extent(Tween t) => t.Delay + t.TotalDuration;

    private void CheckOpen()
    {
        if (IsStarted) throw new InvalidOperationException("A sequence cannot change once it has started.");
    }

    private static void Run(Action callback)
    {
        try { callback(); }
        catch (Exception e) { Log.Exception(e); }
    }

    private readonly record struct Entry(float Start, Tween? Tween, Action? Callback);
}
