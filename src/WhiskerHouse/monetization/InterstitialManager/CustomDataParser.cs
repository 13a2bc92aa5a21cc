using Hearth;

namespace RoroZiz.InterstitialManager;

/// <summary>One node of the stored "offers" configuration by a path below "offers" / "config", as JSON text.</summary>
public class CustomDataParser : Behaviour
{
    public const string DEFAULT_STORAGE_CONFIGS = "default_storage_config";
    public const string PROVIDER = "offers";
    public const string CONFIG = "config";

    public string dataLink = "";
    public List<string> dataLinkArray = new();
    public JsonTree? currentJson;

    /// <summary>Walks "offers", "config" and the path's segments, stopping at the first missing key.</summary>
    public void Parse(string path)
    {
        dataLinkArray = new List<string> { PROVIDER, CONFIG };
        dataLinkArray.AddRange((path ?? "").Split('/'));
        string stored = Preferences.GetString(DEFAULT_STORAGE_CONFIGS, "");
        var node = stored.Length > 0 && JsonTree.TryParse(stored, out var tree) ? tree : JsonTree.Missing;
        foreach (string segment in dataLinkArray)
        {
            if (!node.HasKey(segment))
            {
                node = JsonTree.Missing;
                break;
            }
            node = node[segment];
        }
        currentJson = node;
    }

    /// <summary>The node's JSON text (a string keeps its quotes, a missing node is "null").</summary>
    public string GetElement()
    {
        if (currentJson is null) Parse(dataLink);
        return currentJson!.ToString();
    }
}
