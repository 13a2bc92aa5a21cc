using VantorDev.Extensions.IngoingText;

/// <summary>The price text of a store item, on a scene object.</summary>
public class IngoingPrice : AbstractIngoingText
{
    public IItemPrice? item;

    public override string Text => (item ?? throw new InvalidOperationException($"IngoingPrice '{SceneObject.Name}' has no item.")).price;
}
