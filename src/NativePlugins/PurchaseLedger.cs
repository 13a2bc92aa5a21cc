/*
 * Stores test purchases as keys of one preference file: an "owned." flag and an "until." end for
 * each product name, and a single "pending" JSON array. Reads ask the store each time, while Own,
 * AddPending and ClearPending change it and then write the file through Save.
 */
using System.Text.Json.Nodes;
using Hearth;

namespace NativePlugins;

/// <summary>
/// The test store's own records in the data folder ("plugins/vantortibpurchase.prefs", written atomically):
/// what the player owns (non-consumables, subscriptions with their end) and the purchases still pending.
/// </summary>
public sealed class PurchaseLedger
{
    public const string FileName = "vantortibpurchase.prefs";
    private const string PendingKey = "pending";

    private readonly PreferenceStore store;

    private PurchaseLedger(PreferenceStore store) => this.store = store;

    public static PurchaseLedger Open(string dataDirectory) =>
        new(new PreferenceStore(Path.Combine(dataDirectory, "plugins", FileName)));

    public bool Owns(string name, DateTime nowUtc)
    {
        if (store.GetInt("owned." + name) == 0) return false;
        string until = store.GetString("until." + name, "");
        // An empty or unparsable end counts as no end, so the product stays owned. Otherwise
        // ownership stops at the end itself: with an end of 12:00 it holds at 11:59 and is gone at
        // 12:00. RoundtripKind keeps the stored UTC time from being shifted to local time.
        return until.Length == 0 || !DateTime.TryParse(until, null, System.Globalization.DateTimeStyles.RoundtripKind, out var end) || end > nowUtc;
    }

    public string Until(string name) => store.GetString("until." + name, "");

    public void Own(string name, DateTime? untilUtc)
    {
        store.SetInt("owned." + name, 1);
        // No end is stored as empty text, which also replaces the end left by an earlier purchase
        // of the same name.
        store.SetString("until." + name, untilUtc?.ToString("O", System.Globalization.CultureInfo.InvariantCulture) ?? "");
        Save();
    }

    /// <summary>The pending purchases: product name, request key and order id.</summary>
    public List<(string Name, string Key, string OrderId)> Pending()
    {
        var list = new List<(string, string, string)>();
        JsonNode? parsed;
        try { parsed = JsonNode.Parse(store.GetString(PendingKey, "[]")); }
        catch (System.Text.Json.JsonException) { parsed = null; }
        // Anything but an array gives an empty list; entries that are not objects are skipped and
        // a missing field reads as "".
        if (parsed is JsonArray array)
            foreach (var node in array)
                if (node is JsonObject o) list.Add(((string?)o["name"] ?? "", (string?)o["key"] ?? "", (string?)o["order"] ?? ""));
        return list;
    }

    public void AddPending(string name, string key, string orderId)
    {
        var array = new JsonArray();
        // Rebuilds the whole array from what Pending returns; a repeated key is appended again,
        // not merged.
        foreach (var p in Pending()) array.Add(new JsonObject { ["name"] = p.Name, ["key"] = p.Key, ["order"] = p.OrderId });
        array.Add(new JsonObject { ["name"] = name, ["key"] = key, ["order"] = orderId });
        store.SetString(PendingKey, array.ToJsonString());
        Save();
    }

    public void ClearPending()
    {
        store.SetString(PendingKey, "[]");
        Save();
    }

    private void Save()
    {
        // A failed write is logged and not rethrown, so callers carry on without knowing.
        try { store.Save(); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"[VantorTibPurchase stand-in] its records could not be saved: {e.Message}");
        }
    }
}
