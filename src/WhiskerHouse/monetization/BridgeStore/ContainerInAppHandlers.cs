using RoroZiz.Store;

namespace RoroZiz.BridgeStore;

/// <summary>The run's registry of in-app handlers, kept across scenes.</summary>
public class ContainerInAppHandlers : PersistentHandlerRegistry<ContainerInAppHandlers, AbstractInAppHandler>
{
    /// <summary>The first handler serving the item; none when no handler does or the list holds an empty entry before it.</summary>
    public AbstractInAppHandler? GetInAppHandler(ItemBase inputInAppData) => Find(h => ReferenceEquals(h.InAppData, inputInAppData));
}
