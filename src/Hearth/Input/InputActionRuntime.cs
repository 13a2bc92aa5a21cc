namespace Hearth.Input;

/// <summary>
/// The enabled actions, updated in the order they were enabled by the input system once per frame.
/// Actions outlive scenes, so the set is process-wide.
/// </summary>
internal static class InputActionRuntime
{
    private static readonly List<InputAction> enabled = new();
    private static InputAction[] snapshot = new InputAction[16];

    public static int EnabledCount => enabled.Count;

    public static void Add(InputAction action) => enabled.Add(action);

    public static void Remove(InputAction action) => enabled.Remove(action);

    public static void Update(InputSystem system)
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

    /// <summary>Forgets every enabled action without raising anything (between tests).</summary>
    internal static void ResetForTests() => enabled.Clear();
}
