using System.Numerics;
using Hearth;
using RoroZiz.Store;
using VantorDev.Localizator;

namespace WhiskerHouse.Samples;

/// <summary>
/// Developer scene "services-sample": the world clock and the daily bonus as "Loading" builds them, the bonus's
/// panel and the fish wallet, and a "Rate us" button that opens the reviews plugin's prompt when it is ready.
/// </summary>
public sealed class ServicesSampleScene : SceneRecipe
{
    public const string SceneName = "services-sample";

    private static readonly Color Backdrop = new(0.18f, 0.22f, 0.3f);
    private static readonly Color TextColor = new(1f, 0.96f, 0.9f);

    public override string Name => SceneName;

    public override void Build(Scene scene)
    {
        ServiceObjects.Build();
        new SceneObject("ReviewsManager").AddComponent<ReviewsManager.RateUs>();

        var canvas = UiBuild.Canvas("ServicesSample");
        UiBuild.FullScreen(canvas, "Backdrop", Backdrop);
        UiBuild.Text(canvas, "Title", StoreUi.Middle, new Vector2(1200, 90), new Vector2(0, 440),
            Localizator.GetString("services_sample_title"), 64, TextColor, bold: true);
        FishShopPanel.Balance(canvas, new Vector2(1f, 1f), new Vector2(-200, -60));
        DailyBonusPanel.Build(canvas, StoreUi.Middle, new Vector2(-400, 60));

        var reviews = canvas.SceneObject.AddComponent<ServicesSampleReviews>();
        var rate = StoreUi.Button(canvas, "Rate us", Localizator.GetString("rate_us"), StoreUi.Middle, new Vector2(360, 90), new Vector2(400, 100), StoreUi.Go, 36);
        rate.OnClick.AddListener(reviews.AskForReview);
        reviews.state = UiBuild.Text(canvas, "Rate us state", StoreUi.Middle, new Vector2(600, 50), new Vector2(400, 20), "", 28, TextColor);
    }
}
