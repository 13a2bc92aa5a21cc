using Hearth;

namespace WhiskerHouse.App;

/// <summary>Watches the log, from any thread, for a line that contains a text (--until).</summary>
internal sealed class AwaitedLogLine : IDisposable
{
    private readonly string? text;
    private volatile bool seen;

    public AwaitedLogLine(string? text)
    {
        this.text = text;
        if (text is not null) Log.Written += OnLine;
    }

    /// <summary>Whether such a line was written; always false when no text is awaited.</summary>
    public bool Seen => seen;

    private void OnLine(LogEntry entry)
    {
        if (entry.Message.Contains(text!, StringComparison.Ordinal)) seen = true;
    }

    public void Dispose()
    {
        if (text is not null) Log.Written -= OnLine;
    }
}
