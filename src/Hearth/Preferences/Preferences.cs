namespace Hearth;

/// <summary>The platform preferences: typed values by key with an explicit save.</summary>
public static class Preferences
{
    private static PreferenceStore store = new(null);

    public static PreferenceStore Store => store;

    /// <summary>Opens the preference file (or an in-memory store for null).</summary>
    public static void Open(string? path) => store = new PreferenceStore(path);

    public static bool HasKey(string key) => store.HasKey(key);
    public static int GetInt(string key, int defaultValue = 0) => store.GetInt(key, defaultValue);
    public static float GetFloat(string key, float defaultValue = 0f) => store.GetFloat(key, defaultValue);
    public static string GetString(string key, string defaultValue = "") => store.GetString(key, defaultValue);
    public static void SetInt(string key, int value) => store.SetInt(key, value);
    public static void SetFloat(string key, float value) => store.SetFloat(key, value);
    public static void SetString(string key, string value) => store.SetString(key, value);
    public static void DeleteKey(string key) => store.DeleteKey(key);
    public static void DeleteAll() => store.DeleteAll();

    public static void Save()
    {
        try { store.Save(); }
        catch (Exception e)
        {
            // Whatever went wrong, the caller goes on and the next save tries again.
            Log.Error($"Preferences could not be saved: {e.Message}");
        }
    }
}
