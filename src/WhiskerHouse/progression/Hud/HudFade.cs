using System.Collections;
using Hearth;

/// <summary>
/// The heads-up fades: after a delay the alpha steps down from 1 to 0 over the fade time in fixed steps, all on
/// real time, and ends at exactly 0 before the finish callback.
/// </summary>
public static class HudFade
{
    public static IEnumerator Run(float step, float delay, float length, Action<float> setAlpha, Action? finished)
    {
        yield return Wait.RealSeconds(delay);
        float timer = length;
        var pause = Wait.RealSeconds(step);
        while (timer > 0f && length > 0f)
        {
            setAlpha(timer / length);
            timer -= step;
            yield return pause;
        }
        setAlpha(0f);
        finished?.Invoke();
    }
}
