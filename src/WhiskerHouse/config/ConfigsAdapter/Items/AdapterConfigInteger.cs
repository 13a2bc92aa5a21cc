namespace VantorDev.ConfigsAdapter;

/// <summary>A configuration value that is a whole number.</summary>
public class AdapterConfigInteger : ConfigDataItem<int>
{
    public override void SetConfigData(string idProvider, Action<Action<string, bool>>? executeConditions) =>
        Fill(idProvider, executeConditions, ConfigDataParser.GetIntElement);
}
