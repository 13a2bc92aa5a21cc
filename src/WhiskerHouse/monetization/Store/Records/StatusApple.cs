/*
 * Holds a product's state, expiration number and trial flag, copied member by member to and from a
 * JSON object.
 */
namespace RoroZiz.Store;

/// <summary>One Apple status of a product.</summary>
public class StatusApple : StoreJsonRecord
{
    public string id = "";
    public string state = "";
    public int expirationDate;
    public bool isTrialPeriod;

    protected internal override void WriteFields(JsonTree obj)
    {
        Put(obj, "id", id);
        Put(obj, "state", state);
        Put(obj, "expirationDate", expirationDate);
        Put(obj, "isTrialPeriod", isTrialPeriod);
    }

    protected internal override void ReadFields(JsonTree obj)
    {
        id = Text(obj, "id");
        state = Text(obj, "state");
        // The member's kind is checked first, so an expirationDate sent as the text "5" reads as
        // 0.
        expirationDate = Int(obj, "expirationDate");
        isTrialPeriod = Bool(obj, "isTrialPeriod");
    }
}
