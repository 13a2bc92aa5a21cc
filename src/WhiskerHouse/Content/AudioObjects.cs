using Hearth;

namespace WhiskerHouse;

/// <summary>The audio objects every playable scene holds: the music player, the sound player and the global switches.</summary>
internal static class AudioObjects
{
    public const float TrackFadeSeconds = 1.5f;

    // Clips are immutable sample data: synthesised once per process, registered into every engine.
    private static readonly Lazy<AudioClipRegistry.Entry[]> synthesised = new(Synthesise);

    /// <summary>Registers the game's synthesised clips as resources of the engine.</summary>
    public static void RegisterClips(Engine engine)
    {
        var clips = AudioSystem.For(engine).Clips;
        foreach (var (path, clip) in synthesised.Value) clips.Register(path, clip);
    }

    // Each clip has a synthesiser of its own (same seed), so clips come out the same whatever the order,
    // and they are made side by side: start-up waits for the longest one, not for all of them in turn.
    private static AudioClipRegistry.Entry[] Synthesise()
    {
        var recipes = new List<ClipRecipe>();
        GameSounds.Add(recipes);
        GameMusic.Add(recipes);
        var clips = new AudioClipRegistry.Entry[recipes.Count];
        Parallel.For(0, recipes.Count, i => clips[i] = new(recipes[i].Path, recipes[i].Make(new Synthesizer())));
        return clips;
    }

    public static void AddTo(Scene scene)
    {
        // The first music player of the run keeps itself; later ones give way to it.
        new SceneObject("MusicPlayer").AddComponent<MusicPlayer>(p => p.TrackTemplate = TrackTemplate);

        var sounds = new SceneObject("SoundPlayer");
        sounds.AddComponent<AudioSource>();
        sounds.AddComponent<SoundPlayer>(p => p.CustomSource = EffectTemplate);

        var switches = new SceneObject("AudioSwitches");
        switches.AddComponent<AudioFocus>();
        switches.AddComponent<AudioNativeController>();
    }

    private static readonly ObjectTemplate TrackTemplate = new("Track", () =>
    {
        var obj = new SceneObject("Track");
        obj.AddComponent<AudioSource>();
        obj.AddComponent<CustomMusicSource>(t => { t.Fade = true; t.FadeTime = TrackFadeSeconds; });
        return obj;
    });

    private static readonly ObjectTemplate EffectTemplate = new("Effect", () =>
    {
        var obj = new SceneObject("Effect");
        obj.AddComponent<AudioSource>(s => s.Spatial = true);
        obj.AddComponent<CustomAudioSource>();
        return obj;
    });
}
