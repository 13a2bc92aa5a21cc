namespace Hearth;

/// <summary>Writes log lines to standard output (errors to standard error), with rich-text tags stripped.</summary>
public sealed class ConsoleLogSink : ILogSink
{
    private readonly object gate = new();

    public void Write(in LogEntry entry)
    {
        string text = $"[{entry.Level}] {RichText.Strip(entry.Message)}";
        lock (gate)
        {
            var w = entry.Level >= LogLevel.Error ? Console.Error : Console.Out;
            w.WriteLine(text);
            if (entry.Level == LogLevel.Exception && entry.StackTrace is { Length: > 0 } st) w.WriteLine(st);
        }
    }
}
