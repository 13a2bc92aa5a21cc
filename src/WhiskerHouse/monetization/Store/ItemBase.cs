using AnalyticsManager;
using Hearth;
using VantorDev.Extensions.IngoingText;

namespace RoroZiz.Store;

/// <summary>
/// An in-app product of the catalogue: its key, its product id in each platform store, the placeholder texts
/// shown until a store back end has reported the product, and its purchase status with a change event.
/// </summary>
public abstract class ItemBase : DataAsset, IItemPrice
{
    public string _id = "";
    public string _idIOS = "";
    public string _idOSX = "";
    public string _idAmazon = "";
    public string _idTVOS = "";
    public string _idGooglePlay = "";
    public string _idWindowsStore = "";
    public string _idAppGallery = "";
    public string temporaryTitle = "";
    public string temporaryDescription = "";
    public string temporaryPriceLabel = "";

    /// <summary>Raised when the purchase status really changes.</summary>
    public Action onChangeBoughtStatusEvent = delegate { };

    /// <summary>Raised when the platform store reports a promoted purchase of this item.</summary>
    public Action OnPromotionalPurchase = delegate { };

    public const string PromoPurchaseEvent = "came.from.promo-inapp";

    private bool isBought;

    /// <summary>The store-independent product key.</summary>
    public virtual string id => _id;
    public virtual string idOSX => _idOSX;
    public virtual string idIOS => _idIOS;
    public virtual string idAmazon => _idAmazon;
    public virtual string idTVOS => _idTVOS;
    public virtual string idGooglePlay => _idGooglePlay;
    public virtual string idWindowsStore => _idWindowsStore;
    public virtual string idAppGallery => _idAppGallery;

    public virtual string Title => Product is { } p ? p.Title : temporaryTitle;
    public virtual string description => Product is { } p ? p.Description : temporaryDescription;
    public virtual string price => Product is { } p ? p.Price : temporaryPriceLabel;
    public virtual decimal priceValue => Product?.PriceValue ?? 0m;

    /// <summary>The product data last reported by a store back end; absent until then.</summary>
    public StoreProduct? Product { get; set; }

    public ProductTypes ProductType => GetItemType();

    /// <summary>Whether the store last reported the item as purchased; the change event fires on a real change only.</summary>
    public bool bought
    {
        get => isBought;
        set
        {
            if (isBought == value) return;
            isBought = value;
            onChangeBoughtStatusEvent();
        }
    }

    /// <summary>Stores the reported product (none clears it); a promoted purchase runs its handling.</summary>
    public virtual void UpdateInfo(StoreProduct? product)
    {
        Product = product;
        if (product is { IsPromoBuy: true }) OnPromoPurchaseHandler();
    }

    public abstract ProductTypes GetItemType();

    /// <summary>Asks the store manager to buy this item.</summary>
    public void Buy()
    {
        if (StoreManager.Instance == null)
        {
            Log.Error("Не найден StoreManager на сцене.");
            return;
        }
        StoreManager.Instance.BuyItem(this);
    }

    /// <summary>The digits, commas and full stops of a price text, in order.</summary>
    public string ParsePrice(string text) => WrapperProductFactory.ParsePrice(text);

    internal void OnPromoPurchaseHandler()
    {
        StoreLog.Log("OnPromotionalPurchase: " + id);
        OnPromotionalPurchase();
        EventManager.LogEventWithData(PromoPurchaseEvent, new OrderedDictionary<string, string> { ["inappID"] = idGooglePlay });
    }

    /// <summary>Trims blanks and no-break spaces from the store ids (the key stays as entered).</summary>
    public void OnValidate()
    {
        _idAmazon = TrimId(_idAmazon);
        _idGooglePlay = TrimId(_idGooglePlay);
        _idIOS = TrimId(_idIOS);
        _idOSX = TrimId(_idOSX);
        _idTVOS = TrimId(_idTVOS);
        _idWindowsStore = TrimId(_idWindowsStore);
        _idAppGallery = TrimId(_idAppGallery);
    }

    private static string TrimId(string value) => value?.Trim(' ', '\u00A0') ?? "";
}
