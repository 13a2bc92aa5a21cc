using Brindlewood.PauseController;
using Hearth;
using RoroZiz.InterstitialManager;

namespace WhiskerHouse;

/// <summary>
/// The run's persistent offers object, made once after the first scene has loaded: the registry of offers, the
/// configuration-driven offer source, the interstitial manager, the window controller under which the offer
/// windows open, the pause of full-screen ads and the blocking overlay of delayed offers.
/// </summary>
public static class OffersObject
{
    public const string ObjectName = "InterstitialManager";

    private static bool made;
    private static List<InterstitialData?> offers = new();

    [AfterFirstSceneLoad]
    public static void MakeOnce() => Make();

    /// <summary>Makes the object, once per run; null when it exists already.</summary>
    public static SceneObject? Make()
    {
        if (made) return null;
        made = true;
        offers = OfferCatalogue.All();
        var root = new SceneObject(ObjectName);
        root.KeepAcrossScenes();
        root.AddComponent<InterstitialContainer>(c => c.interstitialDatas = offers);
        root.AddComponent<ZorvInfoManager>(z =>
        {
            z.local = false;
            z.isOrvosystemsTimer = false;
            z.interstitialData = offers;
            // An unknown start-offer id still opens the welcome offer; an unknown cycle id is left out.
            z.defaultStartInterstitial = offers[0];
        });
        root.AddComponent<InterstitialManager>();
        root.AddComponent<InterstitialWindowController>();
        root.AddComponent<AdsPauseController>();
        OfferOverlay.AddTo(root);
        return root;
    }

    /// <summary>The mark keys and whether each may show offers until the configuration says otherwise.</summary>
    public static void Register(ResourceStore resources) =>
        resources.Register(MarkData.ResourcePath, DataAsset.Create<MarkData>("MarkData", m =>
        {
            foreach (string key in MarkKeys) m.InterstitialKeys.Add(new InterstitialKey { key = key, isShowing = true });
        }));

    public static readonly string[] MarkKeys = ["menu_shop", "menu_play", "menu_shop_close", "cat_select", "mission_done", "offers_sample"];

    /// <summary>A mark key's place in the key list, which a mark is authored with.</summary>
    public static int MarkIndex(string key) => Array.IndexOf(MarkKeys, key);

    /// <summary>
    /// The window of one of the run's offers (the object is made first when it does not exist yet). Read from the
    /// offers themselves: a scene being built has not created the registry's component yet.
    /// </summary>
    public static InterstitialWindow? Window(string offerId)
    {
        Make();
        return offers.Find(o => o != null && o.id == offerId)?.interstitialWindow;
    }

    internal static void ResetForTests()
    {
        made = false;
        offers = new();
    }
}
