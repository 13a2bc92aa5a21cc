namespace VantorDev.ConfigsAdapter;

/// <summary>A configuration value that is a number.</summary>
public class AdapterConfigFloat : ConfigDataItem<float>
{
    public override void SetConfigData(string idProvider, Action<Action<string, bool>>? executeConditions) =>
        Fill(idProvider, executeConditions, ConfigDataParser.GetFloatElement);
}
