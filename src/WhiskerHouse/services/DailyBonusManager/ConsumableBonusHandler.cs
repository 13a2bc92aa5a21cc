using System.Globalization;
using Hearth;

namespace VantorDev.DailyBonusManager;

/// <summary>
/// Grants a consumable bonus on request when its release date has passed on the world-clock time: the release
/// date moves on by the duration and the shop item's goods are granted, both in one preference save. Before the
/// world-clock time has arrived nothing is granted.
/// </summary>
public class ConsumableBonusHandler : AbstractBonusHandler
{
    public const string NotConsumableBonus = "В данный Handler можно назначать только ConsumableBonusItem";

    protected override void OnCreate()
    {
        if (bonusItem != null && bonusItem is not ConsumableBonusItem)
        {
            Log.Error(NotConsumableBonus);
            bonusItem = null;
        }
        base.OnCreate();
    }

    public override void ChangeBonus()
    {
        if (bonusItem is not ConsumableBonusItem item || item.ShopData == null) return;
        var elapsed = CalculateRemainingTime();
        if (!Synchronised)
        {
            Log.Info($"Daily bonus {item.ShopData.Id}: waiting for the world-clock time; nothing is granted yet.");
            return;
        }
        var now = currentDateTime + elapsed;
        if (now < item.ReleaseDate) return;
        item.AddTime(now);
        item.ShopData.PurchaseItem();
        Preferences.Save();
        CalculateRemainingTime();
        Log.Info($"Daily bonus {item.ShopData.Id}: +{item.ShopData.ValueConsumable} granted; the next one at "
            + item.ReleaseDate.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture) + " UTC");
    }
}
