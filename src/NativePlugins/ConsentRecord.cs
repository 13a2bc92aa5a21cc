using Hearth;

namespace NativePlugins;

/// <summary>
/// The player's consent answers, kept by the consent stand-in in its own file in the data folder
/// (written atomically, like the game's preferences), so a later run does not ask again.
/// </summary>
public sealed class ConsentRecord
{
    public const string FileName = "vantorgdpr.prefs";
    private const string BaseKey = "base_policy_accepted";
    private const string RegisterKey = "register_policy_accepted";
    private const string AnsweredAtKey = "answered_at";

    private readonly PreferenceStore store;

    private ConsentRecord(PreferenceStore store) => this.store = store;

    /// <summary>Reads the record of the data folder; an unreadable file is moved aside and reads as no answer.</summary>
    public static ConsentRecord Open(string dataDirectory) =>
        new(new PreferenceStore(Path.Combine(dataDirectory, "plugins", FileName)));

    public string? FilePath => store.FilePath;

    public bool BaseAccepted => store.GetInt(BaseKey) != 0;
    public bool RegisterAccepted => store.GetInt(RegisterKey) != 0;

    /// <summary>Records an acceptance and writes the file at once; false (with the reason logged) when it could not be written.</summary>
    public bool Accept(bool registerPolicy, out string? failure)
    {
        store.SetInt(registerPolicy ? RegisterKey : BaseKey, 1);
        store.SetString(AnsweredAtKey, DateTime.UtcNow.ToString("O", System.Globalization.CultureInfo.InvariantCulture));
        try
        {
            store.Save();
            failure = null;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            failure = $"The consent answer could not be saved: {e.Message}";
            Log.Error(failure);
            return false;
        }
    }
}
