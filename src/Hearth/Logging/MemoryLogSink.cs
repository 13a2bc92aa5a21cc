/*
 * Collects entries in a list that also serves as its own lock; the queries work on the copy that
 * Entries makes.
 */
namespace Hearth;

/// <summary>Keeps log lines in memory, for tests and diagnostics.</summary>
public sealed class MemoryLogSink : ILogSink
{
    private readonly List<LogEntry> entries = new();

    public void Write(in LogEntry entry)
    {
        lock (entries) entries.Add(entry);
    }

    public IReadOnlyList<LogEntry> Entries
    {
        // The copy lets callers enumerate while other threads write; lines logged later don't show
        // up in it.
        get { lock (entries) return entries.ToArray(); }
    }

    public IEnumerable<string> Messages => Entries.Select(e => e.Message);

    public bool Contains(string fragment) => Entries.Any(e => e.Message.Contains(fragment, StringComparison.Ordinal));

    public IEnumerable<LogEntry> Errors => Entries.Where(e => e.Level >= LogLevel.Error);

    public void Clear()
    {
        lock (entries) entries.Clear();
    }
}
