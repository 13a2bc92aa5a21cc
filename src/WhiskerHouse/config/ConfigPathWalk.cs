/// <summary>
/// The walk every direct lookup shares: the segments provider / "config" / the path's parts (split at every '/',
/// empty parts kept) are followed from a start node, stopping at the first step that reaches a missing node.
/// Each lookup class keeps its own segment list, so the last walk of that class can be inspected.
/// </summary>
internal static class ConfigPathWalk
{
    public const string Config = "config";

    /// <summary>Refills <paramref name="segments"/> with provider, "config" and the path's parts.</summary>
    public static void FillSegments(List<string> segments, string provider, string path)
    {
        segments.Clear();
        segments.Add(provider);
        segments.Add(Config);
        AddParts(segments, path);
    }

    /// <summary>Appends the parts of a path split at every '/'.</summary>
    public static void AddParts(List<string> segments, string path)
    {
        int start = 0;
        for (int i = 0; i <= path.Length; i++)
        {
            if (i < path.Length && path[i] != '/') continue;
            segments.Add(path.Substring(start, i - start));
            start = i + 1;
        }
    }

    /// <summary>Follows the segments from <paramref name="start"/>; the node reached, or the missing node where the walk stopped.</summary>
    public static JsonTree Walk(JsonTree? start, List<string> segments)
    {
        var node = start ?? JsonTree.Missing;
        foreach (var segment in segments)
        {
            node = node[segment];
            if (!node.Exists) break;
        }
        return node;
    }
}
