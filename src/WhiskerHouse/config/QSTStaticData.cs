using Hearth;

/// <summary>The configuration request's fixed data: the service path, the application version, the device id and the mode.</summary>
public static class QSTStaticData
{
    public const string url_zorv = "/api/v2/get-config";

    /// <summary>"" until asked once; then "true" or "false" for the whole run.</summary>
    public static string update_version = "";
    public static string version_app = "";
    public static string options_zorv = "null";
    public static string main_zorv_domain = "";
    public static string inner_id = "";

    private static bool filled;

    /// <summary>Copies the parsed application parameters; done once, on the client's first use.</summary>
    public static void Fill()
    {
        if (filled) return;
        filled = true;
        version_app = Hearth.Application.Version;
        options_zorv = TibAppParamsInside.Options.provider;
        main_zorv_domain = TibAppParamsInside.main_zorv_domain;
        inner_id = TibAppParamsInside.inner_id;
    }

    /// <summary>"live" for the build type "release" (exactly), else "test".</summary>
    public static string GetMod() => string.Equals(TibAppParamsInside.build_type, "release", StringComparison.Ordinal) ? "live" : "test";

    /// <summary>The installation's id at the configuration service, made once and kept in the preferences.</summary>
    public static string GetUniqueID()
    {
        if (Preferences.HasKey("uniqueID")) return Preferences.GetString("uniqueID");
        string id = Guid.NewGuid().ToString("D");
        PlayerPrefsHelper.SetString("uniqueID", id);
        return id;
    }

    /// <summary>True when this run is the first with a new application version; the answer holds for the whole run.</summary>
    public static bool UpdateVersionApp()
    {
        if (update_version.Length == 0)
        {
            bool changed = !Preferences.HasKey("vers_app") || Preferences.GetString("vers_app") != version_app;
            if (changed) PlayerPrefsHelper.SetString("vers_app", version_app);
            update_version = changed ? "true" : "false";
        }
        return update_version == "true";
    }

    internal static void ResetForTests()
    {
        update_version = "";
        version_app = "";
        options_zorv = "null";
        main_zorv_domain = "";
        inner_id = "";
        filled = false;
    }
}
