/*
 * Picks one language's string out of a configuration node that is indexed by language code, each
 * time the base class hands SetValue a finished key.
 */
using Hearth;
using Hearth.UI;

/// <summary>Sets the label on its object to the configured value's text for the device language.</summary>
public class ZorvTextChanger : ZorvBaseBehaviour
{
    public const string DEFAULT_LANG = "EN";

    public static readonly Dictionary<SystemLanguage, string> languages = new()
    {
        [SystemLanguage.English] = "EN",
        [SystemLanguage.German] = "DE",
        [SystemLanguage.Italian] = "IT",
        [SystemLanguage.Spanish] = "ES",
        [SystemLanguage.Portuguese] = "PT",
        [SystemLanguage.French] = "FR",
        [SystemLanguage.Chinese] = "ZH",
        [SystemLanguage.ChineseSimplified] = "ZH",
        [SystemLanguage.ChineseTraditional] = "ZH",
        [SystemLanguage.Japanese] = "JA",
        [SystemLanguage.Russian] = "RU",
        [SystemLanguage.Korean] = "KO",
    };

    public UiText? text;

    public override void SetValue(string key)
    {
        text = GetComponent<UiText>();
        string lang = languages.TryGetValue(Application.SystemLanguage, out var found) ? found : DEFAULT_LANG;
        var node = ZorvParseData.GetElementData(key, ZorvParseData.PROVIDER);
        // A missing node or an empty string leaves the label's present text alone.
        if (node.IsNull || (node.IsString && node.Value.Length == 0) || text is null) return;
        // DEFAULT_LANG covers only a device language absent from the table, not a text absent from
        // the node: on a German device a node holding just EN blanks the label.
        var entry = node[lang];
        text.Text = entry.IsNull ? "" : entry.Value;
    }
}
