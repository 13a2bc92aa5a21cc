/*
 * Playback ends up in Play_Internal, whether it comes from OnStart, Play or Resume, and that
 * method also schedules the next loop turn or the removal of the object. OnUpdate watches the mute
 * conditions and calls Pause when they begin and Resume or Play when they end. The flags
 * needToContinue and loopCutByMute carry what was interrupted from one to the other. Volume and
 * on/off changes arrive through MySettings events, subscribed only while the component is enabled.
 */
using Hearth;

/// <summary>
/// A sound-effect source that obeys the sound settings: delayed start, auto-play, random looping and
/// removing its object when done. It pauses while the game is paused by the time scale and while a
/// full-screen offer or ad holds the audio, and resumes afterwards.
/// </summary>
public class CustomAudioSource : Behaviour
{
    public float DelayedStart;
    public bool AutoPlay;
    public bool DestroyOnEnd;
    public bool MuteOnPause = true;
    public bool MuteOnEnd = true;
    public bool CustomLoop;
    public float LoopInterval;
    public AudioClip[] LoopSounds = [];

    private AudioSource? source;
    /// <summary>
    /// The source's own volume as read in OnStart, kept apart so that repeated setting changes do
    /// not compound: 0.8 with a sound volume of 0.5 plays at 0.4.
    /// </summary>
    private float preferredVolume;
    private bool needToContinue;
    private bool mutedByCondition;
    private bool loopCutByMute;
    private bool started;

    protected override void OnStart()
    {
        started = true;
        source = GetComponent<AudioSource>();
        if (source is null)
        {
            Destroy(this);
            return;
        }
        preferredVolume = source.Volume;
        Subscribe();
        // The source plays at its authored volume times the sound volume from the start.
        HandleSoundVolumeChanged();
        if (!AutoPlay)
        {
            source.Enabled = false;
            return;
        }
        if (DelayedStart > 0f)
        {
            source.Enabled = false;
            Invoke(Play_Internal, DelayedStart);
            return;
        }
        Play_Internal();
    }

    protected override void OnEnable()
    {
        // The first enable comes before OnStart has found the source, so OnStart subscribes then;
        // this serves later enables.
        if (started && source is not null) Subscribe();
    }

    protected override void OnDisable()
    {
        MySettings.SoundVolumeChanged -= HandleSoundVolumeChanged;
        MySettings.SoundChanged -= HandleSoundChanged;
    }

    private void Subscribe()
    {
        // Removing before adding keeps one subscription each, however often this is called.
        MySettings.SoundVolumeChanged -= HandleSoundVolumeChanged;
        MySettings.SoundChanged -= HandleSoundChanged;
        MySettings.SoundVolumeChanged += HandleSoundVolumeChanged;
        MySettings.SoundChanged += HandleSoundChanged;
    }

    private void Play_Internal()
    {
        if (!source) source = GetComponent<AudioSource>();
        if (source is null) return;
        // With sound off nothing plays, but the scheduling below still happens, so a loop is heard
        // again at its first turn after sound returns.
        if (MySettings.SoundEnabled)
        {
            if (CustomLoop && LoopSounds.Length > 0) source.Clip = LoopSounds[Random.Shared.Next(LoopSounds.Length)];
            source.Enabled = true;
            source.Play();
        }
        else
        {
            source.Enabled = false;
        }
        // The interval counts from the start of this play, and going through Play adds
        // DelayedStart to each turn: an interval of 5 and a delay of 2 give a play every 7
        // seconds. Without a loop, removal waits for the clip's length plus one second.
        if (CustomLoop) Invoke(Play, LoopInterval);
        else if (DestroyOnEnd) Destroy(SceneObject, (source.Clip?.Length ?? 0f) + 1f);
    }

    public void Play()
    {
        if (DelayedStart > 0f) Invoke(Play_Internal, DelayedStart);
        else Play_Internal();
    }

    public void Pause()
    {
        CancelInvoke(Play);
        CancelInvoke(Play_Internal);
        if (!source) source = GetComponent<AudioSource>();
        if (source is null) return;
        // Set but not cleared here, so a second Pause on an already paused source does not forget
        // that it was playing.
        if (source.IsPlaying) needToContinue = true;
        source.Pause();
    }

    public void Resume()
    {
        if (!source) source = GetComponent<AudioSource>();
        if (!needToContinue) return;
        needToContinue = false;
        // Skips DelayedStart, and for a loop schedules again the turn that Pause cancelled.
        Play_Internal();
    }

    public void Stop()
    {
        CancelInvoke(Play);
        CancelInvoke(Play_Internal);
        if (!source) source = GetComponent<AudioSource>();
        source?.Stop();
        if (DestroyOnEnd) Destroy(SceneObject);
    }

    public void HandleSoundVolumeChanged()
    {
        if (source) source!.Volume = preferredVolume * MySettings.SoundVolume;
    }

    public void HandleSoundChanged()
    {
        if (source) source!.Enabled = MySettings.SoundEnabled;
    }

    protected override void OnUpdate()
    {
        if (source is null) return;
        bool muted = (MuteOnPause && Time.TimeScale == 0f) || (MuteOnEnd && AudioPauseReasons.IsHeld(AudioPauseReason.FullScreenContent));
        if (muted && !mutedByCondition)
        {
            mutedByCondition = true;
            // A loop muted between two plays has no playing source to resume, only its next play to take up again.
            loopCutByMute = CustomLoop && !source.IsPlaying;
            // Has to follow the IsPlaying check above, because pausing changes its answer.
            Pause();
        }
        else if (!muted && mutedByCondition)
        {
            mutedByCondition = false;
            if (needToContinue) Resume();
            else if (loopCutByMute) Play();
            loopCutByMute = false;
        }
    }
}
