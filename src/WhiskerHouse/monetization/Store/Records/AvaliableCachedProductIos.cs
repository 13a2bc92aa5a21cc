/*
 * Adds the subscription group to the inherited product fields; both overrides call the base first,
 * so one flat JSON object carries the whole chain of classes.
 */
namespace RoroZiz.Store;

/// <summary>An Apple cached product, with its subscription group.</summary>
public class AvaliableCachedProductIos : AvaliableProduct
{
    public string subscriptionGroupIdentifier = "";

    protected internal override void WriteFields(JsonTree obj)
    {
        base.WriteFields(obj);
        Put(obj, "subscriptionGroupIdentifier", subscriptionGroupIdentifier);
    }

    protected internal override void ReadFields(JsonTree obj)
    {
        base.ReadFields(obj);
        subscriptionGroupIdentifier = Text(obj, "subscriptionGroupIdentifier");
    }
}
