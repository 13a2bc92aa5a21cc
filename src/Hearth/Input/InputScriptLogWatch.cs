namespace Hearth.Input;

/// <summary>
/// The log lines an input script's "when" steps look at: every line written since the script started or since
/// its last log step ended. Lines may be written from other threads; they are read on the game loop.
/// </summary>
internal sealed class InputScriptLogWatch
{
    private readonly List<string> lines = new();
    private readonly object gate = new();
    private Action<LogEntry>? handler;

    public void Attach()
    {
        Clear();
        if (handler is not null) return;
        Log.Written += handler = OnWritten;
    }

    public void Detach()
    {
        if (handler is not null) Log.Written -= handler;
        handler = null;
        Clear();
    }

    public void Clear()
    {
        lock (gate) lines.Clear();
    }

    public bool Contains(string text)
    {
        lock (gate)
            foreach (var line in lines)
                if (line.Contains(text, StringComparison.Ordinal)) return true;
        return false;
    }

    private void OnWritten(LogEntry entry)
    {
        lock (gate) lines.Add(entry.Message);
    }
}
