using Hearth;
using Hearth.UI;
using NativePlugins;
using RoroZiz.Store;

namespace WhiskerHouse.Tests.Monetization.Store;

/// <summary>The store against the desktop test store, through the real purchase front and bridge, on the manual clock.</summary>
public sealed class PurchaseStandInTests : StoreTest
{
    /// <summary>
    /// Not readonly, because Relaunch replaces both items; a new launch must not inherit the bought
    /// state held in the old ones.
    /// </summary>
    private ItemConsumable fish = Consumable("fish_pack_small", "fish_pack_small");
    private ItemNonconsumable noAds = Nonconsumable("no_ads", "no_ads");
    // No ads is a lifetime item with no end date, so any fixed instant asks the same question.
    private static readonly DateTime LifetimeCheckedAt = new(2026, 1, 1, 0, 0, 0, DateTimeKind.Utc);
    private PurchaseStandIn standIn = null!;
    private LoadBuyView overlay = null!;

    private void Start(PurchaseSettings? settings = null, bool keepSeen = false)
    {
        standIn = new PurchaseStandIn(() => DataDirectory, settings: settings ?? new PurchaseSettings { Rubles = false });
        JavaRuntime.Register(standIn);
        var view = new SceneObject("LoadView");
        overlay = new SceneObject("LoadBuyView").AddComponent<LoadBuyView>(l => l.loadView = view);
        StartFront();
        Manager(DataAsset.Create<WrapperStore_Android>("WrapperStore_Android"), fish, noAds);
        Step(2);
        if (!keepSeen) Seen.Clear();
    }

    /// <summary>The next launch: every static starts over, the data folder and preferences stay.</summary>
    private void Relaunch(PurchaseSettings settings)
    {
        // The old scene objects go first, then the statics are reset, then the handlers are
        // attached again, and only then does Start run. Subscribing after Start would miss a
        // purchase that completes while the store opens.
        HearthObject.Destroy(StoreManager.Instance!.SceneObject);
        HearthObject.Destroy(overlay.SceneObject);
        Step();
        StoreManager.ResetForTests();
        TibPurchase.Purchase.ResetForTests();
        LoadBuyView.ResetInstanceForTests();
        RoroZiz.Notifications.Notification.ResetForTests();
        Seen.Clear();
        SubscribeAgain();
        fish = Consumable("fish_pack_small", "fish_pack_small");
        noAds = Nonconsumable("no_ads", "no_ads");
        Start(settings, keepSeen: true);
    }

    /// <summary>
    /// Resetting StoreManager drops its static subscribers. Only the three outcome events are
    /// restored, so after a relaunch Seen holds no start entries from here.
    /// </summary>
    private void SubscribeAgain()
    {
        StoreManager.onItemPurchaseSuccess += i => Seen.Add("success:" + i.id);
        StoreManager.onItemPurchaseCancel += i => Seen.Add("cancel:" + i.id);
        StoreManager.onItemPurchaseAllFailed += (i, r) => Seen.Add("fail:" + i.id + ":" + r);
    }

    /// <summary>
    /// Needs an open dialog, so a test has to call BuyItem and step the clock first; a wrong button
    /// name throws.
    /// </summary>
    private void Press(string button) =>
        standIn.OpenDialog!.SceneObject.GetComponentsInChildren<Button>().First(b => b.Name == button).OnClick.Invoke();

    [Fact]
    public void The_store_opens_with_the_test_stores_prices()
    {
        Start();
        Assert.True(StoreManager.Inited);
        // The text has a no-break space before the euro sign, so an ordinary space in the expected
        // value would fail.
        Assert.Equal(("Handful of fish", "0,99\u00A0€", 0.99m), (fish.Title, fish.price, fish.priceValue));
        Assert.Equal("3,99\u00A0€", noAds.price);
    }

    [Fact]
    public void Prices_follow_the_chosen_currency()
    {
        Start(new PurchaseSettings { Rubles = true });
        Assert.Equal(79m, fish.priceValue);
    }

    [Theory]
    [InlineData("Buy", "success:no_ads", true)]
    [InlineData("Cancel", "cancel:no_ads", false)]
    [InlineData("Fail", "fail:no_ads:AndroidServiseUnavailable", false)]
    public void The_dialogs_answer_reaches_the_game_once(string button, string seen, bool owned)
    {
        Start();
        StoreManager.Instance!.BuyItem(noAds);
        Step(2);
        // Before a button is pressed there is no outcome yet, only the start and the overlay,
        // which must stay up while the dialog is open.
        Assert.Equal(["start:no_ads", "show:Load"], Seen);
        Assert.True(overlay.IsShown);
        Assert.Equal("3,99\u00A0€", standIn.OpenDialog!.Price);

        Press(button);
        Step(2);
        Assert.Null(standIn.OpenDialog);
        // Start and overlay entries are filtered out, and Single then fails on a missing outcome
        // as well as on a repeated one.
        Assert.Equal(seen, Assert.Single(Seen, s => !s.StartsWith("start") && !s.Contains("Load")));
        Assert.False(overlay.IsShown);
        Assert.Equal(owned, PurchaseLedger.Open(DataDirectory).Owns("no_ads", LifetimeCheckedAt));
    }

    [Fact]
    public void The_fail_code_can_be_chosen_in_the_dialog()
    {
        Start();
        StoreManager.Instance!.BuyItem(fish);
        Step(2);
        // The dialog starts at code 2, which the Fail case above reports as
        // AndroidServiseUnavailable; six steps bring it to 8, reported as already owned.
        for (int i = 0; i < 6; i++) standIn.OpenDialog!.NextFailCode(); // 2 → 8
        Press("Fail");
        Step(2);
        Assert.Contains("fail:fish_pack_small:AndroidItemAlreadyOwned", Seen);
    }

    [Fact]
    public void A_silent_store_leaves_the_overlay_up_five_seconds_at_most()
    {
        Start(new PurchaseSettings { Answer = PurchaseAnswer.Silence });
        StoreManager.Instance!.BuyItem(fish);
        // The two runs straddle the limit: still shown at 4.9 seconds, gone by 5.1. The timeout
        // closes the overlay without reporting a success, cancel or failure.
        Host.RunFor(4.9);
        Assert.True(overlay.IsShown);
        Host.RunFor(0.2);
        Assert.False(overlay.IsShown);
        Assert.Equal(["start:fish_pack_small", "show:Load"], Seen);
    }

    [Fact]
    public void One_result_sent_twice_is_granted_once()
    {
        Start(new PurchaseSettings { Answer = PurchaseAnswer.Doubled });
        StoreManager.Instance!.BuyItem(fish);
        Step(2);
        // Without the check for repeats the player would be granted the item twice for one
        // payment.
        Assert.Single(Seen, s => s.StartsWith("success"));
        Assert.Contains(LogSink.Messages, m => m.Contains("was already reported; the repeat is ignored"));
    }

    [Fact]
    public void A_malformed_result_is_logged_and_changes_nothing()
    {
        Start(new PurchaseSettings { Answer = PurchaseAnswer.Malformed });
        StoreManager.Instance!.BuyItem(fish);
        Step(2);
        // The text cannot be tied to an item, so no outcome is raised and the list ends with the
        // overlay being shown.
        Assert.Equal(["start:fish_pack_small", "show:Load"], Seen);
        Assert.Contains(Errors, e => e.StartsWith("[purchaseDidComplete]: the plugin's text is not the expected record"));
    }

    [Fact]
    public void A_pending_purchase_completes_at_the_next_runs_product_request()
    {
        Start(new PurchaseSettings { Answer = PurchaseAnswer.Pending });
        StoreManager.Instance!.BuyItem(noAds);
        Step(2);
        // A pending purchase must not grant anything during the run in which it was made.
        Assert.DoesNotContain(Seen, s => s.StartsWith("success"));

        // The ledger in the kept data folder is what carries the purchase over. It completes while
        // the new launch opens the store, so Relaunch keeps the events seen during Start.
        Relaunch(new PurchaseSettings());
        Assert.Contains("success:no_ads", Seen);
        Assert.True(noAds.bought);
        // Completing must also clear the pending entry, or the next launch would have it to
        // deliver again.
        Assert.Empty(PurchaseLedger.Open(DataDirectory).Pending());
    }

    [Fact]
    public void An_owned_product_cannot_be_bought_again()
    {
        Start(new PurchaseSettings { Answer = PurchaseAnswer.Success });
        StoreManager.Instance!.BuyItem(noAds);
        Step(2);
        StoreManager.Instance.BuyItem(noAds);
        Step(2);
        Assert.Equal(["success:no_ads", "fail:no_ads:AndroidItemAlreadyOwned"], Seen.Where(s => s.StartsWith("success") || s.StartsWith("fail")));
    }
}
