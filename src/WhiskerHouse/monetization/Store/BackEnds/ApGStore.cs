/*
 * Reports a failed initialisation for AppGallery, clearing inited before OnInit(false) on both
 * failure paths. In the editor, Buy marks the item as bought and completes it without asking a
 * store.
 */
using Hearth;

namespace RoroZiz.Store;

/// <summary>The AppGallery placeholder: its initialisation always fails; purchases complete only inside the editor.</summary>
public class ApGStore : BaseStore
{
    public bool hasInternet => InternetChecker.IsInternetEnabled;

    public override void Init(ItemBase[] items)
    {
        StoreLog.LogError("[STORE]: Необходимо включить Appgalery!");
        inited = false;
        OnInit(false);
    }

    public void InitFailed(Exception exception)
    {
        StoreLog.Log("[Store]: Init failed!\n" + exception.Message);
        inited = false;
        OnInit(false);
    }

    public override void Buy(ItemBase item, Action<ItemBase>? success, Action<ItemBase>? failure)
    {
        if (!Application.IsEditor) return;
        item.bought = true;
        // The product is built from the item's own current texts and price, so the purchase leaves
        // them as they were.
        item.UpdateInfo(new StoreProduct(item.Title, item.description, item.price, item.priceValue, "", false, false));
        CompletePurchase(item);
    }
}
