using Hearth;

namespace NativePlugins;

/// <summary>
/// What the reviews stand-in remembers in the data folder ("plugins/vantorreviews.prefs"): the stars of the
/// player's rating and when it was given, and whether its settings make it fail instead of asking
/// ("plugins/vantorreviews.settings.json": {"answer": "error"}).
/// </summary>
public sealed class ReviewRecord
{
    public const string FileName = "vantorreviews.prefs";
    public const string SettingsFileName = "vantorreviews.settings.json";
    private const string StarsKey = "stars";
    private const string RatedAtKey = "rated_at";

    private readonly PreferenceStore store;
    private readonly string settingsPath;

    private ReviewRecord(PreferenceStore store, string settingsPath)
    {
        this.store = store;
        this.settingsPath = settingsPath;
    }

    public static ReviewRecord Open(string dataDirectory) =>
        new(new PreferenceStore(Path.Combine(dataDirectory, "plugins", FileName)), Path.Combine(dataDirectory, "plugins", SettingsFileName));

    public bool Rated => Stars > 0;

    public int Stars => store.GetInt(StarsKey);

    /// <summary>The settings ask for "reviewsError" in place of the prompt; an unreadable file asks normally.</summary>
    public bool AnswersWithError
    {
        get
        {
            if (!File.Exists(settingsPath)) return false;
            try
            {
                using var doc = System.Text.Json.JsonDocument.Parse(File.ReadAllText(settingsPath));
                return doc.RootElement.ValueKind == System.Text.Json.JsonValueKind.Object
                    && doc.RootElement.TryGetProperty("answer", out var answer)
                    && answer.ValueKind == System.Text.Json.JsonValueKind.String && answer.GetString() == "error";
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or System.Text.Json.JsonException)
            {
                Log.Error($"[VantorReviewsManager stand-in] settings '{settingsPath}' unreadable ({e.Message}); the prompt asks");
                return false;
            }
        }
    }

    /// <summary>Keeps the rating; a file that cannot be written is logged and the rating lasts for this run only.</summary>
    public void Rate(int stars)
    {
        store.SetInt(StarsKey, stars);
        store.SetString(RatedAtKey, DateTime.UtcNow.ToString("O", System.Globalization.CultureInfo.InvariantCulture));
        try { store.Save(); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"[VantorReviewsManager stand-in] the rating could not be saved: {e.Message}");
        }
    }
}
