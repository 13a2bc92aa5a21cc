/*
 * Runs purchases through a dialog found in the scene instead of a real store. Init needs a
 * FakeStoreController there, and Buy then opens its dialog with two callbacks, one completing the
 * purchase and one cancelling it.
 */
using Hearth;

namespace RoroZiz.Store;

/// <summary>A test store: initialises when the scene has a fake-store controller, and buys through its dialog.</summary>
public class StoreFake : BaseStore
{
    public FakeStoreController? fakeStoreController;

    public override void Init(ItemBase[] items)
    {
        fakeStoreController = SceneObject.FindFirst<FakeStoreController>();
        if (fakeStoreController == null)
        {
            inited = false;
            OnInit(false);
            StoreLog.LogError("На сцене не обнаружен FakeStoreController.");
            return;
        }
        // The factory returns null for any item, so this passes no product data.
        foreach (var item in items) item.UpdateInfo(FakeProductFactory.CreateProduct(item));
        inited = true;
        OnInit(true);
    }

    public override void Buy(ItemBase item, Action<ItemBase>? success, Action<ItemBase>? failure)
    {
        if (!inited)
        {
            OnItemPurchaseFail(item, PurchaseFailureReason.Unknown);
            return;
        }
        if (fakeStoreController == null) return;
        fakeStoreController.ShowFakeStore(item, TestSuccess, TestFailure);
    }

    private void TestSuccess(ItemBase item)
    {
        // Set before completion, so the item already counts as bought when CompletePurchase runs.
        item.bought = true;
        CompletePurchase(item);
    }

    // A refused test purchase counts as a cancel.
    private void TestFailure(ItemBase item) => OnItemPurchaseCancel(item);
}
