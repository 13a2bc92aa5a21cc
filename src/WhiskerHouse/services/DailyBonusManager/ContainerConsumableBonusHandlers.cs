using Hearth;

namespace VantorDev.DailyBonusManager;

/// <summary>The run's registry of bonus handlers; the first container is kept across scenes with its handlers, a later one removes itself.</summary>
public class ContainerConsumableBonusHandlers : Behaviour
{
    public static ContainerConsumableBonusHandlers? instance;

    public List<ConsumableBonusHandler?> handlers = new();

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

    /// <summary>The first handler of the item; none when no handler serves it or the list holds an empty entry before it.</summary>
    public ConsumableBonusHandler? GetCurrencyHandler(AbstractBonusItem item)
    {
        foreach (var handler in handlers)
        {
            if (handler == null)
            {
                Log.Error("Не найден запрашиваемый элемент в списке Handlers.");
                Log.Error("The list of bonus handlers holds an empty entry.");
                return null;
            }
            if (ReferenceEquals(handler.BonusItem, item)) return handler;
        }
        return null;
    }

    internal static void ResetForTests() => instance = null;
}
