using Hearth;

namespace Brindlewood.PauseController;

/// <summary>
/// Pauses the game (time scale 0) and the global audio, remembering what each pause replaced on two stacks
/// shared by all switchers. A switcher holds at most one pause of each kind: ending a pause it does not hold
/// changes nothing, and a destroyed switcher ends what it still holds.
/// </summary>
public abstract class AbstractPauseSwitcher : Behaviour
{
    public const float PAUSE_TIMESCALE = 0f;

    internal static readonly PauseStack<float> oldTimeScaleStack = new();
    internal static readonly PauseStack<bool> oldAudioListenerPauseStack = new();

    public virtual void Pause(bool isPause)
    {
        SetTimeScale(isPause);
        SetSound(isPause);
    }

    public void SetTimeScale(bool isPause)
    {
        if (isPause)
        {
            oldTimeScaleStack.Push(this, Time.TimeScale);
            Time.TimeScale = PAUSE_TIMESCALE;
        }
        else if (oldTimeScaleStack.TryPop(this, out var restore))
        {
            Time.TimeScale = restore;
        }
    }

    /// <summary>
    /// Holds the global audio pause while any switcher holds a sound pause; the audio's other reasons
    /// (focus, full-screen content) hold it on their own, so ending this pause never unmutes them.
    /// </summary>
    public void SetSound(bool isMute)
    {
        if (isMute)
        {
            oldAudioListenerPauseStack.Push(this, Audio.Paused);
            AudioPauseReasons.Set(AudioPauseReason.PauseSwitcher, true);
        }
        else if (oldAudioListenerPauseStack.Holds(this))
        {
            oldAudioListenerPauseStack.TryPop(this, out _);
            if (oldAudioListenerPauseStack.Count == 0) AudioPauseReasons.Set(AudioPauseReason.PauseSwitcher, false);
        }
    }

    protected override void OnDestroy()
    {
        if (oldTimeScaleStack.Holds(this)) SetTimeScale(false);
        if (oldAudioListenerPauseStack.Holds(this)) SetSound(false);
    }

    internal static void ResetStacksForTests()
    {
        oldTimeScaleStack.Clear();
        oldAudioListenerPauseStack.Clear();
    }
}
