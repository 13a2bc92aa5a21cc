using Hearth;
using RoroZiz.Store;

namespace RoroZiz.BridgeStore;

/// <summary>The run's registry of in-app handlers; the first container is kept across scenes, a later one removes itself.</summary>
public class ContainerInAppHandlers : Behaviour
{
    public static ContainerInAppHandlers? instance;

    public List<AbstractInAppHandler?> handlers = new();

    protected override void OnCreate()
    {
        if (instance != null)
        {
            Destroy(SceneObject);
            return;
        }
        instance = this;
        SceneObject.KeepAcrossScenes();
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    /// <summary>The first handler serving the item; none when no handler does or the list holds an empty entry before it.</summary>
    public AbstractInAppHandler? GetInAppHandler(ItemBase inputInAppData)
    {
        foreach (var handler in handlers)
        {
            if (handler == null)
            {
                Log.Error("Не найден запрашиваемый элемент в списке Handlers.");
                Log.Error("The list of handlers holds an empty entry.");
                return null;
            }
            if (ReferenceEquals(handler.InAppData, inputInAppData)) return handler;
        }
        return null;
    }

    internal static void ResetForTests() => instance = null;
}
