/*
 * Checks that ActivateInputOnOffer follows an InterstitialWindow: activating the window turns the
 * player's maps off through PlayerInputManager, and deactivating it turns them back on. The maps
 * are enabled first so that the switch to off can be seen.
 */
using Hearth;
using Hearth.Input;
using RoroZiz.InterstitialManager;

namespace WhiskerHouse.Tests.Gameplay.Input;

/// <summary>An offer window takes the player's maps while it is open and gives them back when it closes.</summary>
public sealed class ActivateInputOnOfferTests : EngineTest
{
    [Fact]
    public void The_players_maps_are_off_while_an_offer_window_is_open()
    {
        InputSystem.Install(Engine);
        var obj = new SceneObject("PlayerInput");
        var input = obj.AddComponent<PlayerInputManager>();
        var switcher = obj.AddComponent<ActivateInputOnOffer>(a => a.playerInputManager = input);
        var controls = InputManager.Instance.GetInput<GameplayControls>();
        input.EnablePlayerInput(true);
        var window = DataAsset.Create<InterstitialWindow>("Offer", w => w.id = "offer");
        Step();

        window.ActivateInterstitialWindow(true);
        Assert.False(controls.PlayerMove.enabled || controls.PlayerAbility.enabled || controls.PlayerCamera.enabled);
        window.ActivateInterstitialWindow(false);
        Assert.True(controls.PlayerMove.enabled && controls.PlayerAbility.enabled && controls.PlayerCamera.enabled);

        // Once the component is destroyed and a frame has run, opening the window again must leave
        // PlayerMove on, which shows that the component no longer reacts.
        HearthObject.Destroy(switcher);
        Step();
        window.ActivateInterstitialWindow(true);
        Assert.True(controls.PlayerMove.enabled);
    }
}
