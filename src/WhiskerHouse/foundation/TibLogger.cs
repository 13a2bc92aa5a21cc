using System.Globalization;
using Hearth;

namespace TibLogging;

/// <summary>
/// The SDK's logger: every module keeps one with its own coloured prefix. Lines go to the engine log;
/// while the console collects early lines they are kept in the console's lists too. It never throws.
/// </summary>
public class TibLogger
{
    /// <summary>A logger with an empty prefix.</summary>
    public static TibLogger Logger = new();

    public string logPrefix = "";

    /// <summary>A new logger; a prefix that does not end with a space gets one.</summary>
    public static TibLogger GetInstance(string? logPrefix)
    {
        var logger = new TibLogger();
        if (logPrefix is not null) logger.logPrefix = logPrefix.EndsWith(' ') ? logPrefix : logPrefix + " ";
        return logger;
    }

    public void Log(string? message) => Write(LogType.Log, null, message);
    public void LogWarning(string? message) => Write(LogType.Warning, null, message);
    public void LogError(string? message) => Write(LogType.Error, null, message);
    public void Log(string? logPrefix, string? message) => Write(LogType.Log, logPrefix, message);
    public void LogWarning(string? logPrefix, string? message) => Write(LogType.Warning, logPrefix, message);
    public void LogError(string? logPrefix, string? message) => Write(LogType.Error, logPrefix, message);

    public void LogException(Exception? exception)
    {
        if (exception is null) return;
        try
        {
            Hearth.Log.Exception(exception);
            if (CollectsEarlyLines) HandleLog(exception.ToString(), "", LogType.Exception);
        }
        catch (Exception inner)
        {
            SafeException(inner);
        }
    }

    private void Write(LogType type, string? otherPrefix, string? message)
    {
        if (message is null) return;
        try
        {
            string prefix = string.IsNullOrWhiteSpace(otherPrefix) ? logPrefix : otherPrefix;
            string stamp = "";
            if (Engine.Current?.Application.IsEditor == true && TibLoggerConsole.Instance != null)
                stamp = "[" + DateTime.Now.ToString(CultureInfo.InvariantCulture) + "] ";
            string line = stamp + prefix + message;
            switch (type)
            {
                case LogType.Warning: Hearth.Log.Warning(line); break;
                case LogType.Error: Hearth.Log.Error(line); break;
                default: Hearth.Log.Info(line); break;
            }
            if (CollectsEarlyLines) HandleLog(line, "", type);
        }
        catch (Exception e)
        {
            SafeException(e);
        }
    }

    // Lines written before the host has loaded its plugins reach the console only this way.
    private static bool CollectsEarlyLines => TibLoggerConsole.customCodeEnable && !TibLoggerConsole.customCodeIsInit;

    private static void SafeException(Exception e)
    {
        try { Hearth.Log.Exception(e); }
        catch { /* the logger must never throw to its caller */ }
    }

    /// <summary>Adds one line to the console's lists (all lines, and repeats collapsed with a count).</summary>
    public static void HandleLog(string logString, string stackTrace, LogType type) =>
        TibLoggerConsole.AddLine(logString ?? "", stackTrace ?? "", type);
}
