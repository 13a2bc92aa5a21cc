namespace Hearth;

/// <summary>An event with one argument whose subscribers run one by one, as <see cref="GuardedAction"/>.</summary>
public sealed class GuardedAction<T>
{
    private HandlerList<Action<T>> handlers;

    /// <param name="name">Named in the log when a subscriber fails.</param>
    public GuardedAction(string name = "") => Name = name;

    public string Name { get; }
    public int Count => handlers.Items.Length;

    public void Add(Action<T>? handler) => handlers.Add(handler);
    public void Remove(Action<T>? handler) => handlers.Remove(handler);
    public void Clear() => handlers.Clear();

    public void Raise(T arg)
    {
        var items = handlers.Items;
        for (int i = 0; i < items.Length; i++)
        {
            try { items[i](arg); }
            catch (Exception e) { HandlerList<Action<T>>.Report(e, Name); }
        }
    }
}
