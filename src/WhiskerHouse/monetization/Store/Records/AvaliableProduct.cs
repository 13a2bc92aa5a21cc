namespace RoroZiz.Store;

/// <summary>A product the store has, with its full store id, title and description.</summary>
public class AvaliableProduct : BaseWrapperProducts
{
    public string id = "";
    public string title = "";
    public string description = "";

    protected internal override void WriteFields(JsonTree obj)
    {
        base.WriteFields(obj);
        Put(obj, "id", id);
        Put(obj, "title", title);
        Put(obj, "description", description);
    }

    protected internal override void ReadFields(JsonTree obj)
    {
        base.ReadFields(obj);
        id = Text(obj, "id");
        title = Text(obj, "title");
        description = Text(obj, "description");
    }
}
