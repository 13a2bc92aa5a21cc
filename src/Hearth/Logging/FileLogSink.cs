/*
 * Writes each entry as UTC time, level and tag-free message, holding one lock so that lines from
 * different threads don't mix and a stack trace follows its own exception.
 */
namespace Hearth;

/// <summary>Appends log lines to a file, flushed per line so a crash keeps what was written.</summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    private readonly StreamWriter writer;
    private readonly object gate = new();

    public FileLogSink(string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        // FileMode.Create empties an existing file, so each new sink starts its log afresh;
        // FileShare.Read lets others read it meanwhile.
        writer = new StreamWriter(new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read)) { AutoFlush = true };
    }

    public void Write(in LogEntry entry)
    {
        lock (gate)
        {
            writer.WriteLine($"{entry.TimeUtc:HH:mm:ss.fff} [{entry.Level}] {RichText.Strip(entry.Message)}");
            if (entry.Level == LogLevel.Exception && entry.StackTrace is { Length: > 0 } st) writer.WriteLine(st);
        }
    }

    public void Dispose()
    {
        lock (gate) writer.Dispose();
    }
}
