namespace Hearth;

/// <summary>
/// The engine log. Lines go to every registered sink; a sink that throws is skipped for that line.
/// Raised events let in-game consoles show lines as they arrive.
/// </summary>
public static class Log
{
    private static readonly object gate = new();
    private static ILogSink[] sinks = [];

    /// <summary>Raised after each line reaches the sinks (on the writing thread).</summary>
    public static event Action<LogEntry>? Written;

    public static void AddSink(ILogSink sink)
    {
        lock (gate) sinks = [.. sinks, sink];
    }

    public static void RemoveSink(ILogSink sink)
    {
        lock (gate) sinks = sinks.Where(s => !ReferenceEquals(s, sink)).ToArray();
    }

    public static void Info(string message) => Write(LogLevel.Info, message, null);
    public static void Warning(string message) => Write(LogLevel.Warning, message, null);
    public static void Error(string message) => Write(LogLevel.Error, message, null);

    public static void Exception(Exception e, object? context = null)
    {
        string where = context is null ? "" : $" (in {context})";
        Write(LogLevel.Exception, $"{e.GetType().Name}: {e.Message}{where}", e.StackTrace);
    }

    public static void Write(LogLevel level, string message, string? stackTrace)
    {
        var entry = new LogEntry(level, message, stackTrace, DateTime.UtcNow);
        var current = sinks;
        foreach (var s in current)
        {
            try { s.Write(entry); }
            catch { /* a broken sink must not break the game */ }
        }
        try { Written?.Invoke(entry); }
        catch { /* as above */ }
    }

    internal static void ResetForTests()
    {
        lock (gate) sinks = [];
        Written = null;
    }
}
