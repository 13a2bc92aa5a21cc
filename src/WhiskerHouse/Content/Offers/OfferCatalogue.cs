using Hearth;
using RoroZiz.InterstitialManager;

namespace WhiskerHouse;

/// <summary>The game's offers, each with its window: the ids the "offers" configuration names them by.</summary>
public static class OfferCatalogue
{
    public const string StartOffer = "StartOffer";
    public const string FishSale = "FishSale";
    public const string CatClub = "CatClub";
    public const string NoAds = "NoAds";

    /// <summary>The cooldown an offer starts when the configuration gives none.</summary>
    public const int DefaultInterval = 60;

    public static readonly string[] Ids = [StartOffer, FishSale, CatClub, NoAds];

    /// <summary>Fresh offer assets with their windows, in catalogue order.</summary>
    public static List<InterstitialData?> All()
    {
        var offers = new List<InterstitialData?>();
        foreach (string id in Ids)
        {
            var window = DataAsset.Create<InterstitialWindow>(id + "Window", w => w.id = WindowId(id));
            var offer = DataAsset.Create<InterstitialData>(id, o =>
            {
                o.id = id;
                o.interval = DefaultInterval;
                o.interstitialWindow = window;
            });
            window.intestitialWindowTemplate = OfferWindowTemplate.Create(offer);
            offers.Add(offer);
        }
        return offers;
    }

    public static OfferKind KindOf(string offerId) => offerId switch
    {
        StartOffer or FishSale => OfferKind.Sale,
        CatClub => OfferKind.Club,
        _ => OfferKind.Single,
    };

    /// <summary>How long an offer's countdown runs from the window's first opening; 0 shows none.</summary>
    public static int CountdownSeconds(string offerId) => offerId switch
    {
        StartOffer => 2 * 3600,
        FishSale => 30 * 60,
        CatClub => 24 * 3600,
        _ => 0,
    };

    /// <summary>The window id of an offer: "StartOffer" opens "start_offer".</summary>
    public static string WindowId(string offerId) => offerId switch
    {
        StartOffer => "start_offer",
        FishSale => "fish_sale",
        CatClub => "cat_club",
        NoAds => "no_ads",
        _ => offerId,
    };
}
