/*
 * Maps a product's text fields to and from one flat JSON object; the inherited ToJson and FromJson
 * create the object or the record and call these overrides.
 */
namespace RoroZiz.Store;

/// <summary>A product as the store reports it: the request's key and name, its state, price and periods.</summary>
public class BaseWrapperProducts : StoreJsonRecord
{
    public string name = "";
    public string key = "";
    public string type = "";
    public string state = "";
    public string price = "";
    public string discount = "";
    public string subscriptionPeriod = "";
    public string trialSubscriptionPeriod = "";

    /// <summary>
    /// Each key must match the one in ReadFields, or the value is lost on the way back.
    /// </summary>
    protected internal override void WriteFields(JsonTree obj)
    {
        Put(obj, "name", name);
        Put(obj, "key", key);
        Put(obj, "type", type);
        Put(obj, "state", state);
        Put(obj, "price", price);
        Put(obj, "discount", discount);
        Put(obj, "subscriptionPeriod", subscriptionPeriod);
        Put(obj, "trialSubscriptionPeriod", trialSubscriptionPeriod);
    }

    /// <summary>
    /// Text accepts string members only, so a price sent as the number 4.99 reads as "" instead of
    /// failing.
    /// </summary>
    protected internal override void ReadFields(JsonTree obj)
    {
        name = Text(obj, "name");
        key = Text(obj, "key");
        type = Text(obj, "type");
        state = Text(obj, "state");
        price = Text(obj, "price");
        discount = Text(obj, "discount");
        subscriptionPeriod = Text(obj, "subscriptionPeriod");
        trialSubscriptionPeriod = Text(obj, "trialSubscriptionPeriod");
    }
}
