/// <summary>Prices of the accessories by their index in their list: 0 for an item that is owned or not in the list.</summary>
public class PriceController
{
    public readonly Cat?[] cats;
    public readonly List<Cat> catsList;
    public readonly List<DressItem?> collarsList;
    public readonly List<DressItem?> hatsList;

    public PriceController(DressItem?[] collars, DressItem?[] hats, Cat?[] cats)
    {
        collarsList = new List<DressItem?>(collars);
        hatsList = new List<DressItem?>(hats);
        this.cats = cats;
        catsList = cats.Where(c => c is not null && !c.IsBlank).Select(c => c!).ToList();
    }

    public int GetCollarPrice(int id) => PriceOf(At(collarsList, id));

    public int GetHatPrice(int id) => PriceOf(At(hatsList, id));

    public int GetCatPrice(int id) => PriceOf(At(catsList, id));

    public int GetCat(Cat? cat) => PriceOf(cat);

    private static T? At<T>(List<T> list, int id) where T : class? => id >= 0 && id < list.Count ? list[id] : null;

    private static int PriceOf(ItemAccessory? item) => item is null || item.IsBought ? 0 : item.Price;
}
