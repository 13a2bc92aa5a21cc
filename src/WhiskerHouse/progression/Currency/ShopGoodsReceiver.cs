using Hearth;
using RoroZiz.ShopData;

/// <summary>
/// The wallets that shop goods fill: each listed grant credits the wallet named by its id with its amount. The
/// credit is written, not saved; whoever raised the grant saves it with its own record.
/// </summary>
public class ShopGoodsReceiver : Behaviour
{
    public List<ItemConsumableShop?> goods = new();

    private readonly List<(ItemConsumableShop entry, Action credit)> bound = new();

    protected override void OnEnable()
    {
        foreach (var entry in goods)
        {
            if (entry == null) continue;
            if (entry.Id.Length == 0)
            {
                Log.Error($"Shop goods '{entry.Name}' have no id; no wallet receives them.");
                continue;
            }
            var wallet = CurrencyWallet.For(entry.Id, 0);
            int amount = entry.ValueConsumable;
            Action credit = () => wallet.Credit(amount);
            entry.onPurchasedData += credit;
            bound.Add((entry, credit));
        }
    }

    protected override void OnDisable()
    {
        foreach (var (entry, credit) in bound) entry.onPurchasedData = (entry.onPurchasedData - credit) ?? delegate { };
        bound.Clear();
    }
}
