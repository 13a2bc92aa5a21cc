using System.Numerics;
using Hearth;
using TibLogging;

namespace VantorDev.CDebug;

/// <summary>
/// Leveled logger for game and SDK code. Its level (none, error, warning, all) is read once per run from the
/// text resource "CDebug_config"; inside the editor everything is written.
/// </summary>
public static class CDebug
{
    public const string pathConfig = "CDebug_config";
    public static string formatLog = "<color=teal><b>{0}</b></color> : {1}";
    public static TibLogger tibLogger = TibLogger.GetInstance("");
    public static bool loadConfig;
    public static LogLevel logLevelCached;

    public enum LogLevel
    {
        None = 0,
        Error = 1,
        Warning = 2,
        All = 3,
    }

    /// <summary>The content of "CDebug_config": one JSON member with the level number.</summary>
    public sealed class DebugData
    {
        public int LogLevel;
    }

    public static void Log(string logPrefix, object? message, object? context = null)
    {
        if (Level() == LogLevel.All || InEditor) tibLogger.Log(Format(logPrefix, message));
    }

    public static void LogWarning(string logPrefix, object? message, object? context = null)
    {
        if (Level() > LogLevel.Error || InEditor) tibLogger.LogWarning(Format(logPrefix, message));
    }

    public static void LogError(string logPrefix, object? message, object? context = null)
    {
        if (Level() > LogLevel.None || InEditor) tibLogger.LogError(Format(logPrefix, message));
    }

    /// <summary>A debug line over the scene, for <paramref name="duration"/> seconds (0: one frame); drawn when the level is All.</summary>
    public static void DrawLine(Vector3 start, Vector3 end, Color color, float duration = 0f, bool depthTest = true)
    {
        if (Level() == LogLevel.All || InEditor) DebugDraw.Line(start, end, color, duration, depthTest);
    }

    /// <summary>A debug line from <paramref name="start"/> along <paramref name="dir"/>; drawn when the level is All.</summary>
    public static void DrawRay(Vector3 start, Vector3 dir, Color color, float duration = 0f, bool depthTest = true)
    {
        if (Level() == LogLevel.All || InEditor) DebugDraw.Ray(start, dir, color, duration, depthTest);
    }

    private static bool InEditor => Engine.Current?.Application.IsEditor == true;

    private static string Format(string logPrefix, object? message) =>
        string.Format(System.Globalization.CultureInfo.InvariantCulture, formatLog, "[" + logPrefix + "]", message);

    private static LogLevel Level()
    {
        if (loadConfig) return logLevelCached;
        loadConfig = true;
        logLevelCached = LogLevel.None;
        try
        {
            var asset = Hearth.Resources.LoadText(pathConfig) ?? throw new FileNotFoundException($"Resource '{pathConfig}' is missing.");
            var data = Parse(asset.Text);
            logLevelCached = (LogLevel)data.LogLevel;
        }
        catch (Exception e)
        {
            Hearth.Log.Exception(e);
        }
        return logLevelCached;
    }

    private static DebugData Parse(string text)
    {
        var tree = JsonTree.Parse(text);
        if (!tree.IsObject) throw new FormatException($"'{pathConfig}' is not a JSON object.");
        var level = tree["LogLevel"];
        if (level.Exists && !level.IsNumber) throw new FormatException($"'{pathConfig}' has a LogLevel that is not a number.");
        return new DebugData { LogLevel = level.AsInt };
    }

    internal static void ResetForTests()
    {
        loadConfig = false;
        logLevelCached = LogLevel.None;
    }
}
