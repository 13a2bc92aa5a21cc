/*
 * Switches one badge object from two sources, the store's initialisation result and the sale's
 * success or failure event. OnCreate sets the first state and subscribes, and OnDestroy detaches
 * the same stored delegates. The sources are not combined: each report overwrites the state the
 * one before it left.
 */
using Hearth;
using RoroZiz.Store;

namespace VantorDev.OfferTemplates;

/// <summary>Shows the sale badge while the store is open and the sale gives a percent; the last report decides.</summary>
public class SaleView : Behaviour
{
    public IngoingSale? ingoingSale;
    public SceneObject? saleView;

    private Action<bool>? onInit;
    private Action? enable, disable;

    protected override void OnCreate()
    {
        StoreManager.onInit += onInit = StoreManager_onInit;
        saleView?.SetActive(StoreManager.Inited);
        // Without a sale the badge follows the store alone.
        if (ingoingSale == null) return;
        ingoingSale.OnFailed += disable = Disable;
        ingoingSale.OnSuccess += enable = Enable;
    }

    protected override void OnDestroy()
    {
        if (onInit != null) StoreManager.onInit -= onInit;
        if (ingoingSale == null) return;
        if (disable != null) ingoingSale.OnFailed -= disable;
        if (enable != null) ingoingSale.OnSuccess -= enable;
    }

    public void StoreManager_onInit(bool result) => saleView?.SetActive(result);

    public void Enable() => saleView?.SetActive(true);

    public void Disable() => saleView?.SetActive(false);
}
