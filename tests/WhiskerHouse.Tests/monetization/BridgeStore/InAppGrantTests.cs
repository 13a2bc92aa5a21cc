/*
 * Follows a purchase from the store's report to the fish wallet. A reported order waits in
 * PendingGrants under its item until a handler grants it, and leaves that list once granted; this
 * lets a purchase survive a stop between the two steps and keeps a repeated result from paying
 * twice. The constructor opens the store, while the handlers are created by each test, because
 * some tests need the order to arrive before them.
 */
using Hearth;
using RoroZiz.BridgeStore;
using RoroZiz.Store;

namespace WhiskerHouse.Tests.Monetization.BridgeStore;

/// <summary>A bought fish pack lands in the wallet once per order: repeats, restarts, refusals and the handler's own faults.</summary>
public sealed class InAppGrantTests : InAppTest
{
    public InAppGrantTests() => OpenStore();

    /// <summary>
    /// Results in order of arrival, then the fish expected. Two different orders give two packs and
    /// the same order twice gives one; refusals before and after an order neither add to its pack
    /// nor take it away.
    /// </summary>
    public static TheoryData<string[], int> Results => new()
    {
        { ["GPA.1", "GPA.2"], 2 * PackFish },
        { ["GPA.1", "GPA.1"], PackFish },
        { ["cancel 1"], 0 },
        { ["fail 6"], 0 },
        { ["fail 8", "GPA.1", "cancel 1"], PackFish },
    };

    [Theory]
    [MemberData(nameof(Results))]
    public void Each_completed_order_grants_the_pack_once_and_a_refusal_never(string[] results, int fish)
    {
        Handlers();
        foreach (string result in results)
        {
            // A refusal is written as a word and a code: "fail 6" calls Refused(6). The word only
            // marks the row as a refusal, since the number alone is passed on.
            if (result.StartsWith("cancel", StringComparison.Ordinal) || result.StartsWith("fail", StringComparison.Ordinal))
                Refused(int.Parse(result.Split(' ')[1], System.Globalization.CultureInfo.InvariantCulture));
            else Bought(result);
        }
        Assert.Equal(fish, Fish);
        // The stored value must match the wallet, or the fish would be lost at the next start.
        Assert.Equal(fish, PlayerPrefsHelper.GetInt("fishes"));
        // One grant line per pack: two packs of fish divided by PackFish gives 2, and a refusal
        // gives 0.
        Assert.Equal(fish / PackFish, GrantLines);
        Assert.Empty(PendingGrants.OrdersOf("A"));
    }

    [Fact]
    public void An_order_reported_before_its_grant_is_granted_once_at_the_next_start()
    {
        // The run stops after the store reported the order and before any handler granted it.
        Bought("GPA.7");
        // With no handler yet, the order is kept as pending and the wallet is untouched.
        Assert.Equal(["GPA.7"], PendingGrants.OrdersOf("A"));
        Assert.Equal(0, Fish);

        var first = Handlers();
        Assert.Equal(PackFish, Fish);
        Assert.Empty(PendingGrants.OrdersOf("A"));

        // The plugin repeats the result and the game starts once more: nothing more is granted.
        Bought("GPA.7");
        // Imitates a restart within one run. The old handlers are destroyed and a frame passes,
        // then the static container is reset; without that a new container would find the old
        // instance and destroy itself.
        HearthObject.Destroy(first.SceneObject.Transform.Parent!.SceneObject);
        Step();
        ContainerInAppHandlers.ResetForTests();
        Handlers();
        Assert.Equal(PackFish, Fish);
        Assert.Equal(1, GrantLines);
    }

    /// <summary>
    /// Without an order name a repeat cannot be told from a new purchase, so both pack purchases
    /// count. The Club purchase adds no fish and leaves nothing pending.
    /// </summary>
    [Fact]
    public void A_store_that_names_no_order_grants_each_purchase_once()
    {
        Handlers();
        Store.CompletePurchase(Pack);
        Store.CompletePurchase(Pack);
        Store.CompletePurchase(Club);
        Assert.Equal(2 * PackFish, Fish);
        Assert.Empty(PendingGrants.OrdersOf("C"));
    }

    [Fact]
    public void Every_shop_entry_of_the_pack_is_granted_in_list_order_and_empty_entries_are_skipped()
    {
        var handler = Handlers(Goods("fishes", 30), Goods("coins", 5), Goods("fishes", 2));
        var order = new List<string>();
        foreach (var entry in handler.consumableShopData) entry!.onPurchasedData += () => order.Add(entry.Id + entry.ValueConsumable);
        // Inserted only after the loop above, which subscribes to each entry and would fail on
        // null.
        handler.consumableShopData.Insert(1, null);
        Bought("GPA.1");
        Assert.Equal(["fishes30", "coins5", "fishes2"], order);
        // The two fish entries add up, 30 + 2 = 32, and the coins go to a wallet of their own.
        Assert.Equal((32, 5), (Fish, CurrencyWallet.For("coins", 0).Stored));
    }

    /// <summary>
    /// Both handlers start without a usable item: one was given none, and the other drops Club
    /// because it is not a consumable. Each logs its own error, and a Club purchase afterwards
    /// changes no balance.
    /// </summary>
    [Fact]
    public void A_handler_without_an_item_or_with_one_that_is_not_consumable_grants_nothing_and_says_why()
    {
        var noItem = new SceneObject("No item").AddComponent<ConsumableInAppHandler>();
        var club = new SceneObject("Club").AddComponent<ConsumableInAppHandler>(h => h.inAppData = Club);
        Step();
        Assert.Null(club.InAppData);
        Assert.Contains(ConsumableInAppHandler.NotConsumable, Errors);
        Assert.Contains(Errors, e => e.Contains("'No item' has no item"));
        Store.CompletePurchase(Club);
        Assert.Equal(0, Fish);
        Assert.Null(noItem.InAppData);
    }

    [Fact]
    public void The_container_finds_the_handler_of_an_item_and_nothing_for_another()
    {
        var handler = Handlers();
        var container = ContainerInAppHandlers.instance!;
        Assert.Same(handler, container.GetInAppHandler(Pack));
        Assert.Null(container.GetInAppHandler(Club));
        Assert.Empty(Errors);
        // An item with no handler gives null silently, as the empty error list shows. With an
        // empty slot ahead of the handler the lookup also gives null, but logs an error.
        container.handlers.Insert(0, null);
        Assert.Null(container.GetInAppHandler(Pack));
        Assert.Contains("Не найден запрашиваемый элемент в списке Handlers.", Errors);

        // The container is a single instance: a later one destroys itself and the first stays
        // registered.
        var second = new SceneObject("Second").AddComponent<ContainerInAppHandlers>();
        Step();
        Assert.True(second.IsDestroyed);
        Assert.Same(container, ContainerInAppHandlers.instance);
    }

    [Fact]
    public void A_buy_button_buys_its_item_and_one_without_an_item_buys_nothing()
    {
        var bridge = new RecordingBridge();
        TibPurchase.NativeBridge.nativeBridge = bridge;
        var with = Button<InAppBuyBtn>("With", b => b.InAppData = Pack);
        var without = Button<InAppBuyBtn>("Without", _ => { });
        // Clears what building the buttons may have recorded, so the list holds only the clicks:
        // the purchase starts first, then the loading window is shown.
        Seen.Clear();
        with.GetComponent<Hearth.UI.Button>()!.OnClick.Invoke();
        without.GetComponent<Hearth.UI.Button>()!.OnClick.Invoke();
        Assert.Single(bridge.Purchases);
        Assert.Equal(["start:A", "show:Load"], Seen);
        Assert.Contains(Errors, e => e.Contains("Buy button 'Without' has no in-app item"));
        // The test never adds this component, so it comes with the buy button itself.
        Assert.NotNull(with.GetComponent<ButtonInternetCheck>());
    }

    /// <summary>
    /// The UI button is added before the view that handles its clicks, and the frame lets the view
    /// start before a test invokes OnClick.
    /// </summary>
    private SceneObject Button<T>(string name, Action<T> configure) where T : RoroZiz.Extensions.AbstractButtonView, new()
    {
        var obj = new SceneObject(name);
        obj.AddComponent<Hearth.UI.Button>();
        obj.AddComponent(configure);
        Step();
        return obj;
    }
}
