using Hearth;

/// <summary>
/// Base of the run's persistent registries of handlers (in-app goods, daily bonuses): the first registry is kept
/// across scenes with the handlers under it, a later one removes its object. A lookup stops at an empty entry of
/// the list with an error line and finds nothing.
/// </summary>
public abstract class PersistentHandlerRegistry<TSelf, THandler> : Behaviour
    where TSelf : PersistentHandlerRegistry<TSelf, THandler>
    where THandler : class
{
    public static TSelf? instance;

    public List<THandler?> handlers = new();

    protected override void OnCreate()
    {
        if (instance != null)
        {
            Destroy(SceneObject);
            return;
        }
        instance = (TSelf)this;
        SceneObject.KeepAcrossScenes();
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    /// <summary>The first handler, in list order, that matches.</summary>
    protected THandler? Find(Func<THandler, bool> match)
    {
        foreach (var handler in handlers)
        {
            if (handler == null)
            {
                Log.Error("Не найден запрашиваемый элемент в списке Handlers.");
                Log.Error($"The list of handlers of '{Name}' holds an empty entry.");
                return null;
            }
            if (match(handler)) return handler;
        }
        return null;
    }

    internal static void ResetForTests() => instance = null;
}
