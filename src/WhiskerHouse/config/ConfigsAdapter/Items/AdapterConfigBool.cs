namespace VantorDev.ConfigsAdapter;

/// <summary>A configuration value that is a boolean.</summary>
public class AdapterConfigBool : ConfigDataItem<bool>
{
    public override void SetConfigData(string idProvider, Action<Action<string, bool>>? executeConditions) =>
        Fill(idProvider, executeConditions, ConfigDataParser.GetBoolElement);
}
