namespace Hearth;

/// <summary>An event with two arguments whose subscribers run one by one, as <see cref="GuardedAction"/>.</summary>
public sealed class GuardedAction<T1, T2>
{
    private HandlerList<Action<T1, T2>> handlers;

    /// <param name="name">Named in the log when a subscriber fails.</param>
    public GuardedAction(string name = "") => Name = name;

    public string Name { get; }
    public int Count => handlers.Items.Length;

    public void Add(Action<T1, T2>? handler) => handlers.Add(handler);
    public void Remove(Action<T1, T2>? handler) => handlers.Remove(handler);
    public void Clear() => handlers.Clear();

    public void Raise(T1 arg1, T2 arg2)
    {
        var items = handlers.Items;
        for (int i = 0; i < items.Length; i++)
        {
            try { items[i](arg1, arg2); }
            catch (Exception e) { HandlerList<Action<T1, T2>>.Report(e, Name); }
        }
    }
}
