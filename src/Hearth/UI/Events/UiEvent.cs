namespace Hearth.UI;

/// <summary>
/// A list of listeners run in the order they were added. Listeners may add or remove listeners while it runs;
/// the change applies from the next run. Running allocates nothing.
/// </summary>
public sealed class UiEvent
{
    private readonly List<Action> listeners = new();
    private Action[] snapshot = [];
    private bool changed;

    public int Count => listeners.Count;

    public void AddListener(Action listener) { listeners.Add(listener); changed = true; }
    public bool RemoveListener(Action listener) { changed = true; return listeners.Remove(listener); }
    public void RemoveAllListeners() { listeners.Clear(); changed = true; }

    public void Invoke()
    {
        if (changed) { snapshot = listeners.ToArray(); changed = false; }
        foreach (var l in snapshot)
        {
            try { l(); }
            catch (Exception e) { Log.Exception(e); }
        }
    }
}
