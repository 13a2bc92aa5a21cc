/*
 * Covers the path of money from storage to screen: CurrencyData assets that load from and save to
 * Preferences, the views that follow their change event, the fish wallet, and the rewards a
 * finished mission pays. Amounts are shared by currency id and kept in Preferences, so tests set a
 * starting amount there before they create the asset, wallet or scene that loads it. Most checks
 * compare the amount in memory with the stored one, and several also look at the shown text, since
 * these can drift apart.
 */
using Hearth;
using Hearth.UI;

namespace WhiskerHouse.Tests.Progression.Currency;

/// <summary>Currency assets, their views and the fish wallet.</summary>
public sealed class CurrencyTests : EngineTest
{
    /// <summary>
    /// The id and default are set in the creation callback, because the tests expect the amount to
    /// be loaded by the time they first read it.
    /// </summary>
    private static CurrencyData Asset(string name, string id, int defaultCurrency = 0) =>
        DataAsset.Create<CurrencyData>(name, c =>
        {
            c.id = id;
            c.defaultCurrency = defaultCurrency;
        });

    [Fact]
    public void A_currency_without_a_preference_starts_at_its_default_and_writes_it_at_once()
    {
        var gems = Asset("gems", "gems", defaultCurrency: 25);

        Assert.Equal(25, gems.Currency);
        Assert.Equal(25, gems.CurrencyView);
        // The key must exist right after loading, so a later change of the default in the asset
        // doesn't alter what a player already has.
        Assert.True(Preferences.HasKey("gems"));
        Assert.Equal(25, Preferences.GetInt("gems"));
    }

    [Fact]
    public void A_second_asset_of_a_loaded_id_is_reported_and_shares_the_amount()
    {
        Preferences.SetInt("coins", 40);
        var first = Asset("coins", "coins");
        // The default of 999 must be ignored: the id is already loaded with 40, and the copy joins
        // that amount.
        var second = Asset("coins copy", "coins", defaultCurrency: 999);

        Assert.Contains(LogSink.Errors, e => e.Message.Contains("'coins' is loaded already"));
        Assert.Equal(40, second.Currency);
        int seen = 0;
        first.OnChangeCurrency += v => seen = v;
        // Writing through the copy must raise the event on the first asset as well, which shows
        // that subscribers are shared along with the number.
        second.Currency = 55;
        Assert.Equal((55, 55, 55), (first.Currency, seen, Preferences.GetInt("coins")));
    }

    [Fact]
    public void A_currency_with_no_id_is_reported()
    {
        Asset("nameless", "");

        Assert.Contains(LogSink.Errors, e => e.Message.Contains("'nameless' has no id"));
    }

    [Fact]
    public void The_stored_and_the_shown_amount_move_apart_only_on_purpose()
    {
        var coins = Asset("coins", "coins");
        var shown = new List<int>();
        coins.OnChangeCurrency += shown.Add;

        coins.CurrencySave = 10;
        // CurrencySave moves only the stored-side amount: the view and the preference remain 0
        // until they are brought level by the next two steps.
        Assert.Equal((10, 0, 0), (coins.Currency, coins.CurrencyView, Preferences.GetInt("coins")));
        coins.CurrencyView = 10;
        coins.SaveCurrency();
        Assert.Equal(10, Preferences.GetInt("coins"));
        coins.Currency = 10;

        // The four writes give exactly two notices, both carrying 10. A setter that began or
        // ceased to announce would change this list.
        Assert.Equal(new[] { 10, 10 }, shown);
    }

    [Fact]
    public void A_throwing_subscriber_is_logged_and_the_others_still_see_the_change()
    {
        var coins = Asset("coins", "coins");
        int seen = 0;
        // The faulty handler is added first on purpose: a plain event call would stop at its
        // exception and never reach the second handler.
        coins.OnChangeCurrency += _ => throw new InvalidOperationException("broken counter");
        coins.OnChangeCurrency += v => seen = v;

        coins.Currency = 30;

        Assert.Contains(LogSink.Errors, e => e.Message.Contains("broken counter"));
        Assert.Equal(30, seen);
        Assert.Equal(30, Preferences.GetInt("coins"));
    }

    /// <summary>
    /// Builds a view that shows the difference between two amounts, and the text it writes to. The
    /// text sits on its own object, so hiding it doesn't disable the view.
    /// </summary>
    private (AdditionalTextCurrencyView View, UiText Text) ChangeView(CurrencyData coins)
    {
        var text = new SceneObject("change").AddComponent<UiText>();
        var view = new SceneObject("view").AddComponent<AdditionalTextCurrencyView>(v =>
        {
            v.currencyData = coins;
            v.text = text;
        });
        // Hidden only after the view exists, so that a later active state can come only from a
        // shown change.
        text.SceneObject.SetActive(false);
        return (view, text);
    }

    [Fact]
    public void A_change_shows_for_its_time_and_a_second_one_within_it_replaces_it()
    {
        var coins = Asset("coins", "coins");
        coins.Currency = 100;
        var (view, text) = ChangeView(coins);

        coins.Currency = 130;
        Assert.True(text.SceneObject.ActiveSelf);
        Assert.Equal(("+30", view.scoreIncreaseColor), (text.Text, text.Color));

        Step(60);
        coins.Currency = 110;
        // The difference is taken from the previous amount, 110 - 130 = -20, and not from the 100
        // at the start, which would give +10.
        Assert.Equal(("-20", view.scoreDescreaseColor), (text.Text, text.Color));

        // At 60 frames a second this point is 2.5 s after the first change but 1.5 s after the
        // second. Had the first timer kept running, the text would be gone by now; the 36 frames
        // that follow bring the second to 2.1 s.
        Step(90);
        Assert.True(text.SceneObject.ActiveSelf, "still up: two seconds have not passed since the second change");
        Step(36);
        Assert.False(text.SceneObject.ActiveSelf);
        Assert.False(view.IsShowing);
    }

    [Fact]
    public void A_change_of_nothing_shows_nothing_and_changes_before_enabling_are_not_shown()
    {
        var coins = Asset("coins", "coins");
        var (view, text) = ChangeView(coins);
        view.Enabled = false;
        coins.Currency = 70;
        view.Enabled = true;

        // Enabling must take 70 as the new base. With the old base of 0 this line would show +70,
        // and the next change +75 instead of +5.
        coins.Currency = 70;
        Assert.False(text.SceneObject.ActiveSelf);

        coins.Currency = 75;
        Assert.Equal("+5", text.Text);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_number_view_shows_the_amount_and_catches_up_when_enabled_again(bool secondToolkit)
    {
        var coins = Asset("coins", "coins");
        coins.Currency = 12;
        var obj = new SceneObject("coins");
        // Reads the text through a delegate, so one set of checks serves both UI toolkits although
        // their label types differ.
        Func<string> shown;
        AbstractCurrencyView view;
        if (secondToolkit)
        {
            var label = obj.AddComponent<Hearth.UI.Trellis.Label>();
            view = obj.AddComponent<TrellisCurrencyView>(v => v.currencyData = coins);
            shown = () => label.Text;
        }
        else
        {
            var text = obj.AddComponent<UiText>();
            view = obj.AddComponent<TextCurrencyView>(v => v.currencyData = coins);
            shown = () => text.Text;
        }
        Assert.Equal("12", shown());

        view.Enabled = false;
        coins.Currency = 48;
        Assert.Equal("12", shown());
        // The change to 48 was missed while disabled and isn't announced again, so the view has to
        // read the current amount on being enabled.
        view.Enabled = true;
        Assert.Equal("48", shown());
    }

    // ---- the fish wallet -----------------------------------------------------------------------------

    private fishesController Wallet(out UiText label)
    {
        // A lambda can't capture an out parameter, so the text is held in a local first. The fish
        // preference has to be set before this helper runs, as the Step lets the wallet load it.
        var text = new SceneObject("fish").AddComponent<UiText>();
        var wallet = text.SceneObject.AddComponent<fishesController>(f => f.scoreSpr = text);
        Step();
        label = text;
        return wallet;
    }

    /// <summary>
    /// The rows cover a cost equal to the fish held, one fish too few, and a negative cost, which a
    /// bare comparison would accept and turn into a gain: 5 - (-1) = 6.
    /// </summary>
    [Theory]
    [InlineData(5, 5, true, 0)]
    [InlineData(5, 6, false, 5)]
    [InlineData(5, -1, false, 5)]
    public void Buying_takes_the_cost_only_when_the_fish_are_enough(int fish, int cost, bool bought, int left)
    {
        Preferences.SetInt("fishes", fish);
        var wallet = Wallet(out var label);

        Assert.Equal(bought, wallet.BuyCat(cost));

        Assert.Equal(left, Preferences.GetInt("fishes"));
        Assert.Equal(left.ToString(), label.Text);
        // Only the negative cost counts as a caller error; being short of fish is a normal refusal
        // and logs nothing.
        Assert.Equal(cost < 0, LogSink.Errors.Any());
    }

    [Fact]
    public void The_wallet_the_mission_end_and_a_purchase_interleaved_lose_no_fish()
    {
        Preferences.SetInt("fishes", 10);
        var s = MissionTestScene.Load(Engine);
        var wallet = Wallet(out var label);
        Assert.Same(wallet, fishesController.Instance);

        wallet.BuyFishes(5);
        s.Quest.Give(MissionTestScene.Mission(fishes: 10, levelTime: 1f));
        s.Deeds.Do("fish");
        s.Deeds.Do("fish");
        Assert.True(wallet.BuyCat(4));
        s.Deeds.Do("fish");
        // Runs past the level time of 1 s with 3 of 10 fish collected, so the mission fails; those
        // 3 must still be in the wallet.
        Step(90);
        Assert.Contains("failed", s.Events);
        wallet.BuyFishes(1);

        // The sum lists the changes: 10 at the start, 5 bought, 4 spent, 3 collected, 1 bought. A
        // writer working from an outdated copy of the count would lose some of them.
        Assert.Equal(10 + 5 - 4 + 3 + 1, wallet._fishCount);
        Assert.Equal(15, Preferences.GetInt("fishes"));
        Assert.Equal("15", label.Text);
    }

    [Fact]
    public void Coins_that_arrive_without_an_announcement_still_count()
    {
        var wallet = Wallet(out _);
        // The balance tracks announced coins not yet arrived: 2 announced, 2 delivered, then one
        // unannounced, so 2 - 2 - 1 = -1. The count still reaches 3.
        wallet.StartTransaction(2);
        wallet.CoinBuy(2);
        wallet.IncrementCoin();

        Assert.Equal((3, -1), (wallet._fishCount, wallet.balance));
        Assert.Equal(3, Preferences.GetInt("fishes"));
    }

    [Fact]
    public void Amounts_stop_at_the_largest_there_is_and_negative_ones_are_refused()
    {
        Preferences.SetInt("fishes", int.MaxValue - 1);
        var wallet = Wallet(out _);

        // Plain int addition would wrap to a negative count here; the wallet stops at int.MaxValue
        // instead.
        wallet.BuyFishes(10);
        Assert.Equal(int.MaxValue, wallet._fishCount);

        wallet.BuyFishes(-3);
        wallet.CoinBuy(-3);
        wallet.StartTransaction(-3);
        Assert.Equal((int.MaxValue, 0), (wallet._fishCount, wallet.balance));
        // One error for each refused negative call, which also means that stopping at the maximum
        // isn't logged as an error.
        Assert.Equal(3, LogSink.Errors.Count());
    }

    // ---- mission rewards -----------------------------------------------------------------------------

    [Fact]
    public void A_reward_is_paid_once()
    {
        Preferences.SetInt("coins", 100);
        var s = MissionTestScene.Load(Engine);
        Step();
        s.Quest.Give(MissionTestScene.Mission(fishes: 1, reward: 30));
        s.Deeds.Do("fish");
        Assert.Equal(30, s.Reward.CurrentScoreIncrement);

        s.Reward.AddScore();
        // The first call pays 30 and clears the increment, so a repeated call adds 0 and the total
        // stays 100 + 30 = 130.
        s.Reward.AddScore();

        Assert.Equal(130, s.Coins.Currency);
        Assert.Equal(130, Preferences.GetInt("coins"));
        Assert.Equal(0, s.Reward.CurrentScoreIncrement);
    }

    [Fact]
    public void Rewards_add_up_until_the_next_start_and_stop_at_the_largest_amount()
    {
        Preferences.SetInt("coins", int.MaxValue - 5);
        var s = MissionTestScene.Load(Engine);
        Step();
        s.Quest.Give(MissionTestScene.Mission(fishes: 1, reward: 30));
        s.Deeds.Do("fish");
        s.Quest.TakeDone();
        s.Quest.Give(MissionTestScene.Mission(fishes: 1, reward: 20));
        // Starting a mission puts the increment back to 0, so only the 20 of the second mission is
        // pending at the payout. With 5 left below int.MaxValue even that would overflow, hence
        // the limit.
        Assert.Equal(0, s.Reward.CurrentScoreIncrement);
        s.Deeds.Do("fish");

        s.Reward.AddScore();

        Assert.Equal(int.MaxValue, s.Coins.Currency);
    }
}
