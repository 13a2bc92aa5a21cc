using System.Globalization;

// Direct lookups of the configuration tree by provider and path: provider / "config" / the path's segments.
public partial class QSTconfigsHandler
{
    /// <summary>The node at provider / "config" / path, or the missing node where the walk stopped.</summary>
    public static JsonTree GetRawData(string provider, string path)
    {
        try
        {
            ConfigPathWalk.FillSegments(dataLinkArray, provider, path);
            currentJson = ConfigPathWalk.Walk(jsonNode, dataLinkArray);
        }
        catch (Exception e)
        {
            Hearth.Log.Error(e.Message);
            currentJson = JsonTree.Missing;
        }
        return currentJson;
    }

    /// <summary>The node's text value; "error" when it is missing.</summary>
    public static string GetParamToString(string provider, string path)
    {
        var node = Found(provider, path);
        return node is null ? "error" : node.Value;
    }

    /// <summary>The value as an int when its text is a whole number; 0 otherwise.</summary>
    public static int GetParamToInt(string provider, string path)
    {
        var node = Found(provider, path);
        if (node is null) return 0;
        if (int.TryParse(node.Value, NumberStyles.Integer, CultureInfo.InvariantCulture, out int value)) return value;
        NotOfType(path, "int");
        return 0;
    }

    /// <summary>The value as a float when its text is a finite number; 0 otherwise.</summary>
    public static float GetParamToFloat(string provider, string path)
    {
        var node = Found(provider, path);
        if (node is null) return 0f;
        if (float.TryParse(node.Value, NumberStyles.Float, CultureInfo.InvariantCulture, out float value) && float.IsFinite(value)) return value;
        NotOfType(path, "float");
        return 0f;
    }

    /// <summary>The value as a bool when its text is true or false (any letter case); false otherwise.</summary>
    public static bool GetParamBool(string provider, string path)
    {
        var node = Found(provider, path);
        if (node is null) return false;
        if (bool.TryParse(node.Value, out bool value)) return value;
        NotOfType(path, "bool");
        return false;
    }

    /// <summary>The node; a false boolean node when it is missing.</summary>
    public static JsonTree GetParamToObject(string provider, string path) => Found(provider, path) ?? JsonTree.FromBool(false);

    /// <summary>The array at provider / "config" / path, the path taken as one member name; a new empty array otherwise.</summary>
    public static JsonTree GetParamJSONArray(string provider, string path)
    {
        var node = (jsonNode ?? JsonTree.Missing)[provider][CONFIG][path];
        currentJson = node;
        if (node.IsArray) return node;
        NotFound(path);
        return JsonTree.NewArray();
    }

    private static JsonTree? Found(string provider, string path)
    {
        var node = GetRawData(provider, path);
        if (!node.IsNull) return node;
        NotFound(path);
        return null;
    }

    private static void NotFound(string path) => Hearth.Log.Error("Не найден \"" + path + "\" параметр");

    private static void NotOfType(string path, string type) => Hearth.Log.Error("Параметр \"" + path + "\" не является типом " + type);
}
