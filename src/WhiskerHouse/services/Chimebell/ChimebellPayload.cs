using System.Text.Json;
using System.Text.Json.Nodes;

namespace VantorDev.Chimebell;

/// <summary>Reads the JSON texts of push notifications and in-app messages; what is not JSON, or not of the expected type, is logged and left out.</summary>
public static class ChimebellPayload
{
    /// <summary>The JSON tree of the text, or null (logged) when it is not JSON.</summary>
    public static JsonNode? Parse(string? text, string what)
    {
        if (string.IsNullOrEmpty(text)) return null;
        try { return JsonNode.Parse(text); }
        catch (JsonException e)
        {
            CDebug.CDebug.LogError(Chimebell.LogTag, what + " is not JSON and is ignored: " + e.Message);
            return null;
        }
    }

    /// <summary>The member of an object, or null when the node is no object or lacks it.</summary>
    public static JsonNode? Member(JsonNode? node, string name) =>
        node is JsonObject obj && obj.TryGetPropertyValue(name, out var value) ? value : null;

    /// <summary>The first member of that name anywhere in the tree, depth first; null when there is none.</summary>
    public static JsonNode? FindFirst(JsonNode? node, string name)
    {
        switch (node)
        {
            case JsonObject obj:
                foreach (var (key, value) in obj)
                {
                    if (key == name) return value ?? JsonValue.Create((string?)null);
                    var found = FindFirst(value, name);
                    if (found != null) return found;
                }
                return null;
            case JsonArray array:
                foreach (var item in array)
                {
                    var found = FindFirst(item, name);
                    if (found != null) return found;
                }
                return null;
            default:
                return null;
        }
    }

    /// <summary>The node's text; null when it is missing or holds no text (a wrong type is logged).</summary>
    public static string? Text(JsonNode? node, string name)
    {
        if (node is null) return null;
        if (node is JsonValue value && value.TryGetValue(out string? text)) return text;
        if (node.GetValueKind() != JsonValueKind.Null) CDebug.CDebug.LogError(Chimebell.LogTag, "\"" + name + "\" is not a text and is ignored.");
        return null;
    }

    /// <summary>The node as a boolean; false when it is missing or not a boolean (a wrong type is logged).</summary>
    public static bool Flag(JsonNode? node, string name)
    {
        if (node is null) return false;
        if (node is JsonValue value && value.TryGetValue(out bool flag)) return flag;
        CDebug.CDebug.LogError(Chimebell.LogTag, "\"" + name + "\" is not true or false and is ignored.");
        return false;
    }
}
