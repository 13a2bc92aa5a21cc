/// <summary>A hat or a collar.</summary>
public class DressItem : ItemAccessory
{
    public override void Unlock()
    {
        base.Unlock();
        Prefs.Save(ItemName, 1);
    }

    public override void BuyItem(CurrencyData currency) => PayAndOwn(currency);
}
