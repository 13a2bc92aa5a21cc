namespace Brindlewood.PauseController;

/// <summary>
/// The values that the pauses held now replaced, oldest first, one entry per holder. A pause that ends
/// on top restores its value; one that ends below hands its value to the pause above it, so that the
/// value from before all of them comes back when the last one ends, in whatever order they end.
/// Only live pauses are kept: the stack is empty whenever nothing is paused.
/// </summary>
internal sealed class PauseStack<T> where T : struct
{
    private readonly List<(object holder, T saved)> entries = new();

    public int Count => entries.Count;

    public bool Holds(object holder) => IndexOf(holder) >= 0;

    /// <summary>Remembers the value the holder's pause replaces; a holder keeps only its first entry.</summary>
    public void Push(object holder, T current)
    {
        if (!Holds(holder)) entries.Add((holder, current));
    }

    /// <summary>Ends the holder's pause; true with the value to restore when its pause was the newest.</summary>
    public bool TryPop(object holder, out T restore)
    {
        restore = default;
        int index = IndexOf(holder);
        if (index < 0) return false;
        var saved = entries[index].saved;
        entries.RemoveAt(index);
        if (index < entries.Count)
        {
            entries[index] = (entries[index].holder, saved);
            return false;
        }
        restore = saved;
        return true;
    }

    public void Clear() => entries.Clear();

    private int IndexOf(object holder)
    {
        for (int i = entries.Count - 1; i >= 0; i--)
            if (ReferenceEquals(entries[i].holder, holder)) return i;
        return -1;
    }
}
