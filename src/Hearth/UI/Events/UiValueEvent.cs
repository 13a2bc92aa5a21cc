/*
 * Hands one value to listeners through an array copied from the list, so a listener may add or
 * remove others mid-run and the change waits for the next Invoke.
 */
namespace Hearth.UI;

/// <summary>A list of listeners taking one value, run in the order they were added.</summary>
public sealed class UiValueEvent<T>
{
    private readonly List<Action<T>> listeners = new();
    private Action<T>[] snapshot = [];
    private bool changed;

    public int Count => listeners.Count;

    public void AddListener(Action<T> listener) { listeners.Add(listener); changed = true; }
    public bool RemoveListener(Action<T> listener) { changed = true; return listeners.Remove(listener); }
    public void RemoveAllListeners() { listeners.Clear(); changed = true; }

    public void Invoke(T value)
    {
        // Copies only after a change, so repeated invokes reuse the array.
        if (changed) { snapshot = listeners.ToArray(); changed = false; }
        foreach (var l in snapshot)
        {
            try { l(value); }
            catch (Exception e) { Log.Exception(e); }
        }
    }
}
