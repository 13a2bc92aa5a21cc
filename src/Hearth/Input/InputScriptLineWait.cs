namespace Hearth.Input;

/// <summary>
/// Waits for one log line: from <see cref="Begin"/> on, notes whether a line containing the text was written.
/// Lines may be written from other threads; <see cref="Seen"/> is read on the game loop.
/// </summary>
internal sealed class InputScriptLineWait
{
    private volatile bool seen;
    private Action<LogEntry>? handler;

    /// <summary>The text waited for, or null when not waiting.</summary>
    public string? Text { get; private set; }

    public bool Seen => seen;

    public void Begin(string text)
    {
        End();
        Text = text;
        Log.Written += handler ??= OnWritten;
    }

    public void End()
    {
        if (handler is not null) Log.Written -= handler;
        Text = null;
        seen = false;
    }

    private void OnWritten(LogEntry entry)
    {
        if (Text is { } text && entry.Message.Contains(text, StringComparison.Ordinal)) seen = true;
    }
}
