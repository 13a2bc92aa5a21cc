namespace Hearth;

/// <summary>
/// Clips by name. A clip registered under a path ("Sounds/click") is found by that path and by its
/// own name, and is also a resource under the path, so loading a resource folder finds it.
/// The first clip of a name keeps the name.
/// </summary>
public sealed class AudioClipRegistry
{
    private readonly ResourceStore resources;
    private readonly Dictionary<string, AudioClip> byName = new(StringComparer.Ordinal);
    private readonly Dictionary<string, AudioClip> byPath = new(StringComparer.Ordinal);
    private readonly List<AudioClip> all = new();

    internal AudioClipRegistry(ResourceStore resources) => this.resources = resources;

    /// <summary>A clip and the path it is registered under.</summary>
    public readonly record struct Entry(string Path, AudioClip Clip);

    /// <summary>Every registered clip, in the order it was registered.</summary>
    public IReadOnlyList<AudioClip> All => all;

    public void Register(string path, AudioClip clip)
    {
        ArgumentNullException.ThrowIfNull(clip);
        string key = path.Replace('\\', '/').Trim('/');
        if (key.Length == 0) throw new ArgumentException("A clip needs a path.", nameof(path));
        if (byPath.TryGetValue(key, out var old)) all.Remove(old);
        byPath[key] = clip;
        byName.TryAdd(clip.Name, clip);
        all.Add(clip);
        resources.Register(key, clip);
    }

    /// <summary>The clip of that path or name, or null.</summary>
    public AudioClip? Find(string nameOrPath)
    {
        string key = nameOrPath.Replace('\\', '/').Trim('/');
        if (byPath.TryGetValue(key, out var clip)) return clip;
        return byName.TryGetValue(key, out clip) ? clip : null;
    }

    public bool Contains(string nameOrPath) => Find(nameOrPath) is not null;
}
