/*
 * Follows the yard's minigame hub from the cat's stay in the fight zone through the bid panel to
 * the fight, and back to the yard. Tests either wait out the stay with IntoFightZone and RunFor or
 * use OpenFightMenu to begin at the panel, then call the hub's button methods directly. The bid
 * and the flags for a running minigame and a nearby zone are static, so tests set them on the
 * class. The last two tests cover the pool and the banner, which are separate from the hub.
 */
using System.Numerics;
using Hearth;

namespace WhiskerHouse.Tests.Progression.Minigames;

/// <summary>The yard's hub: the stay that opens the bid panel, the bids, the paid start, the reward and the way back.</summary>
public sealed class MinigameHubTests : OutsideSceneTest
{
    /// <summary>
    /// The checks fall on both sides of the 1.5 second limit: shut after 1.3 seconds and open after
    /// 1.7.
    /// </summary>
    [Fact]
    public void A_stay_of_more_than_a_second_and_a_half_opens_the_bid_panel_and_hides_the_yard()
    {
        IntoFightZone();
        Host.RunFor(1.3);
        Assert.False(Hub.isMinigameMenu);
        Host.RunFor(0.4);
        Assert.True(Hub.isMinigameMenu);
        Assert.True(Shown("BidPanel"));
        Assert.Equal("Cat fight! Set your bid", Hub.title!.Text);
        Assert.Equal("2", Hub.bidLabel!.Text);
        Assert.False(CatShown);
        Assert.False(Shown(GameplayHud.Id));
        Assert.False(Shown("StartZone"));
        Assert.True(PlayerCatMovement.alreadyStayedOnThisSpot);
    }

    /// <summary>
    /// Two stays of 1.0 second would pass 1.5 if they were added up, so the shut menu shows that
    /// leaving reset the count. Another 0.7 seconds brings the second stay alone to 1.7.
    /// </summary>
    [Fact]
    public void Leaving_early_opens_nothing_and_coming_back_counts_afresh()
    {
        IntoFightZone();
        Host.RunFor(1.0);
        Cat.Position = OutsideLevel.SpawnPoint;
        Step(3);
        Assert.False(PlayerCatMovement.isNearCatBattle);
        IntoFightZone();
        Host.RunFor(1.0);
        Assert.False(Hub.isMinigameMenu);
        Host.RunFor(0.7);
        Assert.True(Hub.isMinigameMenu);
    }

    [Fact]
    public void While_a_mission_runs_the_zone_opens_nothing()
    {
        AllMissions.isMissionActiveNow = true;
        IntoFightZone();
        // Twice the stay that would normally open the panel.
        Host.RunFor(3.0);
        Assert.False(Hub.isMinigameMenu);
        Assert.True(CatShown);
    }

    /// <summary>
    /// The step is 2, which is also the lowest bid. So 3 goes down to 2, not 1, and 8 goes up only
    /// to 9 when 9 fish are held. With no fish the lower limit wins and the bid stays at 2.
    /// </summary>
    [Theory]
    [InlineData(2, "dec", 10, 2)]
    [InlineData(3, "dec", 10, 2)]
    [InlineData(6, "dec", 10, 4)]
    [InlineData(2, "inc", 10, 4)]
    [InlineData(8, "inc", 9, 9)]
    [InlineData(10, "inc", 10, 10)]
    [InlineData(2, "inc", 0, 2)]
    public void Bids_move_by_the_step_within_the_step_and_the_fish_held(int bid, string button, int fish, int expected)
    {
        CurrencyWallet.For(MissionProgressController.FISHES_KEY, 0).Set(fish);
        OpenFightMenu();
        minigameController.bid = bid;
        if (button == "inc") Hub.incBid();
        else Hub.decBid();
        Assert.Equal(expected, minigameController.bid);
        Assert.Equal(expected.ToString(System.Globalization.CultureInfo.InvariantCulture), Hub.bidLabel!.Text);
    }

    [Fact]
    public void A_bid_above_the_fish_held_changes_nothing_but_a_note_for_two_seconds()
    {
        OpenFightMenu();
        // Set on the field directly because incBid would stop at the 10 fish held.
        minigameController.bid = 12;
        Hub.onStartButton(true);
        Step();
        Assert.Equal(10, Fish);
        Assert.True(Hub.isMinigameMenu);
        Assert.True(Shown("BidPanel"));
        Assert.True(Shown("NotEnoughFish"));
        Assert.False(Shown(OutsideArena.RootName));
        Host.RunFor(2.1);
        Assert.False(Shown("NotEnoughFish"));
        Assert.True(Shown("BidPanel"));
    }

    /// <summary>
    /// A bid equal to the fish held is accepted. The fish are taken in the first frame while the
    /// screen darkens, the arena appears after about one second, and the darkness is gone about one
    /// second later.
    /// </summary>
    [Fact]
    public void A_bid_of_every_fish_held_leaves_none_and_the_fight_starts_after_the_fade()
    {
        OpenFightMenu();
        minigameController.bid = 10;
        Hub.onStartButton(true);
        Step();
        Assert.Equal(0, Fish);
        Assert.True(Shown("BlackScreen"));
        Host.RunFor(1.05);
        Assert.True(minigameController.isMinigame);
        Assert.True(Shown(OutsideArena.RootName));
        Assert.False(Shown("BidPanel"));
        Host.RunFor(1.1);
        Assert.False(Shown("BlackScreen"));
    }

    /// <summary>
    /// The reward is called alone, so no bid was taken first: 10 fish plus twice 6 makes 22.
    /// </summary>
    [Fact]
    public void A_win_pays_twice_the_bid()
    {
        minigameController.bid = 6;
        Hub.getReward();
        Assert.Equal(22, Fish);
    }

    [Fact]
    public void Back_from_the_panel_gives_the_yard_back_and_the_menu_waits_for_the_cat_to_come_again()
    {
        OpenFightMenu();
        Hub.EndMinigame();
        Host.RunFor(2.2);
        Assert.False(Hub.isMinigameMenu);
        Assert.True(CatShown);
        Assert.True(Shown(GameplayHud.Id));
        Assert.True(Shown("StartZone"));
        Assert.False(minigameController.isMinigame);
        // Three more seconds pass without the cat being moved, twice the stay that opens the
        // panel, and the menu must remain shut.
        Host.RunFor(3.0);
        Assert.False(Hub.isMinigameMenu);
    }

    [Fact]
    public void A_launch_without_a_zone_gives_the_yard_back_with_an_error()
    {
        OpenFightMenu();
        // Cleared by hand with the panel open, so Launch has no game to start. The checks follow
        // without a step, so the yard must be given back within that call.
        PlayerCatMovement.isNearCatBattle = false;
        Hub.Launch();
        Assert.Contains(LogSink.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("Launch found no game"));
        Assert.True(CatShown);
        Assert.False(minigameController.isMinigame);
        Assert.False(Shown(OutsideArena.RootName));
    }

    [Fact]
    public void Falling_into_the_pool_darkens_the_screen_before_the_cat_comes_out()
    {
        Cat.Position = OutsideLevel.PoolCentre + new Vector3(0f, 0.3f, 0f);
        Step(2);
        Assert.True(Shown("BlackScreen"));
        // The screen is already dark at this point, but the cat must still be away from its
        // respawn spot; it is moved only during the next 0.35 seconds.
        Assert.True(Vector3.Distance(Cat.Position, OutsideLevel.RespawnAfterWater) > 2f, "out of the water before the screen was dark");
        Host.RunFor(0.35);
        // Heights are set to 0 on both sides, so only the distance along the ground counts.
        Assert.True(Vector3.Distance(new Vector3(Cat.Position.X, 0f, Cat.Position.Z), new Vector3(OutsideLevel.RespawnAfterWater.X, 0f, OutsideLevel.RespawnAfterWater.Z)) < 0.5f);
    }

    [Fact]
    public void The_banner_the_menus_leave_wanted_is_kept_off_the_yard()
    {
        // What leaving the menus gives back is the banner's start state, wanted; over the yard it covered Start and Back.
        RoroZiz.InterstitialManager.BottomBannerManager.currentActivity = true;
        // Loads the yard again after the flag was set, so the load itself has to clear it.
        Engine.Scenes.LoadNow(OutsideLevel.SceneName);
        Step(3);
        Assert.False(RoroZiz.InterstitialManager.BottomBannerManager.currentActivity);
    }
}
