/*
 * Backs the bridge's map objects with a list of text pairs that IndexOf searches from the start,
 * so each lookup or put takes time proportional to the map's size.
 */
namespace Hearth;

/// <summary>A map object on the Java side; it keeps the order in which keys were first put.</summary>
internal sealed class JavaHashMap : JavaInstance
{
    private readonly List<KeyValuePair<string, string?>> entries = new();

    public JavaHashMap() : base(JavaRuntime.HashMapClassName)
    {
        Function<string, string?, string?>("put", Put);
        // Null comes back both for a missing key and for a stored null; containsKey tells them
        // apart.
        Function<string, string?>("get", key => IndexOf(key) is var i and >= 0 ? entries[i].Value : null);
        Function<string, bool>("containsKey", key => IndexOf(key) >= 0);
        Function("size", () => entries.Count);
    }

    public IReadOnlyList<KeyValuePair<string, string?>> Entries => entries;

    private string? Put(string key, string? value)
    {
        if (key is null) throw new JavaException("java.lang.NullPointerException", "map key is null");
        int i = IndexOf(key);
        if (i < 0) { entries.Add(new(key, value)); return null; }
        var old = entries[i].Value;
        // Overwriting in place keeps the key's position: after a=1, b=2, a=3 the entries are a=3,
        // b=2, and the last put returned 1.
        entries[i] = new(key, value);
        return old;
    }

    private int IndexOf(string key) => entries.FindIndex(e => e.Key == key);
}
