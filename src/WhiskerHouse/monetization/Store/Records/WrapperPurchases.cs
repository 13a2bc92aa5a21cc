/*
 * Converts the answer to a product query to and from a JSON tree. WriteFields and ReadFields must
 * use the same three member names, or a written answer can't be read back; ReadList rebuilds both
 * lists.
 */
namespace RoroZiz.Store;

/// <summary>The Apple product answer: the products the store has, the requests it did not know, and an error.</summary>
public class WrapperPurchases : StoreJsonRecord
{
    public List<AvaliableProduct> availableProducts = new();
    public List<InvalidRequests> invalidRequests = new();
    public Error? error;

    protected internal override void WriteFields(JsonTree obj)
    {
        var products = JsonTree.NewArray();
        foreach (var p in availableProducts) products.Add(p.ToTree());
        obj["availableProducts"] = products;
        var invalid = JsonTree.NewArray();
        foreach (var r in invalidRequests) invalid.Add(r.ToTree());
        obj["invalidRequests"] = invalid;
        // A null error is written as a default Error record, so the output has an error member
        // either way.
        obj["error"] = (error ?? new Error()).ToTree();
    }

    protected internal override void ReadFields(JsonTree obj)
    {
        availableProducts = ReadList<AvaliableProduct>(obj["availableProducts"]);
        invalidRequests = ReadList<InvalidRequests>(obj["invalidRequests"]);
        error = FromTree<Error>(obj["error"]);
    }

    private static List<T> ReadList<T>(JsonTree node) where T : StoreJsonRecord, new()
    {
        var list = new List<T>();
        // Elements that are not JSON objects are skipped, so the list can be shorter than the
        // array: an object followed by the number 5 gives one record.
        foreach (var element in node.Children)
            if (element.IsObject) list.Add(FromTree<T>(element));
        return list;
    }
}
