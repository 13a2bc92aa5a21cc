namespace RoroZiz.Store;

/// <summary>One product of a product request: the item's key, its store product id and its type.</summary>
public class WrapperProduct : StoreJsonRecord
{
    public string key = "";
    public string name = "";
    public string type = "";

    protected internal override void WriteFields(JsonTree obj)
    {
        Put(obj, "key", key);
        Put(obj, "name", name);
        Put(obj, "type", type);
    }

    protected internal override void ReadFields(JsonTree obj)
    {
        key = Text(obj, "key");
        name = Text(obj, "name");
        type = Text(obj, "type");
    }
}
