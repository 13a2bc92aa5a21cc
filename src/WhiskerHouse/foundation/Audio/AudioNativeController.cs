/*
 * Turns the ad plugin's show and dismiss events into the FullScreenContent pause reason, which
 * CustomAudioSource also polls to mute itself; the handlers are attached only while the component
 * is enabled.
 */
using Hearth;
using TibManager;

/// <summary>Holds all audio while the ad plugin shows a store window, full-screen content or a rewarded video.</summary>
public class AudioNativeController : Behaviour
{
    protected override void OnEnable()
    {
        Manager.DidPresentProductViewController += MusicOff;
        Manager.FullscreenContentWillAppear += MusicOff;
        Manager.RewardedVideoWillAppear += MusicOff;
        Manager.DidDismissProductViewController += MusicOn;
        Manager.FullscreenContentDidDisappear += MusicOn;
        Manager.RewardedVideoDidDisappear += MusicOn;
    }

    protected override void OnDisable()
    {
        Manager.DidPresentProductViewController -= MusicOff;
        Manager.FullscreenContentWillAppear -= MusicOff;
        Manager.RewardedVideoWillAppear -= MusicOff;
        Manager.DidDismissProductViewController -= MusicOn;
        Manager.FullscreenContentDidDisappear -= MusicOn;
        Manager.RewardedVideoDidDisappear -= MusicOn;
    }

    /// <summary>
    /// The reason is held as a whole and not counted, so two shows in a row are released by a
    /// single MusicOn.
    /// </summary>
    public void MusicOff() => AudioPauseReasons.Set(AudioPauseReason.FullScreenContent, true);
    /// <summary>
    /// Lets the same handler name fit events that carry a string; the text is ignored.
    /// </summary>
    public void MusicOff(string _) => MusicOff();
    public void MusicOn() => AudioPauseReasons.Set(AudioPauseReason.FullScreenContent, false);
    public void MusicOn(string _) => MusicOn();
}
