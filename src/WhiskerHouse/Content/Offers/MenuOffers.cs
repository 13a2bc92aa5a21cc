using Hearth;
using Hearth.UI;
using RoroZiz.InterstitialManager;

namespace WhiskerHouse;

/// <summary>
/// Where the menu asks for offers: the menu's own mark when it opens (the run's start offer first), the Play
/// button's mark, the Shop button's delayed mark behind the blocking overlay; and the bottom banner shown in the
/// menu, whose close cross opens the "No ads" offer (or the one configured for the banner's cross).
/// </summary>
internal static class MenuOffers
{
    public const string MenuOpenKey = "menu_open";
    public const string PlayKey = "menu_play";
    public const string ShopKey = "menu_shop";
    public const string BannerCrossPlace = "banner_cross";
    public const float ShopMarkDelay = 1.5f;

    public static void AddTo(Canvas canvas, Button play, Button shop)
    {
        canvas.SceneObject.AddComponent<WindowMark>(m => m.index = OffersObject.MarkIndex(MenuOpenKey));
        play.SceneObject.AddComponent<ButtonMark>(m => m.index = OffersObject.MarkIndex(PlayKey));
        shop.SceneObject.AddComponent<ButtonMark>(m =>
        {
            m.index = OffersObject.MarkIndex(ShopKey);
            m.delay = ShopMarkDelay;
        });

        var banner = new SceneObject("BottomBanner");
        banner.AddComponent<BottomBannerManager>(b => b.bottomBannerOnEnable = BottomBannerOnEnable.Show);
        banner.AddComponent<CrossClickedOffer>(c =>
            c.interstitialWindow = InterstitialPlace.Resolve(BannerCrossPlace, OffersObject.Window(OfferCatalogue.NoAds)));
    }
}
