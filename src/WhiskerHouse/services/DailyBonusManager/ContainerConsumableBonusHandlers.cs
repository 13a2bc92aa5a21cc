namespace VantorDev.DailyBonusManager;

/// <summary>The run's registry of bonus handlers, kept across scenes with its handlers.</summary>
public class ContainerConsumableBonusHandlers : PersistentHandlerRegistry<ContainerConsumableBonusHandlers, ConsumableBonusHandler>
{
    /// <summary>The first handler of the item; none when no handler serves it or the list holds an empty entry before it.</summary>
    public ConsumableBonusHandler? GetCurrencyHandler(AbstractBonusItem item) => Find(h => ReferenceEquals(h.BonusItem, item));
}
