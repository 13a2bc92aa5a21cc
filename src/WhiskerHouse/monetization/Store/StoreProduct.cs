namespace RoroZiz.Store;

/// <summary>What a store back end reports of one product: texts, price and purchase flags.</summary>
public sealed class StoreProduct
{
    public StoreProduct(string Title, string Description, string Price, decimal PriceValue, string IntroductoryPrice, bool IsPurchaseInfo, bool IsPromoBuy)
    {
        this.Title = Title;
        this.Description = Description;
        this.Price = Price;
        this.PriceValue = PriceValue;
        this.IntroductoryPrice = IntroductoryPrice;
        this.IsPurchaseInfo = IsPurchaseInfo;
        this.IsPromoBuy = IsPromoBuy;
    }

    public string Title { get; set; }
    public string Description { get; set; }
    /// <summary>The formatted price, currency sign included.</summary>
    public string Price { get; set; }
    public decimal PriceValue { get; set; }
    /// <summary>The introductory (discounted) price text; empty when there is none.</summary>
    public string IntroductoryPrice { get; set; }
    /// <summary>The product reports a completed purchase.</summary>
    public bool IsPurchaseInfo { get; set; }
    /// <summary>The product reports a promoted purchase started from the platform store.</summary>
    public bool IsPromoBuy { get; set; }
}
