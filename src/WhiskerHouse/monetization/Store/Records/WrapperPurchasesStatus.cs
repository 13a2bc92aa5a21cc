/*
 * Carries the state, product, trial flag, expiry text and error of one result between fields and a
 * JSON tree. The product and the error are nested records, which WriteFields and ReadFields hand
 * to their own conversions.
 */
namespace RoroZiz.Store;

/// <summary>One Android status or purchase result. <see cref="order_id"/> names the store's order of a completed purchase.</summary>
public class WrapperPurchasesStatus : StoreJsonRecord
{
    public const string DateForm = "yyyy/MM/dd HH:mm";

    public string state = "";
    public WrapperProductFull product = new();
    public bool is_trial;
    public string expiration_date = "";
    public AndroidError error = new();
    public string order_id = "";

    protected internal override void WriteFields(JsonTree obj)
    {
        Put(obj, "state", state);
        obj["product"] = product.ToTree();
        Put(obj, "is_trial", is_trial);
        Put(obj, "expiration_date", expiration_date);
        obj["error"] = error.ToTree();
        // Written only when there is an order, so a result with an empty order_id has no such
        // member instead of an empty one.
        if (order_id.Length > 0) Put(obj, "order_id", order_id);
    }

    protected internal override void ReadFields(JsonTree obj)
    {
        state = Text(obj, "state");
        product = FromTree<WrapperProductFull>(obj["product"]);
        is_trial = Bool(obj, "is_trial");
        expiration_date = Text(obj, "expiration_date");
        error = FromTree<AndroidError>(obj["error"]);
        order_id = Text(obj, "order_id");
    }
}
