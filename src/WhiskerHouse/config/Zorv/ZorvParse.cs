using Hearth;

/// <summary>
/// The second direct lookup, used through its static members: like <see cref="ZorvParseData"/>, but it refuses
/// to walk before the client has a tree, and its text form also loses leading and trailing backslashes.
/// </summary>
public class ZorvParse : Behaviour
{
    public const string PROVIDER = "offers";
    public const string CONFIG = "config";

    public static List<string> dataLinkArray = new();
    public static JsonTree? currentJson;

    /// <summary>The node at provider / "config" / path; the missing node without a tree (logged) or where the walk stopped.</summary>
    public static JsonTree GetElementData(string path, string provider = PROVIDER)
    {
        if (QSTconfigsHandler.jsonNode is null || QSTconfigsHandler.jsonNode.IsNull)
        {
            Log.Error("QSTConfig not inited. Wait. Use QSTconfigsHandler.isInitPlugin");
            currentJson = JsonTree.Missing;
            return currentJson;
        }
        ConfigPathWalk.FillSegments(dataLinkArray, provider, path);
        currentJson = ConfigPathWalk.Walk(QSTconfigsHandler.jsonNode, dataLinkArray);
        return currentJson;
    }

    /// <summary>The JSON text of the node under "offers", without leading and trailing blanks, apostrophes, double quotes and backslashes.</summary>
    public static string GetElement(string path) => GetElementData(path).ToString().Trim(' ', '\'', '"', '\\');

    internal static void ResetForTests()
    {
        dataLinkArray = new();
        currentJson = null;
    }
}
