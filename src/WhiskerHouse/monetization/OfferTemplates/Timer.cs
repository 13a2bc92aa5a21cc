using System.Collections;
using Hearth;

namespace VantorDev.OfferTemplates;

/// <summary>
/// An offer's countdown in whole seconds of real time: one tick at once and then one a second down to 0, with a
/// call on the step from 5 to 4. It stops while disabled and goes on from where it stopped.
/// </summary>
public class Timer : Behaviour
{
    public const float TICK = 1f;

    public Action? OnFiveSecondsLeft;
    public event Action<TimeSpan> OnTick = delegate { };
    public int startValue;

    private Routine? countdown;
    private float tempValue;
    private bool inited;
    private readonly WaitRealSeconds tick = new(TICK);

    /// <summary>Seconds left.</summary>
    public float SecondsLeft => tempValue;

    protected override void OnCreate()
    {
        inited = true;
        tempValue = startValue;
    }

    protected override void OnEnable()
    {
        if (inited && countdown is null or { IsFinished: true }) countdown = StartRoutine(Countdown(tempValue));
    }

    protected override void OnDisable()
    {
        StopRoutine(countdown);
        countdown = null;
    }

    private IEnumerator Countdown(float seconds)
    {
        while (seconds > 0f)
        {
            if (seconds == 5f)
            {
                OnFiveSecondsLeft?.Invoke();
                seconds = 4f;
            }
            else seconds -= 1f;
            tempValue = seconds;
            OnTick(TimeSpan.FromSeconds((int)seconds));
            yield return tick;
        }
    }
}
