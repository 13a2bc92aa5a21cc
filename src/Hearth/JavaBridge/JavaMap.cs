namespace Hearth;

/// <summary>Passing text-to-text maps across the bridge as java.util.HashMap objects.</summary>
public static class JavaMap
{
    /// <summary>Makes a Java map and puts every entry, in order.</summary>
    public static JavaObject Create(IEnumerable<KeyValuePair<string, string>> entries)
    {
        ArgumentNullException.ThrowIfNull(entries);
        var map = new JavaObject(JavaRuntime.HashMapClassName);
        foreach (var (key, value) in entries) map.Call("put", key, value);
        return map;
    }

    /// <summary>The entries of a Java map received by Java code, in the order they were put.</summary>
    public static IReadOnlyList<KeyValuePair<string, string?>> Read(JavaObject map)
    {
        ArgumentNullException.ThrowIfNull(map);
        return map.As<JavaHashMap>()?.Entries
            ?? throw new JavaException(JavaException.IllegalArgument, $"a {map.ClassName} is not a java.util.HashMap");
    }
}
