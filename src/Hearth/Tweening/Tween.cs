namespace Hearth;

/// <summary>
/// A change over time, driven by the engine's <see cref="TweenSystem"/>: a delay, then
/// <see cref="Loops"/> rounds of <see cref="Duration"/> seconds, each eased, restarting or going back
/// and forth. Runs on game time, or on real time when <see cref="IgnoresTimeScale"/> is set, so it
/// keeps going while the time scale is 0. A completed tween leaves the system unless auto-kill is off;
/// a tween linked to an object dies with it. Settings are chained: <c>tween.SetEase(..).OnComplete(..)</c>.
/// </summary>
public abstract class Tween
{
    private Action? onStart, onUpdate, onStepComplete, onComplete, onKill;
    private HearthObject? link;
    private bool hasLink;
    private float delayElapsed;
    private float position;
    private int completedLoops;

    internal TweenSystem? System;
    internal bool InSystem;
    internal long CreatedFrame = -1;

    protected Tween(float duration)
    {
        Duration = float.IsNaN(duration) ? 0f : MathF.Max(0f, duration);
    }

    public float Duration { get; protected set; }
    public float Delay { get; private set; }
    public Ease Ease { get; private set; } = Ease.OutQuad;

    /// <summary>Rounds to play; -1 loops for ever.</summary>
    public int Loops { get; private set; } = 1;
    public LoopMode LoopMode { get; private set; } = LoopMode.Restart;
    public bool IgnoresTimeScale { get; private set; }
    public float Speed { get; private set; } = 1f;
    public bool AutoKill { get; private set; } = true;

    public bool IsPlaying { get; private set; } = true;
    public bool IsStarted { get; private set; }
    public bool IsComplete { get; private set; }
    public bool IsKilled { get; private set; }

    /// <summary>Seconds played after the delay, across all rounds.</summary>
    public float Elapsed => position;

    /// <summary>Length of all rounds after the delay; infinity for endless loops.</summary>
    public float TotalDuration => Loops < 0 ? float.PositiveInfinity : Duration * Loops;

    /// <summary>The sequence that plays this tween, if any.</summary>
    public TweenSequence? Sequence { get; internal set; }

    public Tween SetEase(Ease ease) { Ease = ease; return this; }

    public Tween SetDelay(float seconds) { Delay = float.IsNaN(seconds) ? 0f : MathF.Max(0f, seconds); return this; }

    public Tween SetLoops(int loops, LoopMode mode = LoopMode.Restart)
    {
        Loops = loops < 0 ? -1 : Math.Max(1, loops);
        LoopMode = mode;
        return this;
    }

    /// <summary>Run on real time, unaffected by the time scale.</summary>
    public Tween SetIgnoreTimeScale(bool ignore = true) { IgnoresTimeScale = ignore; return this; }

    public Tween SetSpeed(float speed) { Speed = float.IsNaN(speed) ? 1f : MathF.Max(0f, speed); return this; }

    /// <summary>Keep the tween after it completes so it can be restarted.</summary>
    public Tween SetAutoKill(bool autoKill) { AutoKill = autoKill; return this; }

    /// <summary>Kill the tween as soon as <paramref name="target"/> is destroyed.</summary>
    public Tween SetLink(HearthObject target)
    {
        link = target;
        hasLink = true;
        return this;
    }

    public Tween OnStart(Action callback) { onStart += callback; return this; }
    public Tween OnUpdate(Action callback) { onUpdate += callback; return this; }

    /// <summary>Called at the end of every round.</summary>
    public Tween OnStepComplete(Action callback) { onStepComplete += callback; return this; }
    public Tween OnComplete(Action callback) { onComplete += callback; return this; }
    public Tween OnKill(Action callback) { onKill += callback; return this; }

    public void Pause() => IsPlaying = false;

    public void Play()
    {
        IsPlaying = true;
        EnsureInSystem();
    }

    public void TogglePause()
    {
        if (IsPlaying) Pause();
        else Play();
    }

    /// <summary>Back to the start (delay included) and playing again.</summary>
    public void Restart()
    {
        if (IsKilled) return;
        delayElapsed = 0f;
        IsComplete = false;
        completedLoops = 0;
        position = 0f;
        if (IsStarted) Render(0f);
        IsPlaying = true;
        EnsureInSystem();
    }

    /// <summary>Back to the start values and paused.</summary>
    public void Rewind()
    {
        if (IsKilled) return;
        delayElapsed = 0f;
        IsComplete = false;
        completedLoops = 0;
        position = 0f;
        if (IsStarted) Render(0f);
        IsPlaying = false;
    }

    /// <summary>Jumps to the end of the last round (not for endless loops) and completes.</summary>
    public void Complete()
    {
        if (IsKilled || IsComplete || Loops < 0) return;
        EnsureStarted();
        Goto(TotalDuration);
    }

    /// <summary>Stops the tween for good; with <paramref name="complete"/> it first jumps to its end.</summary>
    public void Kill(bool complete = false)
    {
        if (IsKilled) return;
        if (complete) Complete();
        IsKilled = true;
        IsPlaying = false;
        OnKilled();
        Invoke(onKill);
    }

    internal bool LinkLost => hasLink && !HearthObject.Exists(link);

    internal bool IsLinkedTo(HearthObject target) => hasLink && ReferenceEquals(link, target);

    /// <summary>One frame of the owning system.</summary>
    internal void Advance(float dt)
    {
        if (IsKilled || IsComplete || !IsPlaying) return;
        dt *= Speed;
        if (delayElapsed < Delay)
        {
            delayElapsed += dt;
            if (delayElapsed < Delay) return;
            dt = delayElapsed - Delay;
        }
        if (!IsStarted)
        {
            EnsureStarted();
            Goto(0f);
        }
        if (dt > 0f) Goto(position + dt);
    }

    /// <summary>Places the tween at <paramref name="time"/> seconds of its parent sequence's round (the delay counts first).</summary>
    internal void GotoFromSequence(float time)
    {
        if (IsKilled) return;
        float t = time - Delay;
        if (t < 0f && !IsStarted) return;
        EnsureStarted();
        Goto(MathF.Max(0f, t));
    }

    internal void EnsureStarted()
    {
        if (IsStarted) return;
        IsStarted = true;
        Begin();
        Invoke(onStart);
    }

    private void Goto(float target)
    {
        float total = TotalDuration;
        target = MathF.Max(0f, MathF.Min(target, total));
        bool reachedEnd = target >= total;

        if (Duration <= 0f)
        {
            position = target;
            Render(LoopMode == LoopMode.PingPong && Loops % 2 == 0 ? 0f : 1f);
            Invoke(onUpdate);
            FinishRounds(Loops < 0 ? 1 : Loops, true);
            return;
        }

        int round = reachedEnd ? Loops - 1 : (int)(target / Duration);
        // Close every round passed on the way, so a long frame still lands each round on its end.
        if (target >= position)
        {
            int before = Math.Min((int)(position / Duration), Loops < 0 ? int.MaxValue : Loops);
            for (int r = Math.Max(completedLoops, before); r < round; r++)
            {
                RenderRoundTime(r, Duration);
                completedLoops = r + 1;
                Invoke(onStepComplete);
                if (IsKilled) return;
                if (LoopMode == LoopMode.Restart) OnRoundRestart();
            }
        }
        else
        {
            completedLoops = Math.Min(completedLoops, round);
            IsComplete = false;
        }

        position = target;
        float local = reachedEnd ? Duration : target - round * Duration;
        RenderRoundTime(round, local);
        Invoke(onUpdate);
        if (reachedEnd) FinishRounds(Loops, true);
        else if (Loops < 0 && round >= 1000) Rebase(round);
    }

    // Endless loops: keep the clock small so float precision holds; an even shift keeps ping-pong's direction.
    private void Rebase(int round)
    {
        int shift = round / 2 * 2;
        position -= shift * Duration;
        completedLoops -= shift;
    }

    private void FinishRounds(int rounds, bool finished)
    {
        if (!finished || IsComplete) return;
        if (completedLoops < rounds)
        {
            completedLoops = rounds;
            Invoke(onStepComplete);
        }
        IsComplete = true;
        Invoke(onComplete);
    }

    private void RenderRoundTime(int round, float local)
    {
        bool backwards = LoopMode == LoopMode.PingPong && (round & 1) == 1;
        RenderTime(backwards ? Duration - local : local);
    }

    private void RenderTime(float local) => Render(Duration <= 0f ? 1f : local / Duration);

    private void EnsureInSystem()
    {
        if (Sequence is null && !InSystem && !IsKilled) System?.Readd(this);
    }

    private static void Invoke(Action? callback)
    {
        if (callback is null) return;
        try { callback(); }
        catch (Exception e) { Log.Exception(e); }
    }

    /// <summary>The tween starts: capture start values here.</summary>
    protected virtual void Begin() { }

    /// <summary>Shows the state at <paramref name="progress"/> (0..1) of one round, before easing.</summary>
    protected abstract void Render(float progress);

    /// <summary>The tween was killed (sequences kill their parts).</summary>
    protected virtual void OnKilled() { }

    /// <summary>A restarting round begins again (sequences re-arm their callbacks).</summary>
    protected virtual void OnRoundRestart() { }
}
