/*
 * Loads the clips once into a dictionary shared by all instances and finds them by exact name,
 * else by a random name containing the text. Flat effects go through the component's own
 * AudioSource, scaled by the sound volume; positioned ones spawn an object from CustomSource that
 * carries its own source. Both kinds need MySettings to report sound on, and lookups by name give
 * null until the first OnCreate has filled the dictionary.
 */
using System.Numerics;
using Hearth;

/// <summary>Plays one-shot sound effects by clip name from every clip under the resource folder "Sounds".</summary>
public class SoundPlayer : Behaviour
{
    public static SoundPlayer? Instance { get; private set; }

    public ObjectTemplate? CustomSource;
    public float ClickVolume = 1f;

    private static Dictionary<string, AudioClip>? sounds;
    private static readonly List<string> matches = new();
    private AudioSource? own;

    public new static bool Enabled => MySettings.SoundEnabled;

    protected override void OnCreate()
    {
        Instance = this;
        own = GetComponent<AudioSource>();
        // The dictionary is static, so a second player takes over Instance but skips loading.
        if (sounds is not null) return;
        sounds = new Dictionary<string, AudioClip>(StringComparer.Ordinal);
        // TryAdd keeps the first clip when two share a name, where Add would throw.
        foreach (var clip in Resources.LoadAll<AudioClip>("Sounds")) sounds.TryAdd(clip.Name, clip);
    }

    public void Play(string name, float volume)
    {
        var clip = Resolve(name);
        if (clip is not null) Play(clip, volume);
    }

    /// <summary>One shot on the player's own source at the sound volume times <paramref name="volume"/>; nothing while sound is off.</summary>
    public void Play(AudioClip clip, float volume)
    {
        if (!MySettings.SoundEnabled || own is null) return;
        // A volume setting of 0.5 and a volume of 0.8 play at 0.4.
        own.PlayOneShot(clip, MySettings.SoundVolume * volume);
    }

    public void PlayClick() => Play("click", ClickVolume);

    /// <summary>A random key that contains the name (ordinal), or null.</summary>
    public static string? GetRandomSound(string name)
    {
        if (sounds is null) return null;
        matches.Clear();
        foreach (var key in sounds.Keys)
            if (key.Contains(name, StringComparison.Ordinal)) matches.Add(key);
        return matches.Count == 0 ? null : matches[Random.Shared.Next(matches.Count)];
    }

    public static AudioClip? GetRandomClip(string name) =>
        GetRandomSound(name) is { } key && sounds!.TryGetValue(key, out var clip) ? clip : null;

    private static AudioClip? Resolve(string name)
    {
        // Contains is true for an empty text, so without this check an empty name would pick any
        // clip at random.
        if (sounds is null || string.IsNullOrEmpty(name)) return null;
        return sounds.TryGetValue(name, out var exact) ? exact : GetRandomClip(name);
    }

    public AudioSource? Play3D(string name, Vector3 position)
    {
        var clip = Resolve(name);
        return clip is null ? null : Play3D(clip, position);
    }

    /// <summary>A positioned effect that plays itself and removes itself afterwards.</summary>
    public AudioSource? Play3D(AudioClip clip, Vector3 position)
    {
        // Callers get null while sound is off, so the result needs a check before use.
        if (!MySettings.SoundEnabled) return null;
        if (CustomSource is null)
        {
            Log.Error("CustomSource not assigned!");
            return null;
        }
        var obj = SceneObject.Instantiate(CustomSource, position, Quaternion.Identity);
        var source = obj.GetComponent<AudioSource>();
        if (source is null) return null;
        source.Clip = clip;
        source.PlayOnEnable = true;
        var custom = obj.GetComponent<CustomAudioSource>();
        if (custom is not null)
        {
            custom.AutoPlay = true;
            custom.DestroyOnEnd = true;
        }
        return source;
    }

    internal static void ResetForTests()
    {
        Instance = null;
        sounds = null;
    }
}
