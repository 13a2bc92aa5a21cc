namespace VantorDev.ConfigsAdapter;

/// <summary>A configuration value that is a text.</summary>
public class AdapterConfigString : ConfigDataItem<string>
{
    public override void SetConfigData(string idProvider, Action<Action<string, bool>>? executeConditions) =>
        Fill(idProvider, executeConditions, ConfigDataParser.GetStringElement);
}
