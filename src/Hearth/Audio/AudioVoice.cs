namespace Hearth;

/// <summary>
/// One sound a source is playing right now, as an output backend sees it: the source's main clip
/// or one of its overlapping one-shots. <see cref="Id"/> stays the same for the life of the voice.
/// </summary>
public readonly struct AudioVoice
{
    internal AudioVoice(long id, AudioClip clip, float time, float volume, float pitch, bool loop, bool paused, bool oneShot, int seekCount)
    {
        Id = id;
        Clip = clip;
        Time = time;
        Volume = volume;
        Pitch = pitch;
        Loop = loop;
        Paused = paused;
        IsOneShot = oneShot;
        SeekCount = seekCount;
    }

    public long Id { get; }
    public AudioClip Clip { get; }

    /// <summary>Playback position in seconds.</summary>
    public float Time { get; }

    /// <summary>Volume as heard: source volume, one-shot scale, mute, distance and the global volume.</summary>
    public float Volume { get; }
    public float Pitch { get; }
    public bool Loop { get; }

    /// <summary>The source is paused or the global pause is set.</summary>
    public bool Paused { get; }
    public bool IsOneShot { get; }

    /// <summary>Grows whenever game code moves the playback position, so a backend knows to seek.</summary>
    public int SeekCount { get; }
}
