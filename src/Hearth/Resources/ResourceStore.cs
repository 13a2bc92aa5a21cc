namespace Hearth;

/// <summary>
/// Resources by name: text assets from the assets folder (found by name without extension,
/// paths with '/'), and objects registered by content (templates, clips, fonts, data assets).
/// </summary>
public sealed class ResourceStore
{
    private readonly Dictionary<string, object> registered = new(StringComparer.Ordinal);
    private readonly Dictionary<string, TextAsset?> textCache = new(StringComparer.Ordinal);

    internal ResourceStore(string assetsDirectory) => AssetsDirectory = assetsDirectory;

    public string AssetsDirectory { get; }

    public void Register(string path, object resource) => registered[Normalize(path)] = resource;

    public bool Unregister(string path) => registered.Remove(Normalize(path));

    /// <summary>The object registered under the path, or a text asset of that name; null when none or of another type.</summary>
    public T? Load<T>(string path) where T : class
    {
        path = Normalize(path);
        if (registered.TryGetValue(path, out var obj))
        {
            if (obj is Func<object> factory) return factory() as T;
            if (obj is T t) return t;
        }
        if (typeof(T) == typeof(TextAsset) || typeof(T) == typeof(object)) return LoadText(path) as T;
        return null;
    }

    /// <summary>Every registered object of type T directly inside the folder (and below it).</summary>
    public T[] LoadAll<T>(string folder) where T : class
    {
        folder = Normalize(folder);
        string prefix = folder.Length == 0 ? "" : folder + "/";
        var list = new List<T>();
        foreach (var (key, value) in registered.OrderBy(kv => kv.Key, StringComparer.Ordinal))
        {
            if (!key.StartsWith(prefix, StringComparison.Ordinal)) continue;
            if (value is T t) list.Add(t);
        }
        return list.ToArray();
    }

    /// <summary>A text asset from the assets folder: "loc" finds "loc.xml", "loc.txt", "loc.json" or "loc".</summary>
    public TextAsset? LoadText(string path)
    {
        path = Normalize(path);
        if (textCache.TryGetValue(path, out var cached)) return cached;
        TextAsset? asset = null;
        var file = FindFile(path);
        if (file is not null)
        {
            try { asset = new TextAsset(Path.GetFileName(path), File.ReadAllText(file)); }
            catch (IOException e) { Log.Error($"Resource '{path}' could not be read: {e.Message}"); }
        }
        textCache[path] = asset;
        return asset;
    }

    private string? FindFile(string path)
    {
        if (path.Contains("..", StringComparison.Ordinal)) return null;
        string basePath = Path.Combine(AssetsDirectory, path.Replace('/', Path.DirectorySeparatorChar));
        if (File.Exists(basePath)) return basePath;
        foreach (var ext in new[] { ".xml", ".txt", ".json", ".bytes", ".csv" })
            if (File.Exists(basePath + ext)) return basePath + ext;
        return null;
    }

    /// <summary>Reads a file of the application package; null when it does not exist.</summary>
    public string? ReadPackageFile(string fileName)
    {
        if (fileName.Contains("..", StringComparison.Ordinal) || Path.IsPathRooted(fileName)) return null;
        var full = Path.Combine(AssetsDirectory, fileName);
        try { return File.Exists(full) ? File.ReadAllText(full) : null; }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Package file '{fileName}' could not be read: {e.Message}");
            return null;
        }
    }

    /// <summary>Forgets cached text assets; the next load reads the files again.</summary>
    public void UnloadUnusedAssets() => textCache.Clear();

    private static string Normalize(string path) => path.Replace('\\', '/').Trim('/');
}
