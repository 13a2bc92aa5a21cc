using Hearth;

namespace RoroZiz.Store;

/// <summary>A simple back end: every item gets a fixed price at once; purchases complete only inside the editor.</summary>
public class StoreWSA : BaseStore
{
    public const string Price = "0.01$";

    public override void Init(ItemBase[] items)
    {
        foreach (var item in items) item.UpdateInfo(WSAProductFactory.CreateEditorProduct(Price));
        inited = true;
        OnInit(true);
    }

    public override void Buy(ItemBase item, Action<ItemBase>? success, Action<ItemBase>? failure)
    {
        if (!Application.IsEditor) return;
        // An item without product data has nothing to copy: its placeholders stand in.
        var product = new StoreProduct(item.Title, item.description, item.price, item.priceValue, "", false, false);
        item.UpdateInfo(product);
        item.bought = true;
        CompletePurchase(item);
    }
}
