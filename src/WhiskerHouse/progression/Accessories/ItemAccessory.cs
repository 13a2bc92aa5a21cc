using Hearth;
using VantorDev.ConfigsAdapter;

/// <summary>
/// A cat, hat or collar the player can own: its key (also the preference that marks it owned), its description,
/// its price in a currency and its unlock event. With <see cref="isDataParceZorv"/> the price and a give-away unlock
/// come from the configuration.
/// </summary>
public abstract class ItemAccessory : DataAsset
{
    /// <summary>Raised with the analytics key once, when the item first becomes the player's.</summary>
    public event Action<string> onUnlock = delegate { };

    public string ItemName = "item";
    public string desription = "";
    public string itemAnalyticsKey = "";
    public int price;
    public bool isBought;
    public bool isPremium;
    public bool isDataParceZorv;
    public AdapterConfigFloat? catPrice;
    public AdapterConfigBool? catUnlock;

    private float? reportedPrice;

    public virtual bool IsBought
    {
        get => isBought || isPremium || PlayerPrefsHelper.GetInt(ItemName, 0) == 1
            || (isDataParceZorv && catUnlock is not null && catUnlock.ValueConfig);
        set
        {
            // An owned item stays owned: there is no way back to unowned.
            if (!value || IsBought) return;
            Prefs.Save(ItemName, 1);
            onUnlock(itemAnalyticsKey);
        }
    }

    public virtual bool IsPremium => isPremium;

    public virtual void Unlock() => IsBought = true;

    public abstract void BuyItem(CurrencyData currency);

    public string ItemAnalyticsKey => itemAnalyticsKey;

    public string Desciption => desription;

    /// <summary>The price: the configured one (its whole part) when the configuration sets it, else the authored one.</summary>
    public int Price => isDataParceZorv && catPrice is not null ? ConfiguredPrice(catPrice) : price;

    /// <summary>
    /// Pays the price when the currency holds enough and marks the item owned. An owned item is not sold again,
    /// and a purchase never adds money.
    /// </summary>
    protected void PayAndOwn(CurrencyData currency)
    {
        if (IsBought)
        {
            Log.Info($"Item '{ItemName}' is owned already; nothing is paid.");
            return;
        }
        int cost = Price;
        if (currency.Currency < cost) return;
        currency.Currency -= cost;
        IsBought = true;
    }

    // Before the configuration has filled its value reads 0; until then the authored price holds.
    private int ConfiguredPrice(AdapterConfigFloat config)
    {
        if (!config.IsInited) return price;
        float value = config.ValueConfig;
        if (!float.IsNaN(value) && value >= 0f && value < 2147483648f) return (int)value;
        // Each bad value is reported once, not at every look at the price.
        if (reportedPrice is not { } reported || !reported.Equals(value))
        {
            reportedPrice = value;
            Log.Error($"Item '{ItemName}': the configured price {value} of '{config.IdConfig}' is not a price; the authored {price} holds.");
        }
        return price;
    }
}
