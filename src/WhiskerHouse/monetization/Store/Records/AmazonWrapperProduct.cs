namespace RoroZiz.Store;

/// <summary>One product of an Amazon product request, with the subscription group ("" for other items).</summary>
public class AmazonWrapperProduct : WrapperProduct
{
    public string group = "";

    protected internal override void WriteFields(JsonTree obj)
    {
        base.WriteFields(obj);
        Put(obj, "group", group);
    }

    protected internal override void ReadFields(JsonTree obj)
    {
        base.ReadFields(obj);
        group = Text(obj, "group");
    }
}
