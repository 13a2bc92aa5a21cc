using Hearth;

/// <summary>
/// The scene's registry of game-state handlers by interface type. One container is cached; a second one
/// removes itself, and the cache clears when the cached one is destroyed, so each scene gets its own.
/// </summary>
public class StateHandlerContainer : Behaviour
{
    private static StateHandlerContainer? instanceCache;

    private readonly Dictionary<Type, IStateHandler> stateDictionary = new();

    /// <summary>The cached container; a new object named "StateHandlerContainer" holds one when there is none.</summary>
    public static StateHandlerContainer instance
    {
        get
        {
            // Cached here as well as in OnCreate: inside a batch the creation handler runs later.
            if (instanceCache is null || instanceCache.IsDestroyed)
                instanceCache = new SceneObject(nameof(StateHandlerContainer)).AddComponent<StateHandlerContainer>();
            return instanceCache;
        }
    }

    protected override void OnCreate()
    {
        if (instanceCache is not null && !instanceCache.IsDestroyed && !ReferenceEquals(instanceCache, this))
        {
            Destroy(this);
            return;
        }
        instanceCache = this;
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(instanceCache, this)) instanceCache = null;
    }

    /// <summary>The handler registered under T, or null; it never creates one.</summary>
    public static T? GetStateHandler<T>() where T : class, IStateHandler =>
        instance.stateDictionary.TryGetValue(typeof(T), out var handler) ? (T)handler : null;

    /// <summary>Registers the handler under T, replacing an earlier one; null is ignored.</summary>
    public static void SetStateHandler<T>(T? handler) where T : class, IStateHandler
    {
        if (handler is null) return;
        instance.stateDictionary[typeof(T)] = handler;
    }

    /// <summary>Finds a T on this object or its children and registers it under T.</summary>
    public T? GetStateHandlerFromScene<T>() where T : class, IStateHandler
    {
        var found = GetComponentInChildren<T>();
        if (found is not null) stateDictionary[typeof(T)] = found;
        return found;
    }

    internal static void ResetForTests() => instanceCache = null;
}
