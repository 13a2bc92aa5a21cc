/*
 * Runs the store manager over three back ends and checks what the game would notice: the Seen
 * journal, which the base class fills from the manager's static events and the overlay
 * notifications, and the lines in the log sink. Most tests build the manager with the inherited
 * Manager helper, which sets the back end and the items before initialisation, so one Init has
 * already run when it returns. Tests that care only about later events clear Seen first.
 */
using Hearth;
using RoroZiz.Store;

namespace WhiskerHouse.Tests.Monetization.Store;

public sealed class StoreManagerTests : StoreTest
{
    private readonly ItemConsumable fish = Consumable("fish", "gp_fish");

    [Fact]
    public void Init_run_again_keeps_one_relay_and_each_item_once()
    {
        var store = DataAsset.Create<StoreWSA>("StoreWSA");
        var manager = Manager(store, fish);
        // Creation has already initialised the manager, so these are its second and third runs;
        // that is why three init:True entries are expected below.
        manager.Init();
        manager.Init();
        Assert.Equal(2, store.InitHandlerCount); // the empty default and the manager's relay
        Assert.Single(manager.all);
        Assert.Equal(["init:True", "init:True", "init:True"], Seen);
    }

    [Fact]
    public void The_first_session_counts_from_0_and_every_report_sends_store_inited()
    {
        Manager(DataAsset.Create<ApGStore>("ApGStore"), fish);
        Assert.Equal(1, PlayerPrefsHelper.GetInt(StoreManager.SessionCountKey));
        Assert.False(StoreManager.Inited);
        Assert.Contains("[STORE]: Store not inited", LogSink.Messages);
        Assert.Equal(["init:False"], Seen);
    }

    [Fact]
    public void A_purchase_before_the_store_initialised_shows_the_no_internet_alert_only()
    {
        var manager = Manager(DataAsset.Create<ApGStore>("ApGStore"), fish);
        // Drops the init:False left by creation, so the check covers the purchase alone: no start
        // or fail entry may appear beside the alert.
        Seen.Clear();
        manager.BuyItem(fish);
        Assert.Equal(["show:NoInternet"], Seen);
    }

    [Fact]
    public void Lookups_match_the_key_then_the_google_play_and_amazon_ids_only()
    {
        var manager = Manager(DataAsset.Create<StoreWSA>("StoreWSA"), fish);
        Assert.Same(fish, manager.FindItemByID("gp_fish"));
        Assert.Same(fish, manager["amz.fish"]);
        // Filling the Windows Store id does not make it searchable: the lookup gives null and logs
        // an error instead of throwing.
        fish._idWindowsStore = "ws_fish";
        Assert.Null(manager.FindItemByID("ws_fish"));
        Assert.Contains("[STORE]: id - ws_fish not find", Errors);
    }

    [Fact]
    public void The_test_store_fails_without_its_controller_and_buys_through_its_dialog_with_one()
    {
        var store = DataAsset.Create<StoreFake>("StoreFake");
        Manager(store, fish);
        Assert.Contains("На сцене не обнаружен FakeStoreController.", Errors);

        var controller = new SceneObject("FakeStoreController").AddComponent<FakeStoreController>();
        // The first initialisation failed for want of a controller; with one now in the scene, a
        // plain second Init is enough to bring the store up.
        StoreManager.Instance!.Init();
        Assert.True(StoreManager.Inited);
        Assert.Equal("T " + fish.id, fish.Title); // no product data: the placeholders show

        Seen.Clear();
        StoreManager.Instance.BuyItem(fish);
        Assert.NotNull(FakeStoreController.fakeStore);
        var buy = FakeStoreController.fakeStore!.SceneObject.GetComponentsInChildren<Hearth.UI.Button>().First(b => b.Name == "Buy");
        buy.OnClick.Invoke();
        // Success arrives only after the dialog's Buy click, and the load overlay is hidden before
        // it.
        Assert.Equal(["start:fish", "show:Load", "hide:Load", "success:fish"], Seen);
        Assert.True(fish.bought);
        Assert.Null(FakeStoreController.fakeStore);
        Assert.NotNull(controller.GetComponent<InAppButtonsChecker>());
    }

    [Fact]
    public void The_simple_store_prices_every_item_at_a_cent_whose_value_reads_0()
    {
        Manager(DataAsset.Create<StoreWSA>("StoreWSA"), fish);
        Assert.Equal(("0.01$", 0m), (fish.price, fish.priceValue));
    }

    [Fact]
    public void A_failing_check_is_reported_as_the_reason_the_store_did_not_initialise()
    {
        CustomCode.OrvoResourcesManager.isInit = true;
        QSTconfigsHandler.isInit = true;
        var obj = new SceneObject("StoreManager");
        var empty = obj.AddComponent<ChangeStore_Zorv>();
        var second = obj.AddComponent<ChangeStore_Zorv>(c => c.storesList = [DataAsset.Create<StoreWSA>("StoreWSA")]);
        // The first check has no stores list and fails. The second holds a usable store, yet one
        // failure is enough to keep the initialisation from being tried.
        obj.AddComponent<StoreManager>(m => { m.beforeInitChecks = [empty, second]; m.consumables = [fish]; });
        Assert.Contains("WARNING!!! Stores List in StoreManager is Empty!!!", Errors);
        Assert.Contains("[STORE]: Store wasn't inited due to some fail in checks", Errors);
        Assert.False(StoreManager.Inited);
        Assert.DoesNotContain("[STORE]: trying to init store", LogSink.Messages);
    }

    [Fact]
    public void With_the_logger_off_the_store_writes_no_line()
    {
        // Built without the helper because the logger must be off before creation initialises the
        // store, which otherwise logs that it is not inited.
        new SceneObject("StoreManager").AddComponent<StoreManager>(m =>
        {
            m.EnableLogger = false;
            m.store = DataAsset.Create<ApGStore>("ApGStore");
            m.consumables = [fish];
        });
        Assert.DoesNotContain(LogSink.Messages, m => m.Contains("[STORE]"));
    }
}
