namespace VantorDev.AnalyticsBridge;

/// <summary>The line the direct loggers write in the editor, whatever the repeat filter decided.</summary>
internal static class AnalyticsEditorLine
{
    public const string Prefix = "<color=#00AA00>[Analytics]:</color> ";

    public static void Write(string eventName)
    {
        if (Hearth.Application.IsEditor) Hearth.Log.Info(Prefix + eventName);
    }

    public static void Write(string eventName, string key, string value)
    {
        if (Hearth.Application.IsEditor) Hearth.Log.Info(Prefix + eventName + ": " + key + " - " + value);
    }

    /// <summary>A new map with the one entry key → value.</summary>
    public static OrderedDictionary<string, string> Single(string key, string value) => new() { [key] = value ?? "" };
}
