/*
 * Keeps the request's fields and the store's fields side by side in one flat JSON object: each
 * override lets WrapperProduct handle key, name and type, then handles its own.
 */
namespace RoroZiz.Store;

/// <summary>The product part of a status: the request's fields, then what the store knows of it.</summary>
public class WrapperProductFull : WrapperProduct
{
    /// <summary>
    /// Several of these fields also exist in AvaliableProduct, but the two classes share only
    /// StoreJsonRecord, so a field added to one does not appear in the other.
    /// </summary>
    public string state = "";
    public string title = "";
    public string description = "";
    public string id = "";
    public string price = "";
    public string discount = "";
    public string subscriptionPeriod = "";
    public string trialSubscriptionPeriod = "";

    protected internal override void WriteFields(JsonTree obj)
    {
        base.WriteFields(obj);
        Put(obj, "state", state);
        Put(obj, "title", title);
        Put(obj, "description", description);
        Put(obj, "id", id);
        Put(obj, "price", price);
        Put(obj, "discount", discount);
        Put(obj, "subscriptionPeriod", subscriptionPeriod);
        Put(obj, "trialSubscriptionPeriod", trialSubscriptionPeriod);
    }

    protected internal override void ReadFields(JsonTree obj)
    {
        // Without this call key, name and type would stay "" in a record made by FromTree.
        base.ReadFields(obj);
        state = Text(obj, "state");
        title = Text(obj, "title");
        description = Text(obj, "description");
        id = Text(obj, "id");
        price = Text(obj, "price");
        discount = Text(obj, "discount");
        subscriptionPeriod = Text(obj, "subscriptionPeriod");
        trialSubscriptionPeriod = Text(obj, "trialSubscriptionPeriod");
    }
}
