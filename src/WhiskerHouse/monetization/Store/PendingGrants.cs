using Hearth;

namespace RoroZiz.Store;

/// <summary>
/// Orders of consumables the store has reported whose goods have not been granted yet, kept in the preferences.
/// A back end adds an order in the same save that marks it reported, and the item's handler removes it in the same
/// save as the goods, so a run that stops between the two grants the order at the next start, and never twice.
/// Writers here only write: the caller saves.
/// </summary>
public static class PendingGrants
{
    public const string PrefsKey = "store.pending_grants";
    public const int MaxKept = 500;
    public const string LocalOrderPrefix = "local.";

    /// <summary>Adds the order of an item (written, not saved).</summary>
    public static void Add(string orderId, string itemId)
    {
        var orders = Read();
        if (orders.Exists(o => o.order == orderId)) return;
        orders.Add((orderId, itemId));
        if (orders.Count > MaxKept)
        {
            Log.Warning($"[STORE]: more than {MaxKept} orders wait for their goods; the oldest is dropped");
            orders.RemoveRange(0, orders.Count - MaxKept);
        }
        Write(orders);
    }

    /// <summary>The waiting orders of an item, oldest first.</summary>
    public static List<string> OrdersOf(string itemId)
    {
        var list = new List<string>();
        foreach (var (order, item) in Read())
            if (item == itemId) list.Add(order);
        return list;
    }

    /// <summary>Removes a granted order (written, not saved).</summary>
    public static void Remove(string orderId)
    {
        var orders = Read();
        if (orders.RemoveAll(o => o.order == orderId) > 0) Write(orders);
    }

    /// <summary>An order id for a store that reports none, so its purchase is granted once too.</summary>
    public static string LocalOrderId() => LocalOrderPrefix + Guid.NewGuid().ToString("N");

    private static void Write(List<(string order, string item)> orders)
    {
        var array = JsonTree.NewArray();
        foreach (var (order, item) in orders)
        {
            var entry = JsonTree.NewObject();
            entry["order"] = JsonTree.FromString(order);
            entry["item"] = JsonTree.FromString(item);
            array.Add(entry);
        }
        Preferences.SetString(PrefsKey, array.ToString());
    }

    private static List<(string order, string item)> Read()
    {
        var orders = new List<(string, string)>();
        string text = Preferences.GetString(PrefsKey, "");
        if (text.Length == 0) return orders;
        if (!JsonTree.TryParse(text, out var tree) || !tree.IsArray)
        {
            Log.Error("[STORE]: the stored list of orders waiting for their goods is unreadable; it starts again");
            return orders;
        }
        foreach (var node in tree.Children)
        {
            var order = node["order"];
            var item = node["item"];
            if (order.IsString && item.IsString && order.Value.Length > 0) orders.Add((order.Value, item.Value));
        }
        return orders;
    }
}
