using System.Text.Json;

namespace WhiskerHouse.PlayTests.Support;

/// <summary>What a run saved in its data folder's preference file.</summary>
public static class SavedPreferences
{
    /// <summary>The integer preference of a run's data folder; 0 when the file or the key is missing.</summary>
    public static int Int(string workDir, string key)
    {
        string path = Path.Combine(workDir, "data", "prefs.json");
        if (!File.Exists(path)) return 0;
        using var doc = JsonDocument.Parse(File.ReadAllText(path));
        return doc.RootElement.GetProperty("values").TryGetProperty(key, out var value) ? value.GetProperty("int").GetInt32() : 0;
    }

    /// <summary>The text preference of a run's data folder; "" when the file or the key is missing.</summary>
    public static string Text(string workDir, string key)
    {
        string path = Path.Combine(workDir, "data", "prefs.json");
        if (!File.Exists(path)) return "";
        using var doc = JsonDocument.Parse(File.ReadAllText(path));
        return doc.RootElement.GetProperty("values").TryGetProperty(key, out var value) ? value.GetProperty("string").GetString() ?? "" : "";
    }
}
