using System.Collections;
using Hearth;
using Hearth.UI;

namespace RoroZiz.UserInterfaceManager.Extenstions.Animations;

/// <summary>
/// Fades the whole window in when it becomes active and out before it closes, on unscaled time, so the
/// fades also run while the game is paused.
/// </summary>
public class AnimationTransition : Behaviour, IAnimationWindow
{
    public UiGroup? canvas;
    public float timeAnimation = 0.5f;

    private Routine? fade;

    protected override void OnEnable()
    {
        if (canvas is null) canvas = GetComponent<UiGroup>();
        OnOpenWindowAnim();
    }

    public void OnOpenWindowAnim() => StartFade(0f, 1f, null);

    /// <summary>Fades out from full alpha, also when a fade-in is still running, then calls <paramref name="handlerClose"/>.</summary>
    public void OnCloseWindowAnim(Action handlerClose) => StartFade(1f, 0f, handlerClose);

    private void StartFade(float start, float target, Action? handlerClose)
    {
        ResetFade();
        if (!IsActiveAndEnabled)
        {
            // A hidden window has no frames to fade in: it takes the end state at once.
            SetAlpha(target);
            handlerClose?.Invoke();
            return;
        }
        fade = StartRoutine(Fade(start, target, handlerClose));
    }

    private void ResetFade()
    {
        StopRoutine(fade);
        fade = null;
    }

    private IEnumerator Fade(float start, float target, Action? handlerClose)
    {
        float elapsed = 0f;
        while (elapsed < timeAnimation)
        {
            SetAlpha(start + (target - start) * (elapsed / timeAnimation));
            yield return null;
            elapsed += Time.UnscaledDeltaTime;
        }
        SetAlpha(target);
        fade = null;
        handlerClose?.Invoke();
    }

    private void SetAlpha(float alpha)
    {
        if (canvas is not null && !canvas.IsDestroyed) canvas.Alpha = alpha;
    }
}
