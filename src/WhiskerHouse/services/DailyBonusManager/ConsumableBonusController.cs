/*
 * Ties ChangeStatusItem to the shop item's purchase delegate between enabling and disabling, so
 * shopData must stay the same object in between.
 */
using Hearth;
using RoroZiz.ShopData;

namespace VantorDev.DailyBonusManager;

/// <summary>Hears each grant of its shop item while enabled.</summary>
public abstract class ConsumableBonusController : Behaviour
{
    public ItemConsumableShop? shopData;

    public abstract void ChangeStatusItem();

    protected override void OnEnable()
    {
        if (shopData != null) shopData.onPurchasedData += ChangeStatusItem;
    }

    protected override void OnDisable()
    {
        // Removing the last handler yields null; the empty delegate keeps the field callable.
        if (shopData != null) shopData.onPurchasedData = (shopData.onPurchasedData - ChangeStatusItem) ?? delegate { };
    }
}
