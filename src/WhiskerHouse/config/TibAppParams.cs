/// <summary>A snapshot of the build parameters.</summary>
public class TibAppParams
{
    public string buildType;
    public string innerID;
    public string[] availableLanguages;
    public bool _loaded;

    /// <summary>
    /// Copies values once: an instance built before "app_config.json" is parsed keeps empty strings
    /// and false.
    /// </summary>
    public TibAppParams()
    {
        buildType = TibAppParamsInside.build_type;
        innerID = TibAppParamsInside.inner_id;
        _loaded = TibAppParamsInside._loaded;
        var languages = TibAppParamsInside.availableLanguages;
        // Cloned so edits here don't reach the shared array; null becomes an empty array.
        availableLanguages = languages is { Length: > 0 } ? (string[])languages.Clone() : [];
    }
}
