using Hearth;
using Hearth.UI;
using RoroZiz.Store;
using VantorDev.Localizator;

namespace WhiskerHouse.Samples;

/// <summary>
/// Keeps the store sample's rows up to date: each item's title as the store reports it, an owned mark, the
/// store's state and the last purchase result.
/// </summary>
public sealed class StoreSampleList : Behaviour
{
    public List<(ItemBase item, UiText title, UiText owned)> rows = new();
    public UiText? state;
    public UiText? result;

    private string ownedText = "";
    private string readyText = "";
    private string startingText = "";

    protected override void OnCreate()
    {
        ownedText = Localizator.GetString("store_owned");
        readyText = Localizator.GetString("store_ready");
        startingText = Localizator.GetString("store_not_ready");
        StoreManager.onItemPurchaseSuccess += Succeeded;
        StoreManager.onItemPurchaseCancel += Cancelled;
        StoreManager.onItemPurchaseAllFailed += Failed;
    }

    protected override void OnDestroy()
    {
        StoreManager.onItemPurchaseSuccess -= Succeeded;
        StoreManager.onItemPurchaseCancel -= Cancelled;
        StoreManager.onItemPurchaseAllFailed -= Failed;
    }

    protected override void OnUpdate()
    {
        if (state != null) SetText(state, StoreManager.Inited ? readyText : startingText);
        foreach (var (item, title, owned) in rows)
        {
            SetText(title, item.Title);
            SetText(owned, item.bought ? ownedText : "");
        }
    }

    // Texts are only set when they change, so steady frames neither allocate nor re-lay out.
    private static void SetText(UiText label, string text)
    {
        if (!ReferenceEquals(label.Text, text) && label.Text != text) label.Text = text;
    }

    private void Succeeded(ItemBase item) => Report($"Store sample: purchase of {item.id} succeeded");

    private void Cancelled(ItemBase item) => Report($"Store sample: purchase of {item.id} cancelled");

    private void Failed(ItemBase item, PurchaseFailureReason reason) => Report($"Store sample: purchase of {item.id} failed ({reason})");

    private void Report(string line)
    {
        Log.Info(line);
        if (result != null) result.Text = line["Store sample: ".Length..];
    }
}
