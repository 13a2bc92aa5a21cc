using Hearth;
using RoroZiz.Store;

namespace RoroZiz.BridgeStore;

/// <summary>
/// Base of views that show what <see cref="period"/> units of a subscription lasting
/// <see cref="subscriptionDuration"/> units cost, once the store has its price.
/// </summary>
public abstract class AbstractViewPricePeriod : Behaviour
{
    public ItemSubscription? itemSubscription;
    public int subscriptionDuration = 30;
    public int period = 1;

    private bool listening;

    public abstract void ShowProfit(bool inited);

    protected override void OnStart()
    {
        // A part can never be longer than the whole.
        if (subscriptionDuration < period) period = subscriptionDuration;
        if (StoreManager.Inited)
        {
            ShowProfit(true);
            return;
        }
        listening = true;
        StoreManager.onInit += ShowProfit;
    }

    protected override void OnDestroy()
    {
        if (listening) StoreManager.onInit -= ShowProfit;
        listening = false;
    }

    /// <summary>False, with an error line, when the view has no subscription to price.</summary>
    protected bool HasItem()
    {
        if (itemSubscription != null) return true;
        Log.Error($"Price view '{Name}' has no subscription item; it shows no price.");
        return false;
    }
}
