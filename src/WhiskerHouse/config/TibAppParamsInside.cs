/// <summary>The build parameters parsed from "app_config.json".</summary>
public static class TibAppParamsInside
{
    /// <summary>Base address of the configuration service.</summary>
    public static string main_zorv_domain = "";

    /// <summary>Base address of a reserve service: parsed, checked and logged, used by nothing.</summary>
    public static string reserve_zorv_domain = "";

    /// <summary>"release" selects the configuration service's live mode.</summary>
    public static string build_type = "";

    /// <summary>The application's id at the configuration service.</summary>
    public static string inner_id = "";

    public static string[]? availableLanguages;

    /// <summary>True when "app_config.json" was parsed without error.</summary>
    public static bool _loaded;

    public static class Options
    {
        /// <summary>The JSON text of the request array sent to the configuration service ("null" when absent).</summary>
        public static string provider = "null";

        /// <summary>Nothing sets or reads it.</summary>
        public static string meta = "";
    }

    internal static void ResetForTests()
    {
        main_zorv_domain = "";
        reserve_zorv_domain = "";
        build_type = "";
        inner_id = "";
        availableLanguages = null;
        _loaded = false;
        Options.provider = "null";
        Options.meta = "";
    }
}
