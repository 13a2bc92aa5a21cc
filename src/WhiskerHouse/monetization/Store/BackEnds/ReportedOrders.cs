using Hearth;

namespace RoroZiz.Store;

/// <summary>
/// The order ids of purchases already reported to the game, kept in the preferences, so a result the plugin sends
/// twice, also in a later run, is granted once. <see cref="Add"/> only writes: the back end saves the mark together
/// with the order's pending goods when it reports the purchase.
/// </summary>
public static class ReportedOrders
{
    public const string PrefsKey = "store.reported_orders";
    public const int MaxKept = 500;

    public static bool Contains(string orderId) => orderId.Length > 0 && Read().Contains(orderId);

    /// <summary>Remembers an order id (written, not saved); false when it was already reported.</summary>
    public static bool Add(string orderId)
    {
        if (orderId.Length == 0) return true;
        var ids = Read();
        if (ids.Contains(orderId)) return false;
        ids.Add(orderId);
        if (ids.Count > MaxKept) ids.RemoveRange(0, ids.Count - MaxKept);
        var array = JsonTree.NewArray();
        foreach (string id in ids) array.Add(JsonTree.FromString(id));
        Preferences.SetString(PrefsKey, array.ToString());
        return true;
    }

    private static List<string> Read()
    {
        var ids = new List<string>();
        string text = Preferences.GetString(PrefsKey, "");
        if (text.Length == 0) return ids;
        if (!JsonTree.TryParse(text, out var tree) || !tree.IsArray)
        {
            Log.Error($"[STORE]: the stored list of reported orders is unreadable; it starts again");
            return ids;
        }
        foreach (var node in tree.Children)
            if (node.IsString) ids.Add(node.Value);
        return ids;
    }
}
