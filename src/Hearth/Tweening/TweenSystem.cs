namespace Hearth;

/// <summary>
/// Runs every live tween once per frame, after the behaviours' updates: game time for most, real time
/// for those that ignore the time scale. A tween made during a frame shows its start that frame and
/// moves from the next. Finished, killed and orphaned (link destroyed) tweens leave the list.
/// </summary>
public sealed class TweenSystem : EngineSystem
{
    private readonly List<Tween> tweens = new();

    /// <summary>The engine's tween system, added the first time anyone asks.</summary>
    public static TweenSystem For(Engine engine) => engine.GetSystem<TweenSystem>() ?? engine.AddSystem(new TweenSystem());

    public override int Order => 100;

    /// <summary>Tweens the system runs (sequence parts are run by their sequence).</summary>
    public int Count
    {
        get
        {
            int n = 0;
            foreach (var t in tweens)
                if (!t.IsKilled && t.Sequence is null) n++;
            return n;
        }
    }

    /// <summary>Starts running a tween.</summary>
    public T Add<T>(T tween) where T : Tween
    {
        ArgumentNullException.ThrowIfNull(tween);
        if (tween.InSystem || tween.Sequence is not null) return tween;
        tween.System = this;
        tween.InSystem = true;
        tween.CreatedFrame = Engine.Time.FrameCount;
        tweens.Add(tween);
        return tween;
    }

    internal void Readd(Tween tween)
    {
        if (tween.InSystem) return;
        tween.InSystem = true;
        tweens.Add(tween);
    }

    /// <summary>Kills every tween linked to <paramref name="target"/>; returns how many.</summary>
    public int Kill(HearthObject target, bool complete = false)
    {
        int n = 0;
        for (int i = 0; i < tweens.Count; i++)
        {
            var t = tweens[i];
            if (t.IsKilled || !t.IsLinkedTo(target)) continue;
            t.Kill(complete);
            n++;
        }
        return n;
    }

    public void KillAll()
    {
        for (int i = 0; i < tweens.Count; i++) tweens[i].Kill();
    }

    public override void Update()
    {
        var time = Engine.Time;
        float scaled = time.FrameDeltaTime;
        float unscaled = time.UnscaledDeltaTime;
        long frame = time.FrameCount;
        // Tweens made by callbacks during this loop join the list behind it and wait for the next frame.
        int count = tweens.Count;
        for (int i = 0; i < count; i++)
        {
            var t = tweens[i];
            if (t.IsKilled || t.Sequence is not null) continue;
            if (t.LinkLost) { t.Kill(); continue; }
            float dt = t.CreatedFrame == frame ? 0f : t.IgnoresTimeScale ? unscaled : scaled;
            t.Advance(dt);
        }
        Compact();
    }

    private void Compact()
    {
        int write = 0;
        for (int read = 0; read < tweens.Count; read++)
        {
            var t = tweens[read];
            if (t.IsComplete && t.AutoKill && !t.IsKilled) t.Kill();
            bool keep = !t.IsKilled && t.Sequence is null && !t.IsComplete;
            if (keep) tweens[write++] = t;
            else t.InSystem = false;
        }
        if (write < tweens.Count) tweens.RemoveRange(write, tweens.Count - write);
    }

    public override void Shutdown() => KillAll();
}
