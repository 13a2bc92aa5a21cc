namespace Hearth;

/// <summary>
/// The subscribers of one guarded event, kept as an array that is replaced on every add and remove, so a raise
/// walks the array it started with (a handler added or removed during the raise takes effect from the next one)
/// and allocates nothing. Adding and removing follow a delegate's rules: removing takes the last equal entry.
/// </summary>
internal struct HandlerList<TDelegate> where TDelegate : Delegate
{
    private TDelegate[]? items;

    public readonly TDelegate[] Items => items ?? Array.Empty<TDelegate>();

    public void Add(TDelegate? handler)
    {
        if (handler is null) return;
        var old = Items;
        var next = new TDelegate[old.Length + 1];
        Array.Copy(old, next, old.Length);
        next[old.Length] = handler;
        items = next;
    }

    public void Remove(TDelegate? handler)
    {
        if (handler is null) return;
        var old = Items;
        int at = Array.LastIndexOf(old, handler);
        if (at < 0) return;
        var next = new TDelegate[old.Length - 1];
        Array.Copy(old, 0, next, 0, at);
        Array.Copy(old, at + 1, next, at, old.Length - at - 1);
        items = next;
    }

    public void Clear() => items = null;

    /// <summary>Logs a subscriber's failure; the raise goes on with the next subscriber.</summary>
    public static void Report(Exception e, string eventName) =>
        Log.Exception(e, eventName.Length == 0 ? null : eventName);
}
