using Hearth;

namespace VantorDev.ConfigsAdapter;

/// <summary>
/// A configuration key that names one entry of a container of localized texts: the item reads the key at its
/// path, then the text at <see cref="containerPath"/> + "/" + key in the current language.
/// </summary>
public class AdapterConfigLocalizeContainer : AbstractConfigLocalize
{
    public string containerPath = "";

    public override void SetConfigData(string idProvider, Action<Action<string, bool>>? executeConditions)
    {
        Fill(idProvider, executeConditions, ConfigDataParser.GetStringElement);
        string? key = ValueConfig;
        if (string.IsNullOrWhiteSpace(key))
        {
            Log.Error("Path to container is null or empty in SO: " + Name);
            return;
        }
        string text = ConfigDataParser.GetLocalizeText(containerPath + "/" + key, idProvider, out parsingFailure);
        ValueConfig = text;
    }
}
