using Hearth;

namespace RoroZiz.ShopData;

/// <summary>A game-side shop item that handlers watch.</summary>
public class ItemShop : DataAsset
{
    public string id = "";

    public Action onChangeStatusItem = delegate { };

    public string Id => id;
}
