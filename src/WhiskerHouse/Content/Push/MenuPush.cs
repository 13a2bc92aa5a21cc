using Hearth;
using VantorDev.Chimebell;

namespace WhiskerHouse;

/// <summary>
/// The menu's answers to the push service: a clicked notification, an in-app message's buttons and its close
/// each open the offer they name, the fish sale when they name none.
/// </summary>
internal static class MenuPush
{
    public const string ObjectName = "PushOffers";
    public const string DefaultOffer = OfferCatalogue.FishSale;

    public static void AddTo()
    {
        var obj = new SceneObject(ObjectName);
        obj.AddComponent<InterstitialPlaceParse>(p => p.defaultOffer = OffersObject.Window(DefaultOffer));
        obj.AddComponent<NotificationOpenView>();
        obj.AddComponent<MainButtonClickedInAppView>();
        obj.AddComponent<CloseButtonClickedInAppView>();
        obj.AddComponent<DismissInAppMessageView>();
    }
}
