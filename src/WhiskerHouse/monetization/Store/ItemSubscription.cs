namespace RoroZiz.Store;

/// <summary>A product that renews by period, with its subscription group and an optional introductory price.</summary>
public class ItemSubscription : ItemBase
{
    public string groupId = "group1";
    public SubscriptionDuration subscriptionDuration = new();

    public override ProductTypes GetItemType() => ProductTypes.Subscription;

    public virtual SubscriptionDuration Duration => subscriptionDuration;

    public string GroupId => groupId;

    /// <summary>The introductory price text when the store has one, else the price.</summary>
    public virtual string IntroductoryPrice =>
        Product is { IntroductoryPrice.Length: > 0 } p ? p.IntroductoryPrice : price;

    /// <summary>The introductory price's number when the store has one, else the price's.</summary>
    public virtual decimal IntroductoryPriceValue =>
        Product is { IntroductoryPrice.Length: > 0 } p ? PriceReader.Read(p.IntroductoryPrice) : priceValue;

    /// <summary>"." and the part of a product id after its last full stop; none for none.</summary>
    public static string? SlpitID(string? id)
    {
        if (id is null) return null;
        int dot = id.LastIndexOf('.');
        return "." + (dot < 0 ? id : id[(dot + 1)..]);
    }
}
