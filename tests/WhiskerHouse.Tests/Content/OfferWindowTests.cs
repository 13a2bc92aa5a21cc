using System.Numerics;
using CustomCode;
using Hearth;
using Hearth.UI;
using RoroZiz.InterstitialManager;

namespace WhiskerHouse.Tests.Content;

/// <summary>The game's offers object with the packaged configuration: the start offer's window, its cross and the cooldown it starts.</summary>
public sealed class OfferWindowTests : UiEngineTest
{
    public OfferWindowTests() : base(Path.Combine(AppContext.BaseDirectory, "assets")) { }

    private InterstitialManager StartOffers()
    {
        GameContent.Install(Engine);
        string packaged = Engine.Resources.ReadPackageFile("default_storage_config.json")!;
        Preferences.SetString("default_storage_config", packaged);
        QSTconfigsHandler.jsonNode = JsonTree.Parse(packaged);
        QSTconfigsHandler.default_storage_config_load = packaged;
        OrvoResourcesManager.isInit = true;
        Ui.SetScreenSize(1920, 1080);
        var root = OffersObject.Make()!;
        Step(3);
        Assert.True(InterstitialManager.IsInited);
        return root.GetComponent<InterstitialManager>()!;
    }

    [Fact]
    public void The_start_offer_opens_first_and_its_cross_closes_it_and_starts_its_cooldown()
    {
        var manager = StartOffers();

        InterstitialEventManager.ShowInterstitial();
        Step();
        var window = manager.SceneObject.Transform.Find("start_offer")?.SceneObject;
        Assert.NotNull(window);
        Assert.True(window!.ActiveSelf);

        var cross = window.GetComponentsInChildren<Button>().Single(b => b.Name == OfferWindowTemplate.CloseButtonName);
        var point = Center(cross);
        Press(point);
        Release(point);

        Assert.False(window.ActiveSelf);
        Assert.False(InterstitialTimerManager.TimeIsOver);
        Assert.InRange(InterstitialTimerManager.currentInterstitialCoolDown.RestOfTime, 14f, 15f);
    }

    [Fact]
    public void A_menu_key_does_not_click_its_button_while_an_offer_window_is_open()
    {
        StartOffers();
        var input = Hearth.Input.InputSystem.Install(Engine);
        var button = new SceneObject("Play").AddComponent<Button>();
        button.SceneObject.AddComponent<KeyClick>(k => k.key = Hearth.Input.Key.Enter);
        int clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        InterstitialEventManager.ShowInterstitial();
        Step();

        input.Play(Hearth.Input.InputScript.Parse("""[{"tap": "<Keyboard>/enter", "frames": 2}, {"wait": 2}]""", input));
        Step(4);
        Assert.Equal(0, clicks);

        RoroZiz.InterstitialManager.InterstitialManager.CurrentInterstitialData!.interstitialWindow!.ActivateInterstitialWindow(false);
        input.Play(Hearth.Input.InputScript.Parse("""[{"tap": "<Keyboard>/enter", "frames": 2}, {"wait": 2}]""", input));
        Step(4);
        Assert.Equal(1, clicks);
    }
}
