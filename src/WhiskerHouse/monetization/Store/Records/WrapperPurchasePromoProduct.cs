namespace RoroZiz.Store;

/// <summary>An Apple promoted purchase: the product the store started buying.</summary>
public class WrapperPurchasePromoProduct : StoreJsonRecord
{
    public BaseWrapperProducts product = new();

    protected internal override void WriteFields(JsonTree obj) => obj["product"] = product.ToTree();

    protected internal override void ReadFields(JsonTree obj) => product = FromTree<BaseWrapperProducts>(obj["product"]);
}
