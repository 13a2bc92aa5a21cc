namespace VantorDev.Extensions.IngoingText;

/// <summary>The price text of a store item.</summary>
public class IngoingPrice : AbstractIngoingText
{
    public IItemPrice? itemBase;

    public override string Text => (itemBase ?? throw new InvalidOperationException($"IngoingPrice '{Name}' has no item.")).price;
}
