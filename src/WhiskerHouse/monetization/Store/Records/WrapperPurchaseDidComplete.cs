/*
 * Nests a status and an error record, each under its own member.
 */
namespace RoroZiz.Store;

/// <summary>The Apple purchase result: the product's status and an error.</summary>
public class WrapperPurchaseDidComplete : StoreJsonRecord
{
    public StatusApple status = new();
    public Error error = new();

    protected internal override void WriteFields(JsonTree obj)
    {
        obj["status"] = status.ToTree();
        obj["error"] = error.ToTree();
    }

    protected internal override void ReadFields(JsonTree obj)
    {
        // FromTree gives a default record for a member that is not an object, so an absent error
        // reads as code 0.
        status = FromTree<StatusApple>(obj["status"]);
        error = FromTree<Error>(obj["error"]);
    }
}
