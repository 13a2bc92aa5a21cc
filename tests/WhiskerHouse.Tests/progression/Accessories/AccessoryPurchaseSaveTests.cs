using Hearth;

namespace WhiskerHouse.Tests.Progression.Accessories;

/// <summary>A purchase is on disk at once: a later run of the game finds the item owned and the fish paid.</summary>
public sealed class AccessoryPurchaseSaveTests : EngineTest
{
    private HeadlessHost Run() => new(new EngineOptions { DataDirectory = DataDirectory, AssetsDirectory = Path.Combine(DataDirectory, "assets") });

    [Fact]
    public void A_bought_cat_and_the_fish_left_are_there_in_the_next_run()
    {
        Run();
        PlayerPrefsHelper.SetInt(GameCurrencies.FishesId, 100);
        GameAccessories.Cats[1].BuyItem(GameCurrencies.Fishes);
        // No shutdown and no save call: the purchase must already be written.
        Assert.True(File.Exists(Path.Combine(DataDirectory, "prefs.json")));
        TestStatics.Reset();

        Run();
        Assert.True(GameAccessories.Cats[1].IsBought);
        Assert.False(GameAccessories.Cats[2].IsBought);
        Assert.Equal(40, GameCurrencies.Fishes.Currency);
    }
}
