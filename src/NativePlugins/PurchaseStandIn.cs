using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;
using Hearth;

namespace NativePlugins;

/// <summary>
/// Desktop stand-in for the purchase plugin (com.orvo.vantortibpurchase.VantorTibPurchase), a test store that
/// takes no payment. A product request is answered with the products it sells ("updatePurchaseProducts"), the
/// completion of purchases left pending ("storePaymentDidComplete") and their statuses
/// ("updateStatusesDidComplete"). A purchase opens its dialog in the game window (or answers as its settings
/// file says): Buy completes with an order id, Cancel is error 1, Fail a chosen error 2 to 9, Later stays pending.
/// What the player owns is kept in the data folder.
/// </summary>
public sealed class PurchaseStandIn : StandInPlugin
{
    public const string JavaClassName = "com.orvo.vantortibpurchase.VantorTibPurchase";

    private static readonly JsonSerializerOptions Compact = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    private readonly Func<string> dataDirectory;
    private readonly PurchaseSettings? fixedSettings;
    private readonly Func<DateTime> utcNow;
    private PurchaseLedger? ledger;
    private PurchaseDialog? dialog;

    /// <param name="settings">How to answer; null reads the settings file of the data folder.</param>
    public PurchaseStandIn(Func<string> dataDirectory, bool debug = false, PurchaseSettings? settings = null, Func<DateTime>? utcNow = null)
        : base(JavaClassName, "VantorTibPurchase", debug)
    {
        this.dataDirectory = dataDirectory ?? throw new ArgumentNullException(nameof(dataDirectory));
        fixedSettings = settings;
        this.utcNow = utcNow ?? (() => DateTime.UtcNow);

        AcceptDelegateWithActivity();
        Method<string>("setProductRequest", ProductRequest);
        Function<string, string>("getPurchaseProduct", name => StoreShelf.Find(name) is { } l ? Text(StoreShelf.Product(l, l.Name, Rubles, Owns(l))) : "");
        Method<string, string>("purchase", (product, source) => PurchaseAsked(product));
    }

    /// <summary>The dialog on screen, if any.</summary>
    public PurchaseDialog? OpenDialog => dialog != null && dialog.IsOpen ? dialog : null;

    private PurchaseLedger Ledger => ledger ??= PurchaseLedger.Open(dataDirectory());

    private PurchaseSettings Settings => fixedSettings ?? PurchaseSettings.Read(dataDirectory());

    private bool Rubles => Settings.Rubles ?? Application.SystemLocale.StartsWith("ru", StringComparison.OrdinalIgnoreCase);

    private bool Owns(StoreShelf.Listing listing) => !listing.Consumable && Ledger.Owns(listing.Name, utcNow());

    private void ProductRequest(string request)
    {
        var asked = ReadRequest(request);
        var products = new JsonArray();
        foreach (var (listing, key) in asked) products.Add(StoreShelf.Product(listing, key, Rubles, Owns(listing)));
        Send("updatePurchaseProducts", Text(products));

        // Purchases left for later complete now, as a payment finished outside the game.
        var pending = Ledger.Pending();
        if (pending.Count > 0)
        {
            Ledger.ClearPending();
            foreach (var (name, key, orderId) in pending)
                if (StoreShelf.Find(name) is { } listing) Send("storePaymentDidComplete", Text(Completed(listing, key, orderId)));
        }

        var statuses = new JsonArray();
        foreach (var (listing, key) in asked) statuses.Add(Status(listing, key, Owns(listing) ? "PURCHASED" : "NOT_PURCHASED", 0, "", ""));
        Send("updateStatusesDidComplete", Text(statuses));
    }

    private static List<(StoreShelf.Listing, string)> ReadRequest(string request)
    {
        var list = new List<(StoreShelf.Listing, string)>();
        JsonNode? root;
        try { root = JsonNode.Parse(request); }
        catch (JsonException e)
        {
            Log.Error($"[VantorTibPurchase stand-in] product request is not JSON: {e.Message}");
            return list;
        }
        if (root is not JsonArray array) return list;
        foreach (var node in array)
        {
            if (node is not JsonObject o) continue;
            string name = o["name"] is JsonValue n && n.TryGetValue(out string? s) ? s : "";
            string key = o["key"] is JsonValue k && k.TryGetValue(out string? t) ? t : "";
            if (StoreShelf.Find(name) is { } listing) list.Add((listing, key));
        }
        return list;
    }

    private void PurchaseAsked(string productJson)
    {
        var (listing, key) = ReadProduct(productJson);
        if (listing is null)
        {
            Send("purchaseDidComplete", Text(Status(null, key, "NOT_PURCHASED", 4, "Item unavailable", "")));
            return;
        }
        if (Owns(listing))
        {
            Send("purchaseDidComplete", Text(Status(listing, key, "PURCHASED", 8, "Item already owned", "")));
            return;
        }
        var settings = Settings;
        switch (settings.Answer)
        {
            case PurchaseAnswer.Dialog:
                OpenDialogFor(listing, key);
                break;
            case PurchaseAnswer.Success:
                Buy(listing, key);
                break;
            case PurchaseAnswer.Cancel:
                Cancel(listing, key);
                break;
            case PurchaseAnswer.Fail:
                Fail(listing, key, settings.FailCode);
                break;
            case PurchaseAnswer.Pending:
                Later(listing, key);
                break;
            case PurchaseAnswer.Silence:
                if (Debug) Log.Info("[VantorTibPurchase stand-in] stays silent, as its settings say");
                break;
            case PurchaseAnswer.Malformed:
                Send("purchaseDidComplete", "{\"state\":\"PURCHASED\",\"product\":");
                break;
            case PurchaseAnswer.Doubled:
                string orderId = NewOrderId();
                Grant(listing);
                string text = Text(Completed(listing, key, orderId));
                Send("purchaseDidComplete", text);
                Send("purchaseDidComplete", text);
                break;
        }
    }

    private void OpenDialogFor(StoreShelf.Listing listing, string key)
    {
        OpenDialog?.Close();
        string price = Rubles ? listing.PriceRub : listing.PriceEur;
        dialog = PurchaseDialog.Open(listing.Title, price, new PurchaseDialog.Answers(
            Buy: () => { Dismiss(); Buy(listing, key); },
            Cancel: () => { Dismiss(); Cancel(listing, key); },
            Fail: code => { Dismiss(); Fail(listing, key, code); },
            Later: () => { Dismiss(); Later(listing, key); }));
        Send("viewDidPresent", "");
    }

    private void Dismiss()
    {
        OpenDialog?.Close();
        dialog = null;
        Send("viewDidDismiss", "");
    }

    private void Buy(StoreShelf.Listing listing, string key)
    {
        Grant(listing);
        Send("purchaseDidComplete", Text(Completed(listing, key, NewOrderId())));
    }

    private void Cancel(StoreShelf.Listing listing, string key) =>
        Send("purchaseDidComplete", Text(Status(listing, key, "NOT_PURCHASED", 1, "User canceled", "")));

    private void Fail(StoreShelf.Listing listing, string key, int code) =>
        Send("purchaseDidComplete", Text(Status(listing, key, "NOT_PURCHASED", code, FailMessage(code), "")));

    private void Later(StoreShelf.Listing listing, string key)
    {
        Ledger.AddPending(listing.Name, key, NewOrderId());
        if (Debug) Log.Info($"[VantorTibPurchase stand-in] {listing.Name} is pending; it completes at the next product request");
    }

    private void Grant(StoreShelf.Listing listing)
    {
        if (listing.Consumable) return;
        DateTime? until = listing.Subscription ? utcNow().AddMonths(StoreShelf.Months(listing)) : null;
        Ledger.Own(listing.Name, until);
    }

    private JsonObject Completed(StoreShelf.Listing listing, string key, string orderId)
    {
        if (!listing.Consumable && !Ledger.Owns(listing.Name, utcNow())) Grant(listing);
        var status = Status(listing, key, "PURCHASED", 0, "", orderId);
        return status;
    }

    private JsonObject Status(StoreShelf.Listing? listing, string key, string state, int errorId, string errorMessage, string orderId)
    {
        var product = listing is null
            ? new JsonObject { ["key"] = key, ["name"] = "", ["type"] = "", ["state"] = state, ["id"] = "" }
            : StoreShelf.Product(listing, key, Rubles, state == "PURCHASED");
        // The status's product lists the request fields first, as the plugin writes it.
        var ordered = new JsonObject
        {
            ["key"] = product["key"]?.DeepClone(),
            ["name"] = product["name"]?.DeepClone(),
            ["type"] = product["type"]?.DeepClone(),
        };
        foreach (var (k, v) in product)
            if (k is not ("key" or "name" or "type")) ordered[k] = v?.DeepClone();
        ordered["state"] = state;
        var status = new JsonObject
        {
            ["state"] = state,
            ["product"] = ordered,
            ["is_trial"] = false,
            ["expiration_date"] = listing is { Subscription: true } && state == "PURCHASED" ? ExpirationText(listing) : "",
            ["error"] = new JsonObject { ["error_id"] = errorId, ["error_message"] = errorMessage },
        };
        if (orderId.Length > 0) status["order_id"] = orderId;
        return status;
    }

    private string ExpirationText(StoreShelf.Listing listing) =>
        DateTime.TryParse(Ledger.Until(listing.Name), null, System.Globalization.DateTimeStyles.RoundtripKind, out var end)
            ? end.ToString("yyyy/MM/dd HH:mm", System.Globalization.CultureInfo.InvariantCulture) : "";

    private static (StoreShelf.Listing?, string key) ReadProduct(string productJson)
    {
        try
        {
            if (JsonNode.Parse(productJson) is JsonObject o)
            {
                string name = o["name"] is JsonValue n && n.TryGetValue(out string? s) ? s : "";
                string key = o["key"] is JsonValue k && k.TryGetValue(out string? t) ? t : "";
                return (StoreShelf.Find(name), key);
            }
        }
        catch (JsonException e) { Log.Error($"[VantorTibPurchase stand-in] purchase request is not JSON: {e.Message}"); }
        return (null, "");
    }

    public static string FailMessage(int code) => code switch
    {
        2 => "Service unavailable",
        3 => "Billing unavailable",
        4 => "Item unavailable",
        5 => "Developer error",
        6 => "Result error",
        7 => "Error",
        8 => "Item already owned",
        9 => "Item not owned",
        _ => "Error",
    };

    private static string NewOrderId() => "TEST." + Guid.NewGuid().ToString("N")[..16].ToUpperInvariant();

    private static string Text(JsonNode node) => node.ToJsonString(Compact);
}
