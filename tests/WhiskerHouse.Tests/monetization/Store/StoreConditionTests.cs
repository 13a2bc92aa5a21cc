/*
 * Covers how the store ties into loading: the condition that reports whether a back end has
 * initialised, its place in the Loading scene, and the order of the back ends to choose from. The
 * first test swaps the manager's back end, while the others build the real objects and inspect
 * them.
 */
using Hearth;
using RoroZiz.Store;
using VantorDev.LoadSceneManager;

namespace WhiskerHouse.Tests.Monetization.Store;

public sealed class StoreConditionTests : StoreTest
{
    [Fact]
    public void The_store_condition_holds_once_the_back_end_has_initialised()
    {
        var condition = DataAsset.Create<ConditionBridgeStore>("ConditionBridgeStore");
        Assert.False(condition.IsInited());
        var manager = Manager(DataAsset.Create<ApGStore>("ApGStore"), Consumable("fish", "gp"));
        // Having a manager is not enough; with ApGStore the back end has not initialised, so the
        // condition stays false.
        Assert.False(condition.IsInited());
        manager.Store = DataAsset.Create<StoreWSA>("StoreWSA");
        // A new Store value takes effect through Init. StoreWSA finishes within that call, so the
        // condition holds without stepping the clock.
        manager.Init();
        Assert.True(condition.IsInited());
    }

    [Fact]
    public void The_loading_scene_lists_the_store_condition_as_optional_with_five_seconds()
    {
        GameContent.Install(Engine);
        Engine.Scenes.Load("Loading");
        Step();
        var gate = SceneObject.FindFirst<ConditionsBeforeLoad>()!;
        var condition = Assert.IsType<ConditionBridgeStore>(Assert.Single(gate.conditions));
        // Not mandatory and limited to five seconds, so a store that does not answer should not
        // keep the player on the loading screen.
        Assert.Equal((false, 5f), (condition.IsManadatory, condition.TimeOutCondition));
        Assert.NotNull(SceneObject.FindFirst<StoreManager>());
        Assert.NotNull(SceneObject.FindFirst<ChangeStore_Zorv>());
    }

    [Theory]
    [InlineData(TestStoreChoice.None, typeof(WrapperStore_Android), 1)]
    [InlineData(TestStoreChoice.Fake, typeof(StoreFake), 2)]
    [InlineData(TestStoreChoice.Wsa, typeof(StoreWSA), 2)]
    [InlineData(TestStoreChoice.Apg, typeof(ApGStore), 2)]
    public void A_chosen_test_store_comes_before_the_plugins_back_end(TestStoreChoice choice, Type first, int count)
    {
        // The choice is static and is read while the objects are built, so it has to be set before
        // Build.
        StoreObjects.TestStore = choice;
        StoreObjects.Build();
        var check = SceneObject.FindFirst<ChangeStore_Zorv>()!;
        Assert.IsType(first, check.storesList[0]);
        Assert.Equal(count, check.storesList.Count);
        // The plugin's back end stays last whatever was chosen. With None it is the only entry, so
        // first and last are the same.
        Assert.IsType<WrapperStore_Android>(check.storesList[^1]);
    }
}
