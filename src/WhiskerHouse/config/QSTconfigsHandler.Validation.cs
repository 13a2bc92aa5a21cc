using Hearth;

// Which document becomes the configuration of the run: the reply, the stored copy or the packaged default.
public partial class QSTconfigsHandler
{
    public const string GroupVersionError = "Error getting configuration group version";
    public const string RejectedReplyLine = "Ответ сервера не применён, конфигурация берётся из сохранённой копии или по умолчанию";

    private static readonly string[] namedProviders = ["tibwork_behaviour", "offers", "balance"];

    // Versions read while walking a document; written only when that same document is applied, so the stored
    // versions always describe the stored document.
    private static readonly List<KeyValuePair<string, string>> pendingVersions = new();

    private static bool applied;

    private static bool storedCopyRead;
    private static JsonTree? storedCopy;

    private static bool IsNamed(string provider) => Array.IndexOf(namedProviders, provider) >= 0;

    /// <summary>Compares each provider's version with the stored one: the stored copy is applied when all match.</summary>
    internal static void CheckingConfigurations()
    {
        if (internet)
        {
            jsonNode = JsonTree.Parse(default_storage_config_load);
            appmediaJson = JsonTree.FromString(jsonNode["appmedia"]["children"].ToString());
        }
        else
        {
            jsonNode = TibParseJsonConfig.JsonDefaultConfig;
        }

        var storedDocument = StoredCopy();
        try
        {
            foreach (var p in TibParseJsonConfig.provider)
            {
                providers = jsonNode![p];
                string v = Unquoted(providers["version"]);
                bool valid;
                if (v == "null") valid = false;
                else if (v.Length == 0)
                {
                    Hearth.Log.Error("Версия конфига у провайдера " + p + " пустая");
                    valid = false;
                }
                else if (!Preferences.HasKey("config_version_" + p) || storedDocument is null) valid = false;
                else
                {
                    string stored = Preferences.GetString("config_version_" + p);
                    valid = internet ? stored == v : stored.Contains('v', StringComparison.Ordinal) || stored == v;
                }
                validate_version_config = valid;
                if (!valid) break;
            }
        }
        catch (Exception e)
        {
            Hearth.Log.Exception(e);
        }

        if (validate_version_config) ApplyConfigurations();
        else ConfigurationInitialization();
    }

    /// <summary>Validates a new document provider by provider; online, a failed section rejects the reply.</summary>
    internal static void ConfigurationInitialization()
    {
        pendingVersions.Clear();
        group_version = Unquoted(jsonNode!["system"]["group_version"]);
        if (group_version == "null") { }
        else if (group_version.Length == 0)
        {
            Hearth.Log.Error("Версия группы конфигов пустая");
            check_group_version = false;
        }
        else
        {
            check_group_version = true;
            pendingVersions.Add(new("group_version", group_version));
        }

        try
        {
            foreach (var p in TibParseJsonConfig.provider)
            {
                if (p == "appmedia") break;
                providers = jsonNode[p];
                if (providers.IsNull)
                {
                    if (internet) { RejectReply(); break; }
                    continue;
                }
                if (providers[CONFIG].ToString() == "{}")
                {
                    Hearth.Log.Error("Провайдер " + p + " пустой");
                    if (internet) { RejectReply(); break; }
                }
                else if (internet && !providers["error"].IsNull)
                {
                    string message = Unquoted(providers["message"]);
                    if (message != "null" && ServiceMessageLine(message, p) is { } line) Hearth.Log.Error(line);
                    RejectReply();
                    break;
                }
                else if (internet && UnusableSectionLine(providers, p) is { } unusable)
                {
                    Hearth.Log.Error(unusable);
                    RejectReply();
                    break;
                }

                bool typeError = false, versionError = false;
                string t = Unquoted(providers["config_type"]);
                if (t == "null") { Hearth.Log.Error("Нет типа конфига у провайдера " + p); typeError = true; }
                else if (t.Length == 0) { Hearth.Log.Error("Тип конфига у провайдера " + p + " пустой"); typeError = true; }
                string w = Unquoted(providers["version"]);
                if (w == "null") { Hearth.Log.Error("Нет версии конфига у провайдера " + p); versionError = true; }
                else if (w.Length == 0) { Hearth.Log.Error("Версия конфига у провайдера " + p + " пустая"); versionError = true; }
                // Without a version the stored copy could never be told from the next reply: the section is not used.
                if (internet && versionError) { RejectReply(); break; }

                if (!IsNamed(p)) continue;
                if (typeError || versionError || !check_group_version)
                {
                    SetDisplayString(p, GroupVersionError);
                    Hearth.Log.Error("Ошибка получения версии группы конфигураций для провайдера " + p);
                }
                else
                {
                    SetDisplayString(p, group_version + "-" + t + " " + w);
                    pendingVersions.Add(new("config_type_" + p, t));
                    pendingVersions.Add(new("config_version_" + p, w));
                }
            }
        }
        catch (Exception e)
        {
            Hearth.Log.Exception(e);
            if (internet) RejectReply();
        }

        if (validate_config) ApplyConfigurations();
        validate_config = true;
    }

    // A rejected reply sends the check round again offline; that nested pass decides what is applied.
    private static void RejectReply()
    {
        Hearth.Log.Error(LogPrefix + RejectedReplyLine);
        validate_config = false;
        internet = false;
        pendingVersions.Clear();
        CheckingConfigurations();
    }

    /// <summary>The error line for a failure message of the service; null for a message it does not know.</summary>
    internal static string? ServiceMessageLine(string message, string provider) => message switch
    {
        "User group doesn't have test configs" or "User group doesn't have live configs" => "Конфиг для провайдера " + provider + " не заведен",
        "User group not found" => "Провайдер " + provider + " с такой версией группы не найден",
        "This user group doesn't have configs" => "У этой группы пользователей нет конфигов для провайдера " + provider,
        "User group doesn't have configs" => "Группа конфигов не имеет конфигураций",
        _ => null,
    };

    /// <summary>Applies the stored copy, the accepted reply or the packaged default, then releases the waiters.</summary>
    internal static void ApplyConfigurations()
    {
        if (applied)
        {
            Hearth.Log.Error(LogPrefix + "Конфигурация уже применена; повторное применение пропущено");
            return;
        }
        applied = true;

        string source;
        if (validate_version_config && storedCopy is not null)
        {
            try
            {
                foreach (var p in TibParseJsonConfig.provider)
                    if (IsNamed(p))
                        SetDisplayString(p, Preferences.GetString("group_version") + "-" + Preferences.GetString("config_type_" + p) + " " + Preferences.GetString("config_version_" + p));
            }
            catch (Exception e)
            {
                Hearth.Log.Exception(e);
            }
            jsonNode = storedCopy;
            default_storage_config = Preferences.GetString(key);
            pendingVersions.Clear();
            Finish("PlayerPrefs");
            return;
        }

        if (internet)
        {
            default_storage_config = default_storage_config_load;
            source = "сервера";
        }
        else
        {
            default_storage_config = TibParseJsonConfig.default_storage_config;
            source = "default_storage_config";
        }
        // The new document replaces every version of the old one, so none is left describing a document
        // that is no longer stored.
        ForgetStoredVersions();
        foreach (var (name, value) in pendingVersions) Preferences.SetString(name, value);
        pendingVersions.Clear();
        Preferences.SetString(key, default_storage_config ?? "");
        Preferences.Save();
        Finish(source);
    }

    /// <summary>
    /// The document an earlier run stored, read once per launch; null when there is none or it is damaged,
    /// so a damaged copy counts as absent and never stands in the way of a good reply.
    /// </summary>
    private static JsonTree? StoredCopy()
    {
        if (storedCopyRead) return storedCopy;
        storedCopyRead = true;
        if (!Preferences.HasKey(key)) return null;
        if (JsonTree.TryParse(Preferences.GetString(key), out var tree) && tree.IsObject) storedCopy = tree;
        else Hearth.Log.Error(LogPrefix + "Сохранённая конфигурация повреждена и не используется");
        return storedCopy;
    }

    /// <summary>Why a provider section of a reply cannot be walked, as its error line; null when it is an object with an object "config".</summary>
    internal static string? UnusableSectionLine(JsonTree section, string provider)
    {
        if (!section.IsObject) return "Провайдер " + provider + " не является объектом";
        if (!section[CONFIG].IsObject) return "Конфиг провайдера " + provider + " не является объектом";
        return null;
    }

    private static void ForgetStoredVersions()
    {
        Preferences.DeleteKey("group_version");
        foreach (var p in namedProviders) ForgetVersionsOf(p);
        foreach (var p in TibParseJsonConfig.provider) ForgetVersionsOf(p);
    }

    private static void ForgetVersionsOf(string? provider)
    {
        Preferences.DeleteKey("config_type_" + provider);
        Preferences.DeleteKey("config_version_" + provider);
    }

    private static void Finish(string source)
    {
        Hearth.Log.Info(LogPrefix + "<color=green>Получение конфигураций завершено, конфигурации взяты с " + source + "</color>");
        isInit = true;
        endInitAnnouncement.Raise(EndInit);
        OnQSTInitedEvent();
    }

    private static void SetDisplayString(string provider, string text)
    {
        switch (provider)
        {
            case "tibwork_behaviour": Config_version_tibwork_behaviour = text; break;
            case "offers": Config_version_offers = text; break;
            case "balance": Config_version_balance = text; break;
        }
    }
}
