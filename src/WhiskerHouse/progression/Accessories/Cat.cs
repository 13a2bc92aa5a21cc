using System.Globalization;

/// <summary>A cat of the cat-select screen; a blank one only keeps a place in the list.</summary>
public class Cat : ItemAccessory, IBlank
{
    public bool IsBlank;

    public bool IsBlankEmpty => IsBlank;

    public string GetPrice() => Price.ToString(CultureInfo.InvariantCulture);

    public override void Unlock()
    {
        base.Unlock();
        Prefs.Save(ItemName, 1);
    }

    public override void BuyItem(CurrencyData currency) => PayAndOwn(currency);
}
