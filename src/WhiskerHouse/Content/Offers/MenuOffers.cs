using System.Numerics;
using Hearth;
using Hearth.UI;
using RoroZiz.InterstitialManager;
using VantorDev.ConfigsAdapter;
using VantorDev.ConfigsAdapterExtenxions.MonetizationClick;

namespace WhiskerHouse;

/// <summary>
/// Where the menu asks for offers: the shop panel each time it opens (so the run's start offer comes first there), the
/// Play button, and the shop's close button after a short wait behind the blocking overlay. The bottom banner shows while
/// the shop is open; its close cross opens the "No ads" offer (or the one configured for the banner's cross). The
/// "Special offer" button does what the configuration's click value says: open an offer or buy a club term.
/// </summary>
internal static class MenuOffers
{
    public const string ShopKey = "menu_shop";
    public const string PlayKey = "menu_play";
    public const string ShopCloseKey = "menu_shop_close";
    public const string BannerCrossPlace = "banner_cross";
    public const float ShopCloseMarkDelay = 1.5f;
    public const string OfferButtonName = "OfferClickButton";
    public static readonly Vector2 OfferButtonSize = new(460, 96);

    public static void AddTo(Button play, SceneObject shopPanel, Canvas canvas)
    {
        OfferClick(canvas, play.SceneObject);
        // The menu itself shows no banner; the shop's banner gives this state back when the shop closes.
        new SceneObject("MenuBanner").AddComponent<BottomBannerManager>(b => b.bottomBannerOnEnable = BottomBannerOnEnable.Hide);
        // The shop opens later; enabled now, its mark would ask as the menu loads.
        shopPanel.SetActive(false);
        shopPanel.AddComponent<WindowMark>(m => m.index = OffersObject.MarkIndex(ShopKey));
        shopPanel.AddComponent<BottomBannerManager>(b => b.bottomBannerOnEnable = BottomBannerOnEnable.Show);
        play.SceneObject.AddComponent<ButtonMark>(m => m.index = OffersObject.MarkIndex(PlayKey));
        shopPanel.GetComponentInChildren<Button>(includeInactive: true)!.SceneObject.AddComponent<ButtonMark>(m =>
        {
            m.index = OffersObject.MarkIndex(ShopCloseKey);
            m.delay = ShopCloseMarkDelay;
        });
        new SceneObject("BannerCross").AddComponent<CrossClickedOffer>(c =>
            c.interstitialWindow = InterstitialPlace.Resolve(BannerCrossPlace, OffersObject.Window(OfferCatalogue.NoAds)));
    }

    // Under the daily bonus panel, with the menu's buttons (not over its panels); hidden while an offer window is open
    // (the controller would drop a second one).
    private static void OfferClick(Canvas canvas, SceneObject play)
    {
        var button = MenuWidgets.Button(canvas, OfferButtonName, new Vector2(1f, 0.5f), OfferButtonSize, new Vector2(-320, -290),
            MenuWidgets.ButtonGold, "[menu_offer]", Hearth.Input.Key.O);
        button.SceneObject.AddComponent<CustomInterstialButton>(c =>
        {
            c.config = ConfigContent.Load<AdapterConfigJson>(ConfigContent.SettingsFolder, ConfigContent.MenuOfferClick);
            c.defaultWindow = OffersObject.Window(OfferCatalogue.FishSale);
            c.itemDefault = OfferBlocks.Item(StoreCatalogue.Vip1);
        });
        new SceneObject("OfferClickShower").AddComponent<OfferButtonShower>(s =>
        {
            s.button = button.SceneObject;
            s.onlyWith = play;
        });
    }
}
