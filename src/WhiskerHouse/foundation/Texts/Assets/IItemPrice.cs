namespace VantorDev.Extensions.IngoingText;

/// <summary>
/// What the price sources read of a store item: its price text. The store's item asset provides it
/// (the product's price once the store has filled it, its placeholder price before).
/// </summary>
public interface IItemPrice
{
    string price { get; }
}
