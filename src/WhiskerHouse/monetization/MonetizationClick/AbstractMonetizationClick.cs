using Hearth;
using RoroZiz.InterstitialManager;
using RoroZiz.Store;
using VantorDev.ConfigsAdapter;
using VantorDev.ConfigsAdapter.Views;

namespace VantorDev.ConfigsAdapterExtenxions.MonetizationClick;

/// <summary>
/// A click whose meaning comes from the configuration: an object {"buyID", "isBuy", "windowID"} says whether it buys
/// a subscription or opens an offer window. A value that is not such an object keeps the authored item and window.
/// </summary>
public abstract class AbstractMonetizationClick : BaseCheckViewConfig<AdapterConfigJson>
{
    public const string BUY_ID_KEY = "buyID";
    public const string IS_BUY_KEY = "isBuy";
    public const string WINDOW_ID_KEY = "windowID";

    public InterstitialWindow? defaultWindow;
    public InterstitialWindow? window;
    public ItemBase? itemDefault;
    public ItemBase? toBuy;
    public string windowID = "";
    public bool isBuy;
    public string id = "";

    protected override void SetView()
    {
        var value = config?.ValueConfig ?? JsonTree.Missing;
        if (!value.IsObject || !value.HasKey(IS_BUY_KEY) || !(value.HasKey(BUY_ID_KEY) || value.HasKey(WINDOW_ID_KEY)))
            Log.Error($"Monetization click '{SceneObject.Name}': the value {value} is not an object with \"isBuy\" and \"buyID\" or \"windowID\"; the defaults are used.");
        // The ids are the strings' own texts, not their JSON form with its quotes.
        id = value[BUY_ID_KEY].IsString ? value[BUY_ID_KEY].Value : "";
        isBuy = value[IS_BUY_KEY].AsBool;
        windowID = value[WINDOW_ID_KEY].IsString ? value[WINDOW_ID_KEY].Value : "";
        ChoseSub();
        ChoseWindow();
    }

    public void ChoseSub()
    {
        if (StoreManager.Instance is { } store)
            foreach (var item in store.subscriptions)
                if (item != null && item.id == id)
                {
                    toBuy = item;
                    return;
                }
        if (toBuy == null) toBuy = itemDefault;
    }

    public void ChoseWindow()
    {
        if (InterstitialContainer.Instance is not { } registry)
        {
            Log.Error($"Monetization click '{SceneObject.Name}': no offer registry; the default window is used.");
            window = defaultWindow;
            return;
        }
        window = registry[windowID] is { interstitialWindow: { } found } ? found : defaultWindow;
    }

    public abstract void OnClick();
}
