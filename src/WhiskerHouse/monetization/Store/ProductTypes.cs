namespace RoroZiz.Store;

/// <summary>The kinds of in-app products.</summary>
public enum ProductTypes
{
    Consumable = 0,
    NonConsumable = 1,
    Subscription = 2,
}
