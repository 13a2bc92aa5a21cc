/*
 * Wraps a list of StatusApple records in an object, under its one member "statuses".
 */
namespace RoroZiz.Store;

/// <summary>The Apple status list.</summary>
public class StatusesIOS : StoreJsonRecord
{
    public List<StatusApple> statuses = new();

    protected internal override void WriteFields(JsonTree obj)
    {
        var list = JsonTree.NewArray();
        foreach (var s in statuses) list.Add(s.ToTree());
        obj["statuses"] = list;
    }

    protected internal override void ReadFields(JsonTree obj)
    {
        // A fresh list replaces the old one, so reading twice does not append; elements that are
        // not objects are skipped.
        statuses = new();
        foreach (var element in obj["statuses"].Children)
            if (element.IsObject) statuses.Add(FromTree<StatusApple>(element));
    }
}
