using System.Numerics;
using Hearth;
using RoroZiz.InterstitialManager;
using VantorDev.Localizator;

namespace WhiskerHouse.Samples;

/// <summary>
/// Developer scene "offer-scene", opened from the offers sample: a scene that exists to show one offer. It opens the
/// offer placed at "offer_scene" (the fish sale unless the configuration places another) with every game key off, and
/// goes back to the offers sample once that offer closes, or at once without the internet.
/// </summary>
public sealed class OfferOnlyScene : SceneRecipe
{
    public const string SceneName = "offer-scene";
    public const string Place = "offer_scene";
    private static readonly Color Backdrop = new(0.16f, 0.22f, 0.3f);
    private static readonly Color TextColor = new(1f, 0.96f, 0.9f);

    public override string Name => SceneName;

    public override void Build(Scene scene)
    {
        if (RoroZiz.Store.StoreManager.Instance == null) StoreObjects.Build();
        var window = OffersObject.Window(OfferCatalogue.FishSale);
        var canvas = UiBuild.Canvas("OfferScene");
        UiBuild.FullScreen(canvas, "Backdrop", Backdrop);
        UiBuild.Text(canvas, "Title", new Vector2(0.5f, 0.5f), new Vector2(1400, 90), new Vector2(0, 480),
            Localizator.GetString("offer_scene_title"), 56, TextColor, bold: true);

        var offer = new SceneObject("OfferScene");
        offer.AddComponent<OfferLocker>();
        var caller = offer.AddComponent<OfferCaller>(c =>
        {
            c.interstitialPlaceId = Place;
            c.interstitialWindow = window;
        });
        var observer = offer.AddComponent<OfferSceneObserver>(o => o.sceneName = new SceneNameInfo(OffersSampleScene.SceneName));
        offer.AddComponent<CallOfferOnStart>(s =>
        {
            s.caller = caller;
            s.observer = observer;
        });
    }
}
