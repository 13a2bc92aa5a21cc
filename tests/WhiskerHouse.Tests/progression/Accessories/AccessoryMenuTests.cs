/*
 * Builds menus, tabs and the dress room piece by piece in code, without loading a scene, and
 * checks how they act on each other. They are joined by AccessoryMenuState assets: a menu and the
 * dress room given the same state share its active flag. A Step lets added components start, so
 * the tests add objects, step, and only then act or check. Menus made here pay from the shared
 * fish wallet.
 */
using Hearth;
using Hearth.Input;
using Hearth.UI;

namespace WhiskerHouse.Tests.Progression.Accessories;

/// <summary>The accessory menus on their own: tabs blocked by a cat, the dress room's start on the hat menu, an empty list, a missing appearance.</summary>
public sealed class AccessoryMenuTests : EngineTest
{
    /// <summary>
    /// Input is installed in the constructor, so it is in place before a test adds its first
    /// component.
    /// </summary>
    public AccessoryMenuTests() : base(Path.Combine(AppContext.BaseDirectory, "assets")) => InputSystem.Install(Engine);

    private static AccessoryMenuState State(string name, string key) =>
        DataAsset.Create<AccessoryMenuState>(name, s => s.prefsKey = key);

    /// <summary>
    /// The button is added before the tab, so the tab already has it when its own setup callback
    /// runs.
    /// </summary>
    private static MenuButtonController Tab(AccessoryMenuState state, params ItemAccessory[] ignored)
    {
        var obj = new SceneObject("Tab_" + state.Name);
        var button = obj.AddComponent<Button>();
        return obj.AddComponent<MenuButtonController>(t =>
        {
            t.button = button;
            t.menuState = state;
            t.ignoreAccessoryList = ignored.Cast<ItemAccessory?>().ToList();
        });
    }

    private static AccessoriesChangeController Menu(AccessoryMenuState state, IEnumerable<ItemAccessory> items) =>
        new SceneObject("Menu_" + state.Name).AddComponent<AccessoriesChangeController>(c =>
        {
            c.thisMenu = state;
            c.accessoryList = items.Cast<ItemAccessory?>().ToList();
            c.currencyData = GameCurrencies.Fishes;
        });

    /// <summary>
    /// The tab ignores only cat 2. Cat 4, the placeholder, blocks it without being in the list, and
    /// cat 1 leaves it open.
    /// </summary>
    [Theory]
    [InlineData("a cat the tab ignores", 2, false)]
    [InlineData("another cat", 1, true)]
    [InlineData("the placeholder", 4, false)]
    public void A_cat_in_a_tabs_ignore_list_or_the_placeholder_blocks_that_tab(string why, int cat, bool open)
    {
        var cats = State("Cats", "Selected");
        var hatTab = Tab(State("Hats", "CurrentHat"), GameAccessories.Cats[2]);
        // Lets the tab start before the cat state is changed. The tab holds only its own hat
        // state, so the cat has to reach it through UpdateStatus.
        Step();
        cats.CurrentItemAccessory = GameAccessories.Cats[cat];
        cats.UpdateStatus();

        Assert.True(open == hatTab.button!.Interactable, why);
        Assert.Equal(!open, MenuButtonController.mainBlockMenu);
    }

    [Theory]
    [InlineData("the room starts first", false)]
    [InlineData("the menus start first", true)]
    public void The_dress_room_opens_on_the_hat_menu_whichever_starts_first(string why, bool menusFirst)
    {
        var hats = State("Hats", "CurrentHat");
        var collars = State("Collars", "CurrentCloak");
        // The collars start as the active menu, so the test passes only if the room really moves
        // the choice to the hats.
        collars.IsActiveMenu = true;
        var hatTab = Tab(hats);
        void Menus()
        {
            Menu(hats, GameAccessories.Hats);
            Menu(collars, GameAccessories.Collars);
        }
        void Room() => new SceneObject("DressRoom").AddComponent<SwitchManagerDressRoom>(r =>
        {
            r.BtnSwitchHat = hatTab;
            // Equals the number of menus that Menus() creates; change the two together.
            r.neededInitControllers = 2;
            r.menuStates = [hats, collars];
        });

        if (menusFirst) Menus(); else Room();
        // The step between the two halves lets the first one start fully while the other does not
        // exist yet.
        Step();
        if (menusFirst) Room(); else Menus();
        Step();

        Assert.True(hats.IsActiveMenu, why);
        Assert.False(collars.IsActiveMenu);
    }

    [Fact]
    public void Without_the_cats_appearance_the_dress_room_says_so()
    {
        new SceneObject("DressRoom").AddComponent<SwitchManagerDressRoom>();
        Step();
        Assert.Contains(LogSink.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("Объект со сменой аксессуаров не найден"));
    }

    [Fact]
    public void An_empty_item_list_browses_and_buys_nothing()
    {
        var state = State("Empty", "EmptyKey");
        // The menu is made active so that the handlers cannot pass merely by being ignored on an
        // inactive menu.
        state.IsActiveMenu = true;
        // A non-zero balance makes a mistaken payment visible.
        GameCurrencies.Fishes.Currency = 10;
        var menu = Menu(state, []);
        Step();

        menu.RightButtonHandler();
        menu.LeftButtonHandler();
        menu.BuyButtonHandler();

        Assert.False(PlayerPrefsHelper.HasKey("EmptyKey"));
        Assert.Null(state.CurrentItemAccessory);
        Assert.Equal(10, GameCurrencies.Fishes.Currency);
    }

    [Fact]
    public void The_buy_buttons_word_is_the_item_shown_last_and_missing_before_any()
    {
        var button = new SceneObject("Buy").AddComponent<Button>();
        // The button has no reference to a menu; the item's key must reach it from whichever item
        // was shown last.
        button.SceneObject.AddComponent<VantorDev.AnalyticsBridge.ButtonSetAnalyticsKeyItemName>(k => k.key = "item.name");
        Step();
        button.Press();
        Assert.Equal("", VantorDev.AnalyticsBridge.AnalyticsDictionaryExtensions.GetAnalyticsWord("item.name"));

        var state = State("Hats", "CurrentHat");
        state.IsActiveMenu = true;
        var menu = Menu(state, GameAccessories.Hats);
        Step();
        // Nothing is stored, so the menu starts at hat 0 and one step right shows hat 1, whose key
        // is hat_party.
        menu.RightButtonHandler();
        button.Press();
        Assert.Equal("hat_party", VantorDev.AnalyticsBridge.AnalyticsDictionaryExtensions.GetAnalyticsWord("item.name"));
    }
}
