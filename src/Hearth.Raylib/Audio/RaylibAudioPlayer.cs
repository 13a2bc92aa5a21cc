using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Hearth.Raylib;

/// <summary>
/// Plays what the engine's audio sources say through the sound device, once per frame after everything
/// else: each voice becomes a raylib sound (an alias per overlapping play of a short clip) or a music
/// stream (long or looping main clips, which can also seek), and follows its voice's volume, pitch,
/// pause and position; voices that ended or were stopped are silenced. Clips are handed to raylib as
/// WAV data made from their samples the first time they play. Clips whose samples are made on first use are
/// made ahead of it on a worker thread, in the order they were registered, once the device is there. Without
/// a sound device it does nothing (the device has already said so in the log), and no clip is synthesised.
/// </summary>
public sealed unsafe class RaylibAudioPlayer : EngineSystem
{
    /// <summary>Main clips longer than this stream (and can seek); shorter ones load whole.</summary>
    public const float StreamAboveSeconds = 5f;

    private readonly Dictionary<AudioClip, ClipData> clips = new();
    private readonly Dictionary<long, Playing> playing = new();
    private readonly Stack<Playing> pool = new();
    private readonly List<long> ended = new();
    private long frame;
    private bool closingHooked;
    private bool backgroundStarted;

    /// <summary>Adds the player to the engine: the one call the window host makes.</summary>
    public static RaylibAudioPlayer Install(Engine engine) =>
        engine.GetSystem<RaylibAudioPlayer>() ?? engine.AddSystem(new RaylibAudioPlayer());

    public override int Order => 1000;

    /// <summary>Voices now sounding on the device.</summary>
    public int PlayingCount => playing.Count;

    public override void EndOfFrame()
    {
        if (!AudioDevice.IsReady) return;
        if (!closingHooked)
        {
            AudioDevice.Closing += UnloadAll;
            closingHooked = true;
        }
        frame++;
        var audio = Engine.GetSystem<AudioSystem>();
        if (audio is not null && !backgroundStarted)
        {
            backgroundStarted = true;
            SynthesiseInBackground(audio.Clips.All);
        }
        if (audio is not null)
        {
            var sources = audio.Sources;
            for (int s = 0; s < sources.Count; s++)
            {
                var source = sources[s];
                for (int v = 0; v < source.VoiceCount; v++) Follow(source.GetVoice(v));
            }
        }
        SilenceEnded();
    }

    public override void Shutdown() => UnloadAll();

    // A failure here is left for the first play to report (the clip keeps its error and stays silent then).
    private static void SynthesiseInBackground(IReadOnlyList<AudioClip> registered)
    {
        var pending = new List<AudioClip>();
        for (int i = 0; i < registered.Count; i++)
            if (!registered[i].IsSynthesised) pending.Add(registered[i]);
        if (pending.Count == 0) return;
        Task.Run(() =>
        {
            foreach (var clip in pending)
            {
                try { clip.Synthesise(); }
                catch (Exception e) when (e is InvalidOperationException or ArgumentException) { }
            }
        });
    }

    private void Follow(in AudioVoice voice)
    {
        if (!playing.TryGetValue(voice.Id, out var p))
        {
            p = Begin(voice);
            playing[voice.Id] = p;
        }
        p.LastSeen = frame;
        if (!p.Valid) return;

        if (voice.Volume != p.Volume)
        {
            p.Volume = voice.Volume;
            if (p.Streamed) RL.SetMusicVolume(p.Music, voice.Volume);
            else RL.SetSoundVolume(p.Sound, voice.Volume);
        }
        if (voice.Pitch != p.Pitch && voice.Pitch > 0f)
        {
            p.Pitch = voice.Pitch;
            if (p.Streamed) RL.SetMusicPitch(p.Music, voice.Pitch);
            else RL.SetSoundPitch(p.Sound, voice.Pitch);
        }
        bool hold = voice.Paused || voice.Pitch <= 0f;
        if (hold != p.Held)
        {
            p.Held = hold;
            if (p.Streamed)
            {
                if (hold) RL.PauseMusicStream(p.Music);
                else RL.ResumeMusicStream(p.Music);
            }
            else
            {
                if (hold) RL.PauseSound(p.Sound);
                else RL.ResumeSound(p.Sound);
            }
        }
        if (p.Streamed)
        {
            if (p.Music.Looping != voice.Loop) p.Music.Looping = voice.Loop;
            if (voice.SeekCount != p.SeekCount)
            {
                p.SeekCount = voice.SeekCount;
                RL.SeekMusicStream(p.Music, voice.Time);
            }
            if (!hold) RL.UpdateMusicStream(p.Music);
        }
        else if (voice.SeekCount != p.SeekCount)
        {
            // A loaded sound cannot seek; moving it back to the start replays it.
            p.SeekCount = voice.SeekCount;
            if (voice.Time < 0.05f) RL.PlaySound(p.Sound);
        }
    }

    private Playing Begin(in AudioVoice voice)
    {
        var p = pool.Count > 0 ? pool.Pop() : new Playing();
        p.Reset();
        var data = ClipFor(voice.Clip);
        if (data is null) return p;
        p.Clip = data;
        p.SeekCount = voice.SeekCount;
        p.Streamed = !voice.IsOneShot && (voice.Loop || voice.Clip.Length > StreamAboveSeconds);
        if (p.Streamed)
        {
            fixed (byte* type = ".wav\0"u8)
                p.Music = RL.LoadMusicStreamFromMemory((sbyte*)type, data.Wav, data.WavSize);
            if (!RL.IsMusicValid(p.Music)) return p;
            p.Music.Looping = voice.Loop;
            RL.PlayMusicStream(p.Music);
            if (voice.Time > 0f) RL.SeekMusicStream(p.Music, voice.Time);
        }
        else
        {
            p.Sound = data.FreeAliases.Count > 0 ? data.FreeAliases.Pop() : RL.LoadSoundAlias(data.Sound);
            if (!RL.IsSoundValid(p.Sound)) return p;
            RL.PlaySound(p.Sound);
        }
        p.Valid = true;
        p.Volume = p.Pitch = -1f;   // applied on the first follow
        return p;
    }

    private void SilenceEnded()
    {
        foreach (var (id, p) in playing)
            if (p.LastSeen != frame) ended.Add(id);
        for (int i = 0; i < ended.Count; i++)
        {
            var p = playing[ended[i]];
            playing.Remove(ended[i]);
            Release(p);
        }
        ended.Clear();
    }

    private void Release(Playing p)
    {
        if (p.Valid)
        {
            if (p.Streamed)
            {
                RL.StopMusicStream(p.Music);
                RL.UnloadMusicStream(p.Music);
            }
            else
            {
                RL.StopSound(p.Sound);
                p.Clip!.FreeAliases.Push(p.Sound);
            }
        }
        p.Reset();
        pool.Push(p);
    }

    private ClipData? ClipFor(AudioClip clip)
    {
        if (clips.TryGetValue(clip, out var data)) return data.Failed ? null : data;
        data = new ClipData();
        clips[clip] = data;
        byte[] wav;
        try { wav = WavWriter.Encode(clip); }
        catch (Exception e) when (e is InvalidOperationException or ArgumentException)
        {
            data.Failed = true;
            Log.Warning($"Audio clip '{clip.Name}' could not be synthesised ({e.Message}); it stays silent.");
            return null;
        }
        var wave = RL.LoadWaveFromMemory(".wav", wav);
        if (!RL.IsWaveValid(wave))
        {
            data.Failed = true;
            Log.Warning($"Audio clip '{clip.Name}' could not be loaded; it stays silent.");
            return null;
        }
        data.Sound = RL.LoadSoundFromWave(wave);
        RL.UnloadWave(wave);
        // Streams read their WAV data while they play, so it lives in native memory until shutdown.
        data.WavSize = wav.Length;
        data.Wav = (byte*)RL.MemAlloc((uint)wav.Length);
        wav.AsSpan().CopyTo(new Span<byte>(data.Wav, wav.Length));
        return data;
    }

    private void UnloadAll()
    {
        foreach (var p in playing.Values) Release(p);
        playing.Clear();
        foreach (var data in clips.Values)
        {
            if (data.Failed) continue;
            while (data.FreeAliases.Count > 0) RL.UnloadSoundAlias(data.FreeAliases.Pop());
            RL.UnloadSound(data.Sound);
            if (data.Wav != null) RL.MemFree(data.Wav);
            data.Wav = null;
        }
        clips.Clear();
        if (closingHooked)
        {
            AudioDevice.Closing -= UnloadAll;
            closingHooked = false;
        }
    }

    private sealed class ClipData
    {
        public Sound Sound;
        public readonly Stack<Sound> FreeAliases = new();
        public byte* Wav;
        public int WavSize;
        public bool Failed;
    }

    private sealed class Playing
    {
        public ClipData? Clip;
        public bool Valid;
        public bool Streamed;
        public Sound Sound;
        public Music Music;
        public long LastSeen;
        public float Volume;
        public float Pitch;
        public bool Held;
        public int SeekCount;

        public void Reset()
        {
            Clip = null;
            Valid = Streamed = Held = false;
            Sound = default;
            Music = default;
            Volume = Pitch = -1f;
            SeekCount = 0;
        }
    }
}
