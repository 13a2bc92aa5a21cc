namespace Hearth.Input;

/// <summary>
/// An engine's enabled actions, updated by its input system once per frame in the order they were enabled.
/// Actions outlive scenes, so the set lives as long as the engine.
/// </summary>
internal sealed class InputActionRuntime
{
    private readonly List<InputAction> enabled = new();
    private InputAction[] snapshot = new InputAction[16];

    public int EnabledCount => enabled.Count;

    public void Add(InputAction action) => enabled.Add(action);

    public void Remove(InputAction action) => enabled.Remove(action);

    public void Update(InputSystem system)
    {
        int count = enabled.Count;
        if (count == 0) return;
        if (snapshot.Length < count) snapshot = new InputAction[Math.Max(count, snapshot.Length * 2)];
        enabled.CopyTo(snapshot);
        // Handlers switch maps on and off: walk a snapshot, skipping what was switched off meanwhile.
        for (int i = 0; i < count; i++)
        {
            var action = snapshot[i];
            snapshot[i] = null!;
            if (!action.Enabled) continue;
            try { action.Update(system); }
            catch (Exception e) { Log.Exception(e); }
        }
    }
}
