using Hearth;
using NativePlugins;
using RoroZiz.InterstitialManager;
using VantorDev.CDebug;
using VantorDev.Chimebell;
using WhiskerHouse.Tests.Monetization.InterstitialManager;

namespace WhiskerHouse.Tests.Services.Chimebell;

/// <summary>
/// A run with the push stand-in, the consent stand-in, an offer registry holding "summer_sale" and the default
/// "FishSale", and an object with the offer parser and the four views; the offers opened are listed.
/// </summary>
internal sealed class PushTestScene
{
    public const string DefaultOfferError = "Не удалось распарсить оффер. Открытие дефолтного оффера - FishSale";

    public readonly List<string> Opened = new();
    public readonly PushStandIn StandIn;
    public SceneObject Views = null!;

    public PushTestScene(string dataDirectory)
    {
        CDebug.loadConfig = true;
        CDebug.logLevelCached = CDebug.LogLevel.All;
        InterstitialEventManager.onActivateInterstitialWindow += (w, open) => { if (open) Opened.Add(w.id); };
        JavaRuntime.Register(new ConsentStandIn(new ConsentSettings(), () => dataDirectory));
        StandIn = new PushStandIn(() => dataDirectory);
        PushMessaging.Current = StandIn;
        var offers = new SceneObject("Offers");
        var sale = OfferTestScene.Offer("summer_sale");
        var fish = OfferTestScene.Offer("FishSale");
        offers.AddComponent<InterstitialContainer>(c => c.interstitialDatas = [sale, fish]);
        BuildViews(fish.interstitialWindow!);
    }

    /// <summary>Accepts the base policy in the consent stand-in and tells the game, as the policy dialog would.</summary>
    public static void AcceptBasePolicy()
    {
        GDPRController.Policy.AcceptBasePolicy();
        GDPRController.Policy.OnPolicyHandler("policyAccepted", ConsentStandIn.BasePolicy);
    }

    public static VantorDev.Chimebell.Chimebell Wrapper(string appId = "test-app") =>
        new SceneObject("Chimebell").AddComponent<VantorDev.Chimebell.Chimebell>(c => c.androidId = appId);

    private void BuildViews(InterstitialWindow defaultOffer)
    {
        Views = new SceneObject("PushOffers");
        Views.AddComponent<InterstitialPlaceParse>(p => p.defaultOffer = defaultOffer);
        Views.AddComponent<NotificationOpenView>();
        Views.AddComponent<MainButtonClickedInAppView>();
        Views.AddComponent<CloseButtonClickedInAppView>();
        Views.AddComponent<DismissInAppMessageView>();
    }
}
