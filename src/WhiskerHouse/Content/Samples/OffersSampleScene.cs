using System.Numerics;
using AnalyticsManager;
using Hearth;
using Hearth.UI;
using RoroZiz.InterstitialManager;
using RoroZiz.Store;
using TibManager;
using VantorDev.Localizator;

namespace WhiskerHouse.Samples;

/// <summary>
/// Developer scene "offers-sample": the run's offers as the "offers" configuration chose them, a button that asks
/// for an offer as a mark does (start offer first, then the cycle, each outside the cooldown), the cycle's reset,
/// and the ad plugin's bottom banner with and without its cross, plus its test video, the sample reward and the way to
/// the scene that exists to show an offer.
/// </summary>
public sealed class OffersSampleScene : SceneRecipe
{
    public const string SceneName = "offers-sample";

    // Layout, in reference pixels from the canvas centre.
    public const float ButtonX = 520f;
    public const float FirstButtonY = 300f;
    public const float ButtonStep = 105f;
    public static readonly Vector2 ButtonSize = new(520, 84);
    public const int RewardCoins = 25;
    private static readonly Color Backdrop = new(0.2f, 0.17f, 0.26f);
    private static readonly Color TextColor = new(1f, 0.96f, 0.9f);
    private static readonly Color Banner = new(0.36f, 0.48f, 0.72f);

    public override string Name => SceneName;

    public override void Build(Scene scene)
    {
        StoreObjects.Build();
        OffersObject.Make();
        var canvas = UiBuild.Canvas("OffersSample");
        UiBuild.FullScreen(canvas, "Backdrop", Backdrop);
        UiBuild.Text(canvas, "Title", new Vector2(0.5f, 0.5f), new Vector2(1400, 90), new Vector2(0, 440),
            Localizator.GetString("offers_sample_title"), 64, TextColor, bold: true);
        var panel = UiBuild.Text(canvas, "State", new Vector2(0.5f, 0.5f), new Vector2(900, 620), new Vector2(-400, 20), "", 34, TextColor);
        panel.Alignment = BoxAlignment.MiddleLeft;
        canvas.SceneObject.AddComponent<OffersSampleState>(s => s.panel = panel);

        Button(canvas, 0, "offers_sample_ask", StoreUi.Go, InterstitialEventManager.ShowInterstitial);
        Button(canvas, 1, "offers_sample_reset", StoreUi.Neutral, InterstitialEventManager.ResetCycle);
        Button(canvas, 2, "offers_sample_show_banner", Banner, () => Manager.BottomBannerCrossStatus(true));
        Button(canvas, 3, "offers_sample_banner_no_cross", Banner, () => Manager.BottomBannerCrossStatus(false));
        Button(canvas, 4, "offers_sample_hide_banner", StoreUi.Stop, Manager.DismissStandardBanner);
        Button(canvas, 5, "offers_sample_video", StoreUi.Neutral, PlayVideo);
        SampleReward(canvas);
        Button(canvas, 7, "offers_sample_offer_scene", StoreUi.Neutral, () => VantorDev.LoadSceneManager.LoadSceneController.LoadLevel(OfferOnlyScene.SceneName));
    }

    private static void Button(Canvas canvas, int row, string key, Color face, Action click)
    {
        var button = StoreUi.Button(canvas, key, Localizator.GetString(key), new Vector2(0.5f, 0.5f), ButtonSize,
            new Vector2(ButtonX, FirstButtonY - row * ButtonStep), face);
        button.OnClick.AddListener(click);
    }

    // The one reward placement of the game: it pays its sample coins at once (no video on the desktop).
    private static void SampleReward(Canvas canvas)
    {
        var button = StoreUi.Button(canvas, "offers_sample_reward", Localizator.GetString("offers_sample_reward"), new Vector2(0.5f, 0.5f), ButtonSize,
            new Vector2(ButtonX, FirstButtonY - 6 * ButtonStep), StoreUi.Go, 28);
        var count = UiBuild.Text(canvas, "RewardCount", new Vector2(0.5f, 0.5f), new Vector2(160, 84), new Vector2(ButtonX + 340, FirstButtonY - 6 * ButtonStep), "", 40, TextColor, bold: true);
        var reward = count.SceneObject.AddComponent<RoroZiz.RewardManager.ExampleReward>(r => r.addReward = RewardCoins);
        button.SceneObject.AddComponent<RoroZiz.RewardManager.RewardButton>(b => b.abstractReward = reward);
    }

    // The full-screen pattern: ask whether the content is ready, then log its event for the plugin to show it.
    private static void PlayVideo()
    {
        const string videoEvent = "present_video_banner";
        if (Manager.IsContentReadyForEventWithName(videoEvent, "")) EventManager.LogEvent(videoEvent);
        else Log.Info("Offers sample: the test video is not ready yet.");
    }
}
