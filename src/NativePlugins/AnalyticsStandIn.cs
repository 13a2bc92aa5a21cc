/*
 * Registers one handler for each analytics method the game may call. A handler turns its arguments
 * into text pairs and passes them to Record, which stamps the time, appends the call to the
 * journal and then raises Called. AdStandIn subscribes to that event and starts its banner, video
 * and offer answers from the event names, so the method and name strings recorded here are also
 * what it matches on.
 */
using System.Globalization;
using Hearth;

namespace NativePlugins;

/// <summary>
/// Desktop stand-in for the analytics plugin (com.orvo.vantoranalytic.VantorAnalytic). Nothing leaves the
/// machine: every call becomes one line of the data folder's event journal (<see cref="AnalyticsEventFile"/>)
/// and is announced through <see cref="Called"/>, so other stand-ins can follow what the game reports.
/// A receipt is never kept, only its length.
/// </summary>
public sealed class AnalyticsStandIn : StandInPlugin
{
    public const string JavaClassName = "com.orvo.vantoranalytic.VantorAnalytic";

    private readonly AnalyticsEventFile file;
    private readonly Func<DateTime> utcNow;

    /// <summary>
    /// The folder function is kept and asked again at each append, not resolved here. A test or
    /// tool can pass its own clock through utcNow; null means the system's UTC time.
    /// </summary>
    public AnalyticsStandIn(Func<string> dataDirectory, bool debug = false, Func<DateTime>? utcNow = null, long maxFileBytes = AnalyticsEventFile.MaxBytes)
        : base(JavaClassName, "VantorAnalytic", debug)
    {
        file = new AnalyticsEventFile(dataDirectory, maxFileBytes);
        this.utcNow = utcNow ?? (() => DateTime.UtcNow);

        Method<string>("logEvent", name => Record("logEvent", name, []));
        Method<string, JavaObject>("logEventWithData", (name, data) => Record("logEventWithData", name, Entries(data)));
        Method<JavaObject>("setCustomData", data => Record("setCustomData", "", Entries(data)));
        Method<string, float, int>("logRevenue", (product, price, quantity) =>
            Record("logRevenue", product, [new("price", Number(price)), new("quantity", Number(quantity))]));
        Method<string, float, int, string, string, JavaObject>("logRevenueWithData", LogRevenueWithData);
        Method<string, string>("setUserProperty", (p, v) => Record("setUserProperty", p, [new("value", v ?? "")]));
        Method<string, string>("setOnceUserProperty", (p, v) => Record("setOnceUserProperty", p, [new("value", v ?? "")]));
        Method<string>("unsetUserProperty", p => Record("unsetUserProperty", p, []));
        Method<string, int>("addUserProperty", (p, amount) => Record("addUserProperty", p, [new("amount", Number(amount))]));
        Method<string, string>("appendUserProperty", (p, v) => Record("appendUserProperty", p, [new("value", v ?? "")]));
        Method<string, string>("prependUserProperty", (p, v) => Record("prependUserProperty", p, [new("value", v ?? "")]));
        // The properties arrive as one string and are stored unparsed under a single key.
        Method<string>("setUserProperties", properties => Record("setUserProperties", "", [new("properties", properties ?? "")]));
        Method("applyUserProperties", () => Record("applyUserProperties", "", []));
        Method("clearUserProperties", () => Record("clearUserProperties", "", []));
    }

    /// <summary>Raised on the calling thread for every call, after its line was written (or failed to be).</summary>
    public event Action<AnalyticsCall>? Called;

    public string FilePath => file.FilePath;

    private void LogRevenueWithData(string product, float price, int quantity, string type, string receipt, JavaObject data)
    {
        // The fixed entries come first and the caller's data follows in the order it is read. A
        // null receipt counts as length 0.
        var entries = new List<KeyValuePair<string, string>>
        {
            new("price", Number(price)),
            new("quantity", Number(quantity)),
            new("type", type ?? ""),
            new("receipt length", Number(receipt?.Length ?? 0)),
        };
        entries.AddRange(Entries(data));
        Record("logRevenueWithData", product, entries);
    }

    private void Record(string method, string? name, IReadOnlyList<KeyValuePair<string, string>> data)
    {
        var call = new AnalyticsCall(utcNow(), method, name ?? "", data);
        // The result is ignored on purpose of order only: subscribers hear the call even when
        // Append returns false.
        file.Append(call);
        // An exception from a subscriber is logged and does not reach the game's call, but it ends
        // the round: subscribers later in the list miss this call.
        try { Called?.Invoke(call); }
        catch (Exception e) { Log.Exception(e, ShortName); }
    }

    private static IReadOnlyList<KeyValuePair<string, string>> Entries(JavaObject? map)
    {
        // A missing map gives no entries, and a null value inside a map becomes empty text, so the
        // journal writes strings only.
        if (map is null) return [];
        var list = new List<KeyValuePair<string, string>>();
        foreach (var (key, value) in JavaMap.Read(map)) list.Add(new(key, value ?? ""));
        return list;
    }

    /// <summary>
    /// The invariant culture keeps the journal the same on every machine: 1.5 is written "1.5" even
    /// where the local decimal sign is a comma.
    /// </summary>
    private static string Number(IFormattable value) => value.ToString(null, CultureInfo.InvariantCulture);
}
