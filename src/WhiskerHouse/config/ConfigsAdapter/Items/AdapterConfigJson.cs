using Hearth;

namespace VantorDev.ConfigsAdapter;

/// <summary>
/// A configuration value that is a whole JSON node, read as it stands (no language fallback). A missing node,
/// JSON null or the text "null" takes the default; <see cref="GetJson"/> still hands over the raw node.
/// </summary>
public class AdapterConfigJson : ConfigDataItem<JsonTree>
{
    public const string NULL = "null";

    /// <summary>The raw node found at the path; none when nothing was found.</summary>
    public JsonTree? json;

    public override void SetConfigData(string idProvider, Action<Action<string, bool>>? executeConditions)
    {
        base.SetConfigData(idProvider, executeConditions);
        var raw = ConfigDataParser.GetRawData(configPath, idProvider);
        json = raw;
        ValueConfig = raw;
        if (ConfigDataParser.IsNullValue(ValueConfig)) ValueConfig = defautValue;
        isInited = true;
    }

    /// <summary>Calls back with the raw node: at once when filled, otherwise once the container has filled every value.</summary>
    public void GetJson(Action<JsonTree?> jsonMethod)
    {
        if (isInited)
        {
            jsonMethod(json);
            return;
        }
        ConfigDataContainer.onConfigsInited += () =>
        {
            try { jsonMethod(json); }
            catch (Exception e) { Log.Exception(e); }
        };
    }
}
