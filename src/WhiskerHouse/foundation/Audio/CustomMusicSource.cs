using Hearth;

/// <summary>
/// One music track: fades in when it starts, fades out before its clip ends or when stopped, pauses
/// silently while music is off, and reports its end to the music player.
/// </summary>
public class CustomMusicSource : Behaviour
{
    public AudioClip? Clip;
    public bool DebugMode;
    public bool Fade = true;
    public bool DestroyOnEnd = true;
    public float MaxVolume = 1f;
    public float FadeTime = 1.5f;
    public bool Wait;

    private AudioSource? s;
    private AudioFader? fader;
    private float wait_time;
    private bool stop;

    /// <summary>Set by the main menu while it is open: the music then follows the volume slider every frame.</summary>
    public static bool FollowVolumeEveryFrame { get; set; }

    // Starts before the first frame, once its creator has set the clip and the volumes.
    protected override void OnStart()
    {
        s = GetComponent<AudioSource>();
        if (!s) return;
        s!.Clip = Clip;
        // Replaced before it began: it never sounds, and ends at its first frame.
        if (stop) return;
        Log.Info($"Music track '{Clip?.Name}' started.");
        if (Fade) SetFader(0f, MaxVolume, false);
        else s.Volume = MaxVolume;
        MySettings.MusicChanged += HandleMusicChanged;
        MySettings.MusicVolumeChanged += HandleMusicVolumeChanged;
        if (MusicPlayer.Instance)
        {
            if (!MySettings.MusicEnabled)
            {
                RemoveFader();
                s.Volume = 0f;
                Wait = true;
            }
            HandleMusicVolumeChanged();
        }
        s.Play();
    }

    protected override void OnDestroy()
    {
        MySettings.MusicChanged -= HandleMusicChanged;
        MySettings.MusicVolumeChanged -= HandleMusicVolumeChanged;
    }

    private float PlayerVolume => MusicPlayer.Instance ? MusicPlayer.Instance!.Volume : 1f;

    public void HandleMusicVolumeChanged()
    {
        MaxVolume = MySettings.MusicVolume * PlayerVolume;
        // A paused track stays silent: the new volume is the one it resumes at.
        if (s && !Wait) s!.Volume = MaxVolume;
    }

    public void HandleMusicChanged()
    {
        if (MySettings.MusicEnabled && Wait) ForceResume();
        else if (!MySettings.MusicEnabled && !Wait) Pause();
    }

    public void Pause()
    {
        if (stop || !s) return;
        if (Fade)
        {
            SetFader(s!.Volume, 0f, false);
            wait_time = s.Time + FadeTime;
        }
        else
        {
            s!.Volume = 0f;
            wait_time = s.Time;
        }
        Wait = true;
    }

    public void Resume()
    {
        if (stop || !s) return;
        if (Fade) SetFader(0f, MaxVolume, false);
        else s!.Volume = MaxVolume;
        s!.Time = wait_time;
        Wait = false;
    }

    public void ForceResume()
    {
        if (stop || !s) return;
        RemoveFader();
        s!.Volume = MaxVolume;
        s.Time = wait_time;
        Wait = false;
    }

    public void Stop()
    {
        Wait = false;
        stop = true;
        SetEndFade();
    }

    private void SetEndFade()
    {
        if (!s) return;
        if (!Fade)
        {
            s!.Volume = 0f;
            s.Stop();
            return;
        }
        try { SetFader(s!.Volume, 0f, true); }
        catch (Exception) { /* a failed end fade is ignored; the track still ends */ }
    }

    public void SetFader(float from, float to, bool stopAtEnd)
    {
        RemoveFader();
        if (from != to)
        {
            fader = SceneObject.AddComponent<AudioFader>(f =>
            {
                f.From = from;
                f.To = to;
                f.FadeTime = FadeTime;
                f.StopOnEnd = stopAtEnd;
            });
        }
        else if (stopAtEnd && s)
        {
            s!.Stop();
        }
    }

    private void RemoveFader()
    {
        if (fader) DestroyImmediate(fader);
        fader = null;
    }

    public void RestartMusic()
    {
        if (!s) return;
        s!.Clip = Clip;
        s.Time = 0f;
        s.Play();
    }

    protected override void OnUpdate()
    {
        if (!s) return;
        bool fading = fader && fader!.Enabled;
        if (!fading && s!.Clip is { } clip && s.Time > clip.Length - (Fade ? FadeTime : 0f)) SetEndFade();
        if (!s!.IsPlaying && !Wait)
        {
            if (MusicPlayer.Instance) MusicPlayer.Instance!.OnTrackEnd(this);
            Destroy(SceneObject);
            return;
        }
        if (FollowVolumeEveryFrame)
        {
            MaxVolume = MySettings.MusicVolume * PlayerVolume;
            if (!Wait) s.Volume = MaxVolume;
        }
    }
}
