/*
 * Checks the views that depend on the store's state by building them in a scene, stepping once so
 * they start, and then calling OpenStore to deliver the plugin's lists. Each test looks at the
 * views before and after that call, since the change between the two is what matters. Pack and
 * Club from the base class serve as the priced items, and labels made by Text receive the output.
 */
using Hearth;
using Hearth.UI;
using RoroZiz.BridgeStore;
using RoroZiz.Store;

namespace WhiskerHouse.Tests.Monetization.BridgeStore;

/// <summary>The views that follow the store's start: shown objects, prices, the price per month, the discount and the club window.</summary>
public sealed class InAppViewTests : InAppTest
{
    [Fact]
    public void The_store_state_views_switch_when_the_store_starts_and_the_legacy_button_only_when_enabled()
    {
        var online = new SceneObject("Online");
        var offline = new SceneObject("Offline");
        new SceneObject("View").AddComponent<InitedInAppView>(v =>
        {
            v.OnLineElements.Add(online);
            v.OfflineElements.Add(offline);
        });
        var normal = new SceneObject("Normal");
        var noInternet = new SceneObject("No internet");
        var legacy = new SceneObject("Legacy").AddComponent<EnableBtn>(b =>
        {
            b.normal = normal;
            b.noEnternet = noInternet;
        });
        var price = Text("Price");
        price.SceneObject.AddComponent<PriceInAppView>(v => v.inAppData = Pack);
        var month = Text("Month");
        month.SceneObject.AddComponent<ViewPricePeriod>(v =>
        {
            v.itemSubscription = Club;
            v.subscriptionDuration = 6;
            v.priceText = month;
        });
        Step();
        // Before the lists arrive the offline objects show and both price labels are empty.
        Assert.Equal((false, true, false, true), (online.ActiveSelf, offline.ActiveSelf, normal.ActiveSelf, noInternet.ActiveSelf));
        Assert.Equal(("", ""), (price.Text, month.Text));

        OpenStore();
        // The store is open now, yet the legacy button still shows its no-internet object, because
        // it does not follow the store's start.
        Assert.Equal((true, false, false, true), (online.ActiveSelf, offline.ActiveSelf, normal.ActiveSelf, noInternet.ActiveSelf));
        Assert.Equal("4,99 €", price.Text);
        // 2,99 over 6 months is 0.498, shown with two decimals as 0,50 or 0.50 depending on the
        // culture. The expected text has no space before the euro sign, unlike the plugin's price.
        Assert.Equal("0" + System.Globalization.CultureInfo.CurrentCulture.NumberFormat.NumberDecimalSeparator + "50€", month.Text);

        // Switching the component off and on makes it read the store's state again.
        legacy.Enabled = false;
        legacy.Enabled = true;
        Assert.Equal((true, false), (normal.ActiveSelf, noInternet.ActiveSelf));
    }

    /// <summary>
    /// From 4,99 to 2,99 the saving is 2.00 / 4.99 = 40.08 percent, shown as 40. A text with {0}
    /// wraps the sized number; an empty one, or one whose {1} has no argument, leaves the number
    /// alone. Equal prices give 0, which is still written to the label although the object is
    /// hidden.
    /// </summary>
    [Theory]
    [InlineData("4,99 €", "2,99 €", "", true, "<size=30>40</size>")]
    [InlineData("4,99 €", "2,99 €", "Sale {0}!", true, "Sale <size=30>40</size>!")]
    [InlineData("4,99 €", "2,99 €", "Sale {1}!", true, "<size=30>40</size>")]
    [InlineData("4,99 €", "4,99 €", "", false, "<size=30>0</size>")]
    public void The_discount_view_shows_the_sized_percent_or_hides_itself(string full, string offered, string key, bool shown, string text)
    {
        var label = Text("Sale");
        label.SceneObject.AddComponent<DiscountInAppView>(v =>
        {
            v.inAppData = Pack;
            v.offeredInAppData = Club;
            v.textKey = key;
            v.saleText = label;
        });
        // The label is visible until prices arrive, so hiding it in the last case is the work of
        // OpenStore.
        Assert.True(label.SceneObject.ActiveSelf);
        OpenStore(full, offered);
        Assert.Equal(shown, label.SceneObject.ActiveSelf);
        Assert.Equal(text, label.Text);
    }

    [Fact]
    public void The_club_window_shows_the_price_it_opens_with_and_follows_the_store_while_open()
    {
        // This label stands in for the price while the store has not delivered one.
        Club.temporaryPriceLabel = "…";
        var window = new SceneObject("Window");
        window.SetActive(false);
        var price = Text("Club price");
        var terms = new List<string>();
        SubManager.OpenTermsUs += (item, period) => terms.Add(item?.id + " " + period);
        var termsButton = new SceneObject("Terms").AddComponent<Button>();
        var sub = new SceneObject("SubManager").AddComponent<SubManager>(s =>
        {
            s.window = window;
            s.priseSubscription = price;
            s.itemSub = Club;
            s.btnTermUs = termsButton;
        });
        var noAds = new SceneObject("No ads").AddComponent<Button>();
        new SceneObject("Menu").AddComponent<MenuManager>(m => m.btnNoAds = noAds);
        Step();
        // The menu's button opens the window without a direct call to the SubManager; the second
        // opening below must leave it open.
        noAds.OnClick.Invoke();
        Assert.True(window.ActiveSelf);
        sub.OnOpenWindow();
        Assert.True(window.ActiveSelf);
        Assert.Equal("…", price.Text);

        OpenStore();
        Assert.Equal("2,99 €", price.Text);
        // The first click reports period 1 because no period has been chosen; after Period(6) the
        // same button reports 6.
        termsButton.OnClick.Invoke();
        sub.Period(6);
        termsButton.OnClick.Invoke();
        Assert.Equal(["C 1", "C 6"], terms);

        sub.OnCloseWindow();
        Assert.False(window.ActiveSelf);

        // A later SubManager destroys itself, and the static instance keeps pointing to the first.
        var second = new SceneObject("SubManager 2").AddComponent<SubManager>();
        Step();
        Assert.True(second.IsDestroyed);
        Assert.Same(sub, SubManager.instance);
    }

    private static UiText Text(string name) => new SceneObject(name).AddComponent<UiText>();
}
