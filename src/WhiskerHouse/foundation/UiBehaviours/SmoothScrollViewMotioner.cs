using System.Collections;
using Hearth;
using Hearth.UI;

/// <summary>
/// Slides a scroll view to its top or bottom over <see cref="smoothMotionDuration"/> seconds of real time.
/// A request while a slide is under way is ignored.
/// </summary>
public class SmoothScrollViewMotioner : Behaviour
{
    public ScrollView? targetScrollRect;
    public float smoothMotionDuration = 1f;
    private Routine? move;

    public bool IsMoving => move is { IsFinished: false };

    public void GoToTop() => MoveTo(1f);

    public void GoToBottom() => MoveTo(0f);

    private void MoveTo(float target)
    {
        if (IsMoving) return;
        if (targetScrollRect is null)
        {
            Log.Error($"SmoothScrollViewMotioner on '{SceneObject.Name}' has no scroll view.");
            return;
        }
        move = StartRoutine(Move(targetScrollRect, target));
    }

    private IEnumerator Move(ScrollView view, float target)
    {
        float start = view.VerticalNormalizedPosition;
        float t = 0f;
        while (true)
        {
            if (t >= smoothMotionDuration)
            {
                view.VerticalNormalizedPosition = target;
                move = null;
                yield break;
            }
            t += Time.UnscaledDeltaTime;
            float f = smoothMotionDuration > 0 ? Math.Min(1f, t / smoothMotionDuration) : 1f;
            view.VerticalNormalizedPosition = start + (target - start) * f;
            yield return null;
        }
    }
}
