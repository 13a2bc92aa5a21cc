using RoroZiz.ShopData;
using RoroZiz.Store;

namespace VantorDev.DailyBonusManager;

/// <summary>
/// A bonus granted through a consumable shop item, once per <see cref="bonusDuration"/>. Its release date is kept
/// under "StartDate" + the shop item's id; never taken, it is the minimum date, so the first bonus is there at once.
/// </summary>
public class ConsumableBonusItem : AbstractBonusItem
{
    public const string START_DATE = "StartDate";

    public BonusDuration bonusDuration = new();
    public ItemConsumableShop? ShopData;

    // The stored date, read once: the item is its only writer.
    private DateTime? cached;

    public virtual BonusDuration Duration => bonusDuration;

    public override bool IsShopData => ShopData != null;

    private string Key => START_DATE + ShopData!.Id;

    /// <summary>The stored release date; setting it writes the date (the handler saves it with the grant) and raises <see cref="AbstractBonusItem.onChangeReleaseDate"/>.</summary>
    public override DateTime ReleaseDate
    {
        get
        {
            if (ShopData == null) return DateTime.MinValue;
            return cached ??= DateTimePrefs.GetDateTime(Key, DateTime.MinValue);
        }
        set
        {
            if (ShopData == null) return;
            if (ReleaseDate != value)
            {
                DateTimePrefs.WriteDateTime(Key, value);
                cached = value;
            }
            onChangeReleaseDate();
        }
    }

    /// <summary>The next release: <paramref name="currentDate"/> plus the duration.</summary>
    public void AddTime(DateTime currentDate) => ReleaseDate = currentDate + Duration.DurationAsTimeSpan;
}
