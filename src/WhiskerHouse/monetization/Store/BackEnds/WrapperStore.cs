using TibPurchase;

namespace RoroZiz.Store;

/// <summary>A plugin back end that starts once the purchase plugin has, and writes its own purchase request.</summary>
public abstract class WrapperStore : PurchaseStore
{
    private bool initializationQueued;

    public override void Init(ItemBase[] items)
    {
        all = new List<ItemBase>(items ?? []);
        Subscribe();
        if (Purchase.isInit) Initialization();
        else if (!initializationQueued)
        {
            initializationQueued = true;
            Purchase.isInitPlugin(Initialization);
        }
    }

    /// <summary>The text handed to the plugin's purchase call for the item.</summary>
    public abstract string GetBuyJson(ItemBase item);

    /// <summary>The product request: each item's record as JSON, in catalogue order, as one JSON array.</summary>
    protected string BuildRequest(Func<ItemBase, WrapperProduct> record)
    {
        var sb = new System.Text.StringBuilder("[");
        foreach (var item in all) sb.Append(record(item).ToJson()).Append(',');
        if (all.Count > 0) sb.Length--;
        return sb.Append(']').ToString();
    }
}
