/*
 * Drives the dress room by key taps in the loaded house level and checks what the cat wears, what
 * the purse holds and whether the game stands still. Each test starts with 100 fishes and the cat
 * away from the wardrobe; StandInTheCorner must come before the F that opens the room. From there
 * D browses to the party hat, B or the buy button pays for it, and Escape or Space leaves. Objects
 * are looked up by name at each check, hidden ones included.
 */
using System.Numerics;
using Hearth;
using Hearth.Input;
using Hearth.UI;

namespace WhiskerHouse.Tests.Content;

/// <summary>The first house's wardrobe corner: F there opens the dress room over a still game, and the cat leaves it dressed in what is owned.</summary>
public sealed class HouseDressRoomTests : EngineTest
{
    private readonly InputSystem input;

    public HouseDressRoomTests() : base(Path.Combine(AppContext.BaseDirectory, "assets"))
    {
        input = InputSystem.Install(Engine);
        // Stored before the level loads. The party hat costs 40, so one purchase leaves 60, and 60
        // would still pay for a second.
        PlayerPrefsHelper.SetInt(GameCurrencies.FishesId, 100);
        Engine.Scenes.Register(new HouseLevel());
        Engine.Scenes.LoadNow(HouseLevel.SceneName);
        Step(30);
    }

    private static Transform Cat => catSpawner.PlayerTransform!;

    private static GameplayControls Controls => InputManager.Instance.GetInput<GameplayControls>();

    /// <summary>
    /// Takes the first object of that name, active or not, and throws when there is none, so it
    /// can't be used to show that something is missing.
    /// </summary>
    private static SceneObject Named(string name) =>
        SceneObject.FindAll<Transform>(includeInactive: true).First(t => t.SceneObject.Name == name).SceneObject;

    private static Camera? Portrait => SceneObject.FindAll<Camera>(includeInactive: true).FirstOrDefault(c => c.Name == DressRoomPortrait.CameraName);

    /// <summary>
    /// Reads the item's own switch, not its parents', and throws if the cat has no such part.
    /// </summary>
    private static bool Worn(string name) => Cat.FindDeep(name)!.SceneObject.ActiveSelf;

    private void Press(string key, int frames = 6)
    {
        // The doubled dollar sign makes only double braces insert a value, so the single ones stay
        // JSON. The tap asks for 2 of the frames stepped next; the default of 6 leaves 4 for the
        // game to respond.
        input.Play(InputScript.Parse($$"""[{"tap": "<Keyboard>/{{key}}", "frames": 2}]""", input));
        Step(frames);
    }

    private void StandInTheCorner()
    {
        Cat.Position = HouseLevel.WardrobeSpot + new Vector3(0f, 0.3f, 0f);
        Step(3);
    }

    [Fact]
    public void F_in_the_wardrobe_corner_opens_the_dress_room_on_the_hat_menu_over_a_still_game()
    {
        Press("f");
        // Away from the corner F must not even create the window: inactive ones are searched too.
        Assert.Empty(SceneObject.FindAll<DressRoomWindow>(includeInactive: true));

        StandInTheCorner();
        Assert.True(Named("DressPrompt").ActiveInHierarchy);
        Press("f");

        Assert.True(Named(DressRoom.Id).ActiveInHierarchy);
        // Time stands still while frames go on, so the room has to answer keys without relying on
        // scaled time.
        Assert.Equal(0f, Time.TimeScale);
        Assert.False(Controls.PlayerMove.enabled);
        Assert.False(Controls.GamePlayUI.enabled);
        Assert.True(Controls.SwitchCat.Get().Enabled);
        Assert.True(SceneObject.FindAll<MenuButtonController>().Single(t => t.Name == "HatTab").menuState!.IsActiveMenu);
        Assert.True(Portrait!.Enabled);
        Assert.DoesNotContain(LogSink.Entries, e => e.Level >= LogLevel.Error);
    }

    [Fact]
    public void A_browsed_hat_shows_on_the_cat_but_leaving_without_buying_it_leaves_the_cat_without_it()
    {
        StandInTheCorner();
        Press("f");
        Press("d");
        Assert.True(Worn("PartyHat"));
        Assert.False(Named("DoneButton").ActiveInHierarchy);

        Press("escape");

        Assert.False(Named(DressRoom.Id).ActiveInHierarchy);
        Assert.Equal(1f, Time.TimeScale);
        Assert.True(Controls.PlayerMove.enabled);
        Assert.True(Controls.GamePlayUI.enabled);
        Assert.False(Controls.SwitchCat.Get().Enabled);
        // The choice stays stored, but what is not owned is not worn.
        Assert.Equal(1, PlayerPrefsHelper.GetInt(Appearance.HatKey));
        // Neither hat is worn: an unowned choice isn't replaced by the owned red bow.
        Assert.False(Worn("PartyHat"));
        Assert.False(Worn("RedBow"));

        // Back in the room the cat shows the browsed hat again, still unbought.
        Press("f");
        // The room shows the stored choice, 1, whether or not it is owned; ownership decides only
        // whether Done is offered.
        Assert.True(Worn("PartyHat"));
        Assert.False(Named("DoneButton").ActiveInHierarchy);
    }

    [Fact]
    public void Buying_the_party_hat_and_done_dress_the_cat_in_it_and_give_the_game_back()
    {
        StandInTheCorner();
        Press("f");
        Press("d");
        Named("BuyButton").GetComponent<Button>()!.Press();
        Step();
        Assert.Equal(60, GameCurrencies.Fishes.Currency);
        Assert.True(Named("DoneButton").ActiveInHierarchy);

        Press("space");

        Assert.False(Named(DressRoom.Id).ActiveInHierarchy);
        Assert.Equal(1f, Time.TimeScale);
        Assert.True(Worn("PartyHat"));
        Assert.False(Worn("RedBow"));
        // A portrait camera that no longer exists counts as switched off.
        Assert.False(Portrait?.Enabled ?? false);
    }

    [Fact]
    public void B_buys_the_shown_hat_once_and_the_minimap_hides_while_the_room_shows()
    {
        Assert.True(Named(HudMinimap.FrameName).ActiveInHierarchy);
        StandInTheCorner();
        Press("f");
        Assert.False(Named(HudMinimap.FrameName).ActiveSelf);

        Press("b");             // the red bow is owned: nothing to buy
        Assert.Equal(100, GameCurrencies.Fishes.Currency);
        Press("d");
        Press("b");
        Assert.Equal(60, GameCurrencies.Fishes.Currency);
        // The 60 left would cover another 40, so an unchanged purse shows that ownership stops the
        // purchase, not a lack of fishes.
        Press("b");             // owned now
        Assert.Equal(60, GameCurrencies.Fishes.Currency);

        Press("space");
        Assert.False(Named(DressRoom.Id).ActiveInHierarchy);
        Assert.True(Named(HudMinimap.FrameName).ActiveInHierarchy);
    }
}
