using Hearth;

namespace WhiskerHouse;

/// <summary>The audio objects every playable scene holds: the music player, the sound player, the listener and the global switches.</summary>
internal static class AudioObjects
{
    public const float TrackFadeSeconds = 1.5f;

    // Clips are immutable sample data: described once per process and registered into every engine. Their samples
    // are synthesised on first use, or ahead of it in the background by the sound device's player, in the order
    // registered; a run without a sound device never makes them.
    private static readonly Lazy<AudioClipRegistry.Entry[]> described = new(Describe);

    /// <summary>Registers the game's clips as resources of the engine (their samples are made when needed).</summary>
    public static void RegisterClips(Engine engine)
    {
        var clips = AudioSystem.For(engine).Clips;
        foreach (var (path, clip) in described.Value) clips.Register(path, clip);
    }

    // Each clip has a synthesiser of its own (same seed), so clips come out the same whatever the order. The music
    // comes first, the menu's ahead of the rest: it is needed first and is the longest to make.
    private static AudioClipRegistry.Entry[] Describe()
    {
        var recipes = new List<ClipRecipe>();
        GameMusic.Add(recipes);
        GameSounds.Add(recipes);
        var clips = new AudioClipRegistry.Entry[recipes.Count];
        for (int i = 0; i < recipes.Count; i++) clips[i] = new(recipes[i].Path, recipes[i].Make(new Synthesizer()));
        return clips;
    }

    public static void AddTo(Scene scene)
    {
        // The first music player of the run keeps itself; later ones give way to it.
        new SceneObject("MusicPlayer").AddComponent<MusicPlayer>(p => p.TrackTemplate = TrackTemplate);

        var sounds = new SceneObject("SoundPlayer");
        sounds.AddComponent<AudioSource>();
        sounds.AddComponent<SoundPlayer>(p => p.CustomSource = EffectTemplate);

        // The scene's ear goes with the view, so positioned effects fade with their distance from it; switching it
        // off silences everything (the pause's mute-all pair).
        var ear = new SceneObject("AudioListener");
        ear.AddComponent<AudioListener>();
        ear.AddComponent<FollowMainCamera>();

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
