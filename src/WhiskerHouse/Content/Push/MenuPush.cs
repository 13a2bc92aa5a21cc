using Hearth;
using VantorDev.Chimebell;

namespace WhiskerHouse;

/// <summary>
/// The menu's answers to the push service: a clicked notification, an in-app message's buttons and its close
/// each open the offer they name, the fish sale when they name none. Each visit counts up the "menu_visits"
/// trigger, on which the push service shows its in-app message (the cat club on the third), and the game's time
/// stops while a message shows.
/// </summary>
internal static class MenuPush
{
    public const string ObjectName = "PushOffers";
    public const string DefaultOffer = OfferCatalogue.FishSale;
    public const string VisitsTrigger = "menu_visits";
    public const int VisitStep = 1;

    private static readonly KeyTriggerData Visits = DataAsset.Create<KeyTriggerData>("MenuVisits", k => k.id = VisitsTrigger);

    public static void AddTo()
    {
        var obj = new SceneObject(ObjectName);
        obj.AddComponent<InterstitialPlaceParse>(p => p.defaultOffer = OffersObject.Window(DefaultOffer));
        obj.AddComponent<NotificationOpenView>();
        obj.AddComponent<MainButtonClickedInAppView>();
        obj.AddComponent<CloseButtonClickedInAppView>();
        obj.AddComponent<DismissInAppMessageView>();
        obj.AddComponent<PauseDisplayInAppMessage>();
        var visits = obj.AddComponent<SetterInAppTrigger>(t =>
        {
            t.keyTriggerData = Visits;
            t.defualtValue = VisitStep;
        });
        obj.AddComponent<TriggerOnStart>(t => t.trigger = visits);
    }
}
