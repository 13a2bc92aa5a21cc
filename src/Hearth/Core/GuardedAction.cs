namespace Hearth;

/// <summary>
/// An event without arguments whose subscribers run one by one: one that throws is logged and the others still
/// run. Raising allocates nothing. Back an <c>event</c> with it through custom add and remove accessors.
/// </summary>
public sealed class GuardedAction
{
    private HandlerList<Action> handlers;

    /// <param name="name">Named in the log when a subscriber fails.</param>
    public GuardedAction(string name = "") => Name = name;

    public string Name { get; }
    public int Count => handlers.Items.Length;

    public void Add(Action? handler) => handlers.Add(handler);
    public void Remove(Action? handler) => handlers.Remove(handler);
    public void Clear() => handlers.Clear();

    public void Raise()
    {
        var items = handlers.Items;
        for (int i = 0; i < items.Length; i++)
        {
            try { items[i](); }
            catch (Exception e) { HandlerList<Action>.Report(e, Name); }
        }
    }
}
