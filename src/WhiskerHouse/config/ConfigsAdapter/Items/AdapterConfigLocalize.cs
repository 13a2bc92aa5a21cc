namespace VantorDev.ConfigsAdapter;

/// <summary>A configuration text stored per language ("EN", "RU", ..., "default"), read in the current language.</summary>
public class AdapterConfigLocalize : AbstractConfigLocalize
{
    public override void SetConfigData(string idProvider, Action<Action<string, bool>>? executeConditions) =>
        Fill(idProvider, executeConditions, ConfigDataParser.GetLocalizeText);
}
