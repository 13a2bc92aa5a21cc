/*
 * Exercises the static Purchase front from its start to its message dispatch, mostly by reading
 * the log lines it writes in debug mode. Loading the Purchase asset activates the native bridge,
 * runs the queued waiters and then raises EndInit; after that, messages passed to
 * OnPurchaseHandler are turned into events by name. The configuration has to be in place before
 * LoadPlugin, because the start is where it decides the debug mode.
 */
using Hearth;
using NativePlugins;
using TibPurchase;

namespace WhiskerHouse.Tests.Monetization.Store;

/// <summary>The purchase plugin's front: its start, its debug rule and its messages.</summary>
public sealed class PurchaseFrontTests : EngineTest
{
    /// <summary>
    /// The log text is matched whole, colour tags included, so a change to the front's prefix
    /// breaks these tests.
    /// </summary>
    private const string Prefix = "[<color=green><b>TibPurchase</b></color>]: ";

    public PurchaseFrontTests() => JavaRuntime.Register(new PurchaseStandIn(() => DataDirectory, settings: new PurchaseSettings { Answer = PurchaseAnswer.Silence }));

    [Fact]
    public void With_nothing_stored_every_call_and_handled_message_is_logged()
    {
        // Marks the configuration as ready although none was stored, which is the case where debug
        // mode stays on.
        QSTconfigsHandler.isInit = true;
        DataAsset.Create<Purchase>("Purchase").LoadPlugin();
        Purchase.SetProductRequest("[]", "");
        Purchase.PurchaseCall("{}", "");
        Purchase.OnPurchaseHandler("viewDidPresent", "");
        Assert.Contains(Prefix + "Set Debug Mode: <color=green>True</color>", LogSink.Messages);
        Assert.Contains(Prefix + "Call Android. Activate: TibPurchase; Handler Method Name: onPurchaseHandler", LogSink.Messages);
        Assert.Contains(Prefix + "Call Android. Transfer of purchase information: []", LogSink.Messages);
        Assert.Contains(Prefix + "Call Android. Product purchase {} at source ", LogSink.Messages);
        Assert.Contains(Prefix + "Opening the plug to block pressing", LogSink.Messages);
    }

    [Theory]
    [InlineData("""{"tibwork_behaviour":{"config":{"debug_mode":{}}}}""", false)]
    [InlineData("""{"tibwork_behaviour":{"config":{"debug_mode":{"TibPurchase":true}}}}""", true)]
    public void A_stored_configuration_turns_debug_mode_off_unless_it_names_the_module(string document, bool on)
    {
        // The document goes both into the preferences and into the parsed tree, so that the stored
        // text and the handler's state agree.
        Preferences.SetString("default_storage_config", document);
        QSTconfigsHandler.jsonNode = JsonTree.Parse(document);
        QSTconfigsHandler.isInit = true;
        DataAsset.Create<Purchase>("Purchase").LoadPlugin();
        // The front and the native bridge each expose the flag, and the two must not drift apart.
        Assert.Equal((on, on), (Purchase.DebugMode, NativeBridge.GetDebugMode()));
        // A start logs the mode once as on. When the configuration does not name the module,
        // switching it off logs a second line, hence 2.
        Assert.Equal(on ? 1 : 2, LogSink.Messages.Count(m => m.StartsWith(Prefix + "Set Debug Mode: ")));
    }

    [Fact]
    public void Waiters_run_at_the_start_after_activation_and_a_second_front_does_nothing()
    {
        var order = new List<string>();
        Purchase.isInitPlugin(() => order.Add("waiter"));
        // A waiter that throws must not stop the ones queued behind it or the EndInit event.
        Purchase.isInitPlugin(() => throw new InvalidOperationException("one bad waiter"));
        Purchase.isInitPlugin(() => order.Add("second waiter"));
        Purchase.EndInit += () => order.Add("EndInit");
        DataAsset.Create<Purchase>("Purchase").LoadPlugin();
        // The second asset must not activate again or repeat the waiters; the order list and the
        // single activation line both show it.
        DataAsset.Create<Purchase>("Purchase 2").LoadPlugin();
        Assert.Equal(["waiter", "second waiter", "EndInit"], order);
        Assert.Single(LogSink.Messages, m => m.Contains("Activate: TibPurchase"));
        // Once the start is over, a callback runs at once, inside the call, so it is already the
        // last entry on the next line.
        Purchase.isInitPlugin(() => order.Add("late"));
        Assert.Equal("late", order[^1]);
    }

    [Fact]
    public void Names_are_compared_exactly_and_the_view_messages_carry_no_data()
    {
        var seen = new List<string>();
        Purchase.ViewDidPresent += () => seen.Add("present");
        Purchase.ViewDidDismiss += () => seen.Add("dismiss");
        Purchase.PurchaseDidComplete += d => seen.Add("complete:" + d);
        Purchase.OnPurchaseHandler("viewDidPresent", "x");
        // Differs from the real name only in its capital V, so it must raise nothing; a comparison
        // that ignored case would put "dismiss" in the list twice.
        Purchase.OnPurchaseHandler("ViewDidDismiss", "");
        Purchase.OnPurchaseHandler("viewDidDismiss", "");
        Purchase.OnPurchaseHandler("purchaseDidComplete", "{}");
        Assert.Equal(["present", "dismiss", "complete:{}"], seen);
    }

    [Fact]
    public void The_android_bridge_has_no_available_products_and_no_holder_call()
    {
        // No front is loaded in this test, so debug mode is set directly on the bridge to get the
        // log line checked below.
        NativeBridge.SetDebugMode(true);
        Assert.Equal("", Purchase.GetAvailableProducts());
        Purchase.PurchaseCallWithHolder("{}", "", true);
        Assert.Contains(Prefix + "Call Android. The method is not supported on Android", LogSink.Messages);
    }

    [Fact]
    public void The_mock_bridge_never_shows_a_shared_key()
    {
        var mock = new MockBridge { DebugMode = true };
        mock.SetProductRequest("[]", "s3cret");
        // The key is replaced by a fixed row of asterisks. The second check searches the whole
        // log, so the key may not leak through another message either.
        Assert.Contains(Prefix + "Call Mock. Transfer of purchase information: []; Shared Key: ******", LogSink.Messages);
        Assert.DoesNotContain(LogSink.Messages, m => m.Contains("s3cret"));
    }
}
