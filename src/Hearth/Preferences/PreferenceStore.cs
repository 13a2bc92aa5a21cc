using System.Text;
using System.Text.Json;

namespace Hearth;

/// <summary>
/// Integers, floats and strings by key, held in memory and written to one file on <see cref="Save"/>.
/// The file is replaced atomically (temporary file, flush to disk, rename), so a crash leaves either
/// the old or the new contents. An unreadable file is moved aside and the store starts empty.
/// </summary>
public sealed class PreferenceStore
{
    private enum Kind : byte { Int, Float, String }

    private readonly Dictionary<string, (Kind kind, long i, float f, string? s)> values = new(StringComparer.Ordinal);
    private bool dirty;

    /// <param name="path">The preference file; null keeps everything in memory.</param>
    public PreferenceStore(string? path)
    {
        FilePath = path;
        if (path is not null) Load(path);
    }

    public string? FilePath { get; }

    /// <summary>Opens a file for writing; tests replace it with a stream that fails partway through a save.</summary>
    internal Func<string, Stream> OpenForWrite { get; init; } =
        static path => new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.None);
    public int Count => values.Count;

    public bool HasKey(string key) => values.ContainsKey(key);

    public int GetInt(string key, int defaultValue = 0) =>
        values.TryGetValue(key, out var v) && v.kind == Kind.Int ? (int)v.i : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) =>
        values.TryGetValue(key, out var v) && v.kind == Kind.Float ? v.f : defaultValue;

    public string GetString(string key, string defaultValue = "") =>
        values.TryGetValue(key, out var v) && v.kind == Kind.String ? v.s ?? defaultValue : defaultValue;

    public void SetInt(string key, int value) { values[key] = (Kind.Int, value, 0, null); dirty = true; }
    /// <summary>Stores a float; NaN and infinities are refused (logged, the old value stays), as the file cannot hold them.</summary>
    public void SetFloat(string key, float value)
    {
        if (!float.IsFinite(value))
        {
            Log.Error($"Preference '{key}' was not set: {value.ToString(System.Globalization.CultureInfo.InvariantCulture)} is not a finite number.");
            return;
        }
        values[key] = (Kind.Float, 0, value, null);
        dirty = true;
    }
    public void SetString(string key, string value) { values[key] = (Kind.String, 0, 0, value ?? ""); dirty = true; }

    public void DeleteKey(string key) { if (values.Remove(key)) dirty = true; }
    public void DeleteAll() { values.Clear(); dirty = true; }

    public IEnumerable<string> Keys => values.Keys;

    /// <summary>Writes the file if anything changed since the last save.</summary>
    public void Save()
    {
        if (FilePath is null || !dirty) return;
        var dir = Path.GetDirectoryName(Path.GetFullPath(FilePath))!;
        Directory.CreateDirectory(dir);
        string tmp = FilePath + ".tmp";
        try
        {
            WriteTo(tmp);
            File.Move(tmp, FilePath, overwrite: true);
        }
        catch
        {
            // A failed save leaves nothing half-written behind, and the next save tries again.
            try { File.Delete(tmp); } catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
            throw;
        }
        dirty = false;
    }

    private void WriteTo(string tmp)
    {
        using (var fs = OpenForWrite(tmp))
        {
            using (var w = new Utf8JsonWriter(fs, new JsonWriterOptions { Indented = true }))
            {
                w.WriteStartObject();
                w.WriteNumber("format", 1);
                w.WriteStartObject("values");
                foreach (var (key, v) in values.OrderBy(kv => kv.Key, StringComparer.Ordinal))
                {
                    w.WriteStartObject(key);
                    switch (v.kind)
                    {
                        case Kind.Int: w.WriteNumber("int", v.i); break;
                        case Kind.Float: w.WriteNumber("float", v.f); break;
                        default: w.WriteString("string", v.s); break;
                    }
                    w.WriteEndObject();
                }
                w.WriteEndObject();
                w.WriteEndObject();
            }
            if (fs is FileStream file) file.Flush(flushToDisk: true);
            else fs.Flush();
        }
    }

    private void Load(string path)
    {
        // A temporary file left by a crash mid-save is incomplete by definition; the real file is intact.
        var tmp = path + ".tmp";
        if (File.Exists(tmp))
        {
            try { File.Delete(tmp); } catch (IOException) { }
        }
        if (!File.Exists(path)) return;
        try
        {
            ReadOnlyMemory<byte> bytes = File.ReadAllBytes(path);
            // Editors that save UTF-8 with a byte-order mark still write a readable file.
            if (bytes.Span.StartsWith(Utf8Bom)) bytes = bytes[Utf8Bom.Length..];
            using var doc = JsonDocument.Parse(bytes);
            var root = doc.RootElement.GetProperty("values");
            foreach (var p in root.EnumerateObject())
            {
                var e = p.Value;
                if (e.TryGetProperty("int", out var iv)) ReadInt(p.Name, iv);
                else if (e.TryGetProperty("float", out var fv)) ReadFloat(p.Name, fv);
                else if (e.TryGetProperty("string", out var sv)) values[p.Name] = (Kind.String, 0, 0, sv.GetString() ?? "");
                else throw new FormatException($"entry '{p.Name}' has no value");
            }
        }
        catch (Exception e) when (e is JsonException or FormatException or InvalidOperationException or KeyNotFoundException or IOException or UnauthorizedAccessException)
        {
            values.Clear();
            string aside = MoveAside(path);
            Log.Error($"Preferences file '{path}' is unreadable ({e.Message}); it was moved to '{aside}' and the game starts with defaults.");
        }
    }

    /// <summary>Moves an unreadable file to a name of its own, so an earlier copy moved aside is never overwritten.</summary>
    private static string MoveAside(string path)
    {
        string stamp = $"{path}.corrupt-{DateTime.UtcNow:yyyyMMddHHmmss}";
        for (int n = 0; n < 1000; n++)
        {
            string aside = n == 0 ? stamp : $"{stamp}-{n}";
            if (File.Exists(aside)) continue;
            try
            {
                File.Move(path, aside, overwrite: false);
                return aside;
            }
            catch (IOException) when (File.Exists(aside)) { }
            catch (IOException) { break; }
        }
        return "(could not move it aside)";
    }

    private static ReadOnlySpan<byte> Utf8Bom => [0xEF, 0xBB, 0xBF];

    // An entry no 32-bit value can hold is corrupt on its own: it reads as absent (its default), the rest loads.
    private void ReadInt(string key, JsonElement element)
    {
        if (element.TryGetInt32(out int value)) values[key] = (Kind.Int, value, 0, null);
        else LogCorruptEntry(key, element);
    }

    private void ReadFloat(string key, JsonElement element)
    {
        if (element.TryGetDouble(out double wide) && float.IsFinite((float)wide)) values[key] = (Kind.Float, 0, (float)wide, null);
        else LogCorruptEntry(key, element);
    }

    private void LogCorruptEntry(string key, JsonElement element) =>
        Log.Error($"Preference '{key}' in '{FilePath}' holds {element.GetRawText()}, which is out of range; it reads as its default.");

    public override string ToString()
    {
        var sb = new StringBuilder();
        foreach (var (k, v) in values) sb.Append(k).Append('=').Append(v.kind switch { Kind.Int => v.i.ToString(), Kind.Float => v.f.ToString(System.Globalization.CultureInfo.InvariantCulture), _ => v.s }).Append('\n');
        return sb.ToString();
    }
}
