namespace Hearth.Input;

/// <summary>
/// The handlers of one phase of an action. Raising walks a snapshot, so handlers may add or remove handlers
/// while being called, and it allocates nothing; a handler that throws is logged and the rest still run.
/// </summary>
internal sealed class InputActionHandlers
{
    private Action<InputActionContext>[] handlers = [];

    public bool IsEmpty => handlers.Length == 0;

    public void Add(Action<InputActionContext>? handler)
    {
        if (handler is null) return;
        handlers = [.. handlers, handler];
    }

    /// <summary>Removes the last registration of the handler, as removing from an event does.</summary>
    public void Remove(Action<InputActionContext>? handler)
    {
        if (handler is null) return;
        for (int i = handlers.Length - 1; i >= 0; i--)
        {
            if (!handlers[i].Equals(handler)) continue;
            var copy = new Action<InputActionContext>[handlers.Length - 1];
            Array.Copy(handlers, 0, copy, 0, i);
            Array.Copy(handlers, i + 1, copy, i, handlers.Length - i - 1);
            handlers = copy;
            return;
        }
    }

    public void Raise(in InputActionContext context)
    {
        var snapshot = handlers;
        foreach (var h in snapshot)
        {
            try { h(context); }
            catch (Exception e) { Log.Exception(e); }
        }
    }
}
