using System.Text;

namespace Hearth.Raylib;

/// <summary>
/// Null-terminated UTF-8 copies of the strings drawn, keyed by the string instance: text that stays the
/// same from frame to frame is converted once, so steady frames allocate nothing. Entries unused for a
/// while are dropped.
/// </summary>
public sealed class Utf8TextCache
{
    private sealed class Entry
    {
        public required byte[] Bytes;
        public long LastUsed;
    }

    private const int SweepEveryFrames = 600;
    private readonly Dictionary<string, Entry> entries = new(ReferenceEqualityComparer.Instance);
    private readonly List<string> stale = new();
    private long frame;
    private long lastSweep;

    public int Count => entries.Count;

    /// <summary>The UTF-8 bytes of the text, ending in a zero byte.</summary>
    public byte[] Get(string text)
    {
        if (entries.TryGetValue(text, out var e))
        {
            e.LastUsed = frame;
            return e.Bytes;
        }
        var bytes = new byte[Encoding.UTF8.GetByteCount(text) + 1];
        Encoding.UTF8.GetBytes(text, 0, text.Length, bytes, 0);
        entries[text] = new Entry { Bytes = bytes, LastUsed = frame };
        return bytes;
    }

    /// <summary>Advances the frame count; every so often forgets texts not drawn since the last sweep.</summary>
    public void EndFrame()
    {
        frame++;
        if (frame - lastSweep < SweepEveryFrames) return;
        foreach (var (key, entry) in entries)
            if (entry.LastUsed < lastSweep) stale.Add(key);
        foreach (var key in stale) entries.Remove(key);
        stale.Clear();
        lastSweep = frame;
    }
}
