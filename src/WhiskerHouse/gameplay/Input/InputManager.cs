using Hearth.Input;

/// <summary>
/// The registry of input-action collections: one instance per collection type, made on the first request and
/// kept for the whole run, so every consumer of <see cref="GameplayControls"/> shares the same maps and handlers.
/// </summary>
public class InputManager
{
    private static InputManager? instance;

    private readonly Dictionary<Type, IInputActionCollection> inputs = new();

    public static InputManager Instance => instance ??= new InputManager();

    /// <summary>The registered collection of type T, made with its default constructor on the first request.</summary>
    public T GetInput<T>() where T : IInputActionCollection, new()
    {
        if (inputs.TryGetValue(typeof(T), out var existing)) return (T)existing;
        var created = new T();
        inputs[typeof(T)] = created;
        return created;
    }

    /// <summary>The same by a runtime type; a type that is not an action collection fails after it is made and before it is registered.</summary>
    public IInputActionCollection GetInput(Type type)
    {
        if (inputs.TryGetValue(type, out var existing)) return existing;
        object made = Activator.CreateInstance(type)!;
        var created = (IInputActionCollection)made;
        inputs[type] = created;
        return created;
    }

    /// <summary>A collection's action asset, read through its public "asset" property; null when there is none.</summary>
    public InputActionAsset? this[IInputActionCollection collection] =>
        collection.GetType().GetProperty("asset")?.GetValue(collection) as InputActionAsset;

    /// <summary>Switches every registered collection off and forgets the registry (between tests).</summary>
    internal static void ResetForTests()
    {
        if (instance is null) return;
        foreach (var collection in instance.inputs.Values)
            if (collection is IDisposable disposable) disposable.Dispose();
        instance = null;
    }
}
