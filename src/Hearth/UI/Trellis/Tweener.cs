namespace Hearth.UI.Trellis;

/// <summary>
/// Base of the second toolkit's tweeners: plays from its start to its end over a duration after a delay,
/// once, looping or back and forth, on game or real time, shaped by a curve. It runs while enabled;
/// a one-shot play disables it at the end and runs the finished listeners.
/// </summary>
public abstract class Tweener : Behaviour
{
    private float elapsed;
    private bool forward = true;
    private bool started;

    public float Duration { get; set; } = 1f;
    public float Delay { get; set; }
    public TweenStyle Style { get; set; }
    public bool IgnoreTimeScale { get; set; } = true;
    /// <summary>Shapes the progress; without one the <see cref="Ease"/> does.</summary>
    public TweenCurve? Curve { get; set; }
    public Hearth.Ease Ease { get; set; } = Hearth.Ease.Linear;
    public UiEvent OnFinished { get; } = new();

    /// <summary>Progress from 0 (start) to 1 (end), before the curve.</summary>
    public float Factor { get; private set; }
    public bool PlaysForward => forward;

    public void PlayForward() => Play(true);
    public void PlayReverse() => Play(false);

    public void Play(bool playForward)
    {
        forward = playForward;
        Enabled = true;
    }

    /// <summary>Back to the beginning of the current direction, without applying.</summary>
    public void ResetToBeginning()
    {
        elapsed = 0;
        started = false;
        Factor = forward ? 0f : 1f;
    }

    /// <summary>Applies a point of the tween at once.</summary>
    public void Sample(float factor)
    {
        Factor = Math.Clamp(factor, 0f, 1f);
        Apply(Curve is { } c ? c.Evaluate(Factor) : Hearth.Easing.Evaluate(Ease, Factor));
    }

    protected abstract void Apply(float value);

    protected override void OnUpdate()
    {
        var time = SceneObject.Engine.Time;
        float dt = IgnoreTimeScale ? time.UnscaledDeltaTime : time.DeltaTime;
        elapsed += dt;
        if (elapsed < Delay) return;
        if (!started) { started = true; elapsed = Delay + (forward ? Factor : 1f - Factor) * Duration; }
        float run = Duration <= 0 ? 1f : (elapsed - Delay) / Duration;
        float f;
        switch (Style)
        {
            case TweenStyle.Loop:
                f = run - MathF.Floor(run);
                break;
            case TweenStyle.PingPong:
                float cycle = run % 2f;
                f = cycle <= 1f ? cycle : 2f - cycle;
                break;
            default:
                f = Math.Min(1f, run);
                break;
        }
        Sample(forward ? f : 1f - f);
        if (Style == TweenStyle.Once && run >= 1f)
        {
            started = false;
            elapsed = 0;
            Enabled = false;
            OnFinished.Invoke();
        }
    }
}
