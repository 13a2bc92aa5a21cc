/// <summary>
/// Lookups of the configuration tree by path for the offer readers and the offer components: the node at
/// provider / "config" / path, or the text of a node under "offers".
/// </summary>
public static class ZorvParseData
{
    public const string PROVIDER = "offers";
    public const string CONFIG = "config";

    /// <summary>The segments of the last walk.</summary>
    public static List<string> dataLinkArray = new();

    /// <summary>The node reached by the last lookup.</summary>
    public static JsonTree? currentJson;

    private static bool obsoleteCallLogged;

    /// <summary>The node at provider / "config" / path; the missing node where the walk stopped (also without a tree).</summary>
    public static JsonTree GetElementData(string path, string provider = PROVIDER)
    {
        WarnWhenOffline();
        ConfigPathWalk.FillSegments(dataLinkArray, provider, path);
        currentJson = ConfigPathWalk.Walk(QSTconfigsHandler.jsonNode, dataLinkArray);
        return currentJson;
    }

    /// <summary>
    /// The JSON text of the node at "offers" / "config" / path (always "offers", whatever the provider), with
    /// leading and trailing blanks, apostrophes and double quotes removed: a string comes back without its
    /// quotes, a missing node as "null". A failure is logged and gives "".
    /// </summary>
    public static string GetElement(string path, string provider = PROVIDER)
    {
        try
        {
            return GetElementData(path, PROVIDER).ToString().Trim(' ', '\'', '"');
        }
        catch (Exception e)
        {
            Hearth.Log.Error(e.Message);
            return "";
        }
    }

    // Without a reply of the service these lookups used to start the old request; that entry point only says it
    // is obsolete now, and once per run is enough.
    private static void WarnWhenOffline()
    {
        string? loaded = QSTconfigsHandler.default_storage_config_load;
        if (obsoleteCallLogged || (!string.IsNullOrEmpty(loaded) && loaded != "error")) return;
        obsoleteCallLogged = true;
        QSTconfigsHandler.QSTConfigs();
    }

    internal static void ResetForTests()
    {
        dataLinkArray = new();
        currentJson = null;
        obsoleteCallLogged = false;
    }
}
