namespace Hearth;

/// <summary>
/// Tweens any value through a getter and a setter: the start is read when the tween starts (after its
/// delay) unless set with <see cref="From"/>, and each frame the setter gets the eased blend towards the end.
/// UI colours, alphas and plain numbers all go through this.
/// </summary>
public sealed class ValueTween<T> : Tween
{
    private readonly Func<T> getter;
    private readonly Action<T> setter;
    private readonly Func<T, T, float, T> lerp;
    private T start = default!;
    private bool fixedStart;

    public ValueTween(Func<T> getter, Action<T> setter, T end, float duration, Func<T, T, float, T> lerp) : base(duration)
    {
        this.getter = getter ?? throw new ArgumentNullException(nameof(getter));
        this.setter = setter ?? throw new ArgumentNullException(nameof(setter));
        this.lerp = lerp ?? throw new ArgumentNullException(nameof(lerp));
        End = end;
    }

    public T Start => start;
    public T End { get; private set; }

    /// <summary>Start from this value instead of the one read when the tween starts.</summary>
    public ValueTween<T> From(T value)
    {
        start = value;
        fixedStart = true;
        return this;
    }

    /// <summary>A new end; a running tween goes on towards it from where it started.</summary>
    public ValueTween<T> ChangeEnd(T end)
    {
        End = end;
        return this;
    }

    protected override void Begin()
    {
        if (!fixedStart) start = getter();
    }

    protected override void Render(float progress) => setter(lerp(start, End, Easing.Evaluate(Ease, progress)));
}
