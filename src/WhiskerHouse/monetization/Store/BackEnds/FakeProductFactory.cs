namespace RoroZiz.Store;

/// <summary>Products of the test store: none, so items show their placeholders.</summary>
public static class FakeProductFactory
{
    public static StoreProduct? CreateProduct(ItemBase item) => null;
}
