using System.Numerics;
using Hearth;
using Hearth.UI;
using RoroZiz.InterstitialManager;
using RoroZiz.Store;
using VantorDev.Localizator;
using VantorDev.OfferTemplates;

namespace WhiskerHouse;

/// <summary>
/// An offer's window, built from the offer kit: a shade over the game, a card with the offer's title, its countdown,
/// its line, the offer's own block (a sale with its badge, old and new price, or the club's three terms, or one
/// item's price), the buy button with the configured text, and either a close cross or a "No, thanks" line, as the
/// configuration says, and one of three decorations on the ribbon, drawn at each opening. Closing starts the offer's
/// cooldown; while the window is up it keeps the cat's keys, walk and camera and Escape, and shows the cursor.
/// </summary>
public static class OfferWindowTemplate
{
    /// <summary>Above the game's windows, below the store's overlays (a purchase from an offer shows over it).</summary>
    public const int SortOrder = 27000;
    public const string CloseButtonName = "Close";
    public const string NoThanksName = "NoThanks";
    public const string BuyButtonName = "Buy";
    public const string CountdownName = "Countdown";
    public const string DecorationsName = "Decorations";

    /// <summary>The club's countdown runs for a day, so it reads in hours, minutes and seconds.</summary>
    public const string ClubTimerFormat = @"hh\h\ mm\m\ ss\s";

    public static readonly Vector2 CardSize = new(1100, 700);
    internal static readonly Vector2 Middle = new(0.5f, 0.5f);
    internal static readonly Color Ink = new(0.22f, 0.15f, 0.12f);
    private static readonly Color Shade = new(0.05f, 0.04f, 0.08f, 0.62f);
    private static readonly Color Card = new(0.99f, 0.95f, 0.86f);
    private static readonly Color Ribbon = new(0.88f, 0.38f, 0.32f);
    private static readonly Color CrossFace = new(0.55f, 0.42f, 0.36f);
    private static readonly Color BuyFace = new(0.25f, 0.62f, 0.3f);
    private static readonly Color TimerInk = new(0.75f, 0.3f, 0.22f);
    private static readonly Color Decoration = new(1f, 0.93f, 0.75f);

    public static ObjectTemplate Create(InterstitialData offer) => new(offer.id + "Window", () => Build(offer));

    private static SceneObject Build(InterstitialData offer)
    {
        var root = new SceneObject(offer.id + "Window");
        var canvas = root.AddComponent<Canvas>(c => c.SortOrder = SortOrder);
        root.AddComponent<CanvasScaler>(s =>
        {
            s.ReferenceResolution = UiBuild.ReferenceResolution;
            s.MatchWidthOrHeight = 0.5f;
        });
        root.AddComponent<OfferBlockPlayerInput>();
        root.AddComponent<LockEscape>();
        root.AddComponent<ShowCursorOnEnable>();
        root.AddComponent<OfferHoldsPlayer>();
        var shade = UiBuild.FullScreen(canvas, "Shade", Shade);
        var card = UiBuild.Panel(shade, "Card", Middle, CardSize, Vector2.Zero, Card, SpriteShapes.RoundedPanel(28));
        var ribbon = UiBuild.Panel(card, "Ribbon", new Vector2(0.5f, 1f), new Vector2(CardSize.X, 130), new Vector2(0, -65), Ribbon, SpriteShapes.RoundedPanel(28));
        Decorations(ribbon);
        string key = "offer_" + offer.id.ToLowerInvariant();
        UiBuild.Text(card, "Title", new Vector2(0.5f, 1f), new Vector2(900, 110), new Vector2(0, -65), Localizator.GetString(key + "_title"), 60, Color.White, bold: true);
        var line = UiBuild.Text(card, "Line", new Vector2(0.5f, 1f), new Vector2(960, 90), new Vector2(0, -230), Localizator.GetString(key + "_line"), 34, Ink);
        line.Wrap = TextWrap.Wrap;

        int seconds = OfferCatalogue.CountdownSeconds(offer.id);
        if (seconds > 0) Countdown(card, seconds, offer.id == OfferCatalogue.CatClub ? ClubTimerFormat : null);

        var buy = UiBuild.Add<Button>(card, BuyButtonName, new Vector2(0.5f, 0f), new Vector2(560, 100), new Vector2(0, 95));
        var buyFace = buy.SceneObject.AddComponent<Image>();
        buyFace.Sprite = SpriteShapes.RoundedPanel(18);
        buyFace.Type = ImageType.Sliced;
        buyFace.Color = BuyFace;
        buy.TargetGraphic = buyFace;
        var buyText = UiBuild.Text(buy, "Label", Middle, new Vector2(540, 90), Vector2.Zero, "", 38, Color.White, bold: true);
        buyText.SceneObject.AddComponent<OfferButtonText>(t => t.interstitialData = offer);

        switch (OfferCatalogue.KindOf(offer.id))
        {
            case OfferKind.Sale: OfferBlocks.Sale(card, buy, interactive: offer.id == OfferCatalogue.StartOffer); break;
            case OfferKind.Club: OfferBlocks.Club(card, buy); break;
            default: OfferBlocks.Single(card, buy, OfferBlocks.Item(StoreCatalogue.NoAds)); break;
        }
        Closers(card, offer);
        return root;
    }

    // In its own format when one is given, else as the kit's "1:59:59".
    private static void Countdown(Image card, int seconds, string? format)
    {
        var clock = UiBuild.Text(card, CountdownName, new Vector2(0.5f, 1f), new Vector2(500, 56), new Vector2(0, -165), "", 40, TimerInk, bold: true);
        var timer = clock.SceneObject.AddComponent<VantorDev.OfferTemplates.Timer>(t => t.startValue = seconds);
        if (format is null)
            clock.SceneObject.AddComponent<VantorDev.OfferTemplates.TimerView>(v => { v.timer = timer; v.view = clock; });
        else
            clock.SceneObject.AddComponent<FormatedTimerView>(v => { v.timer = timer; v.view = clock; v.format = format; });
    }

    // A fish, a paw or a star at the ribbon's left end, drawn again each time the window opens.
    private static void Decorations(Image ribbon)
    {
        var place = SceneObject.Create(DecorationsName, ribbon.Transform).AddComponent<UiRect>();
        place.Place(new Vector2(0f, 0.5f), new Vector2(96, 96), new Vector2(90, 0));
        var pictures = new List<SceneObject?>();
        foreach (var sprite in new[] { SpriteShapes.Fish, SpriteShapes.Paw, SpriteShapes.Star })
        {
            var picture = UiBuild.Add<Image>(place, sprite.Name, Middle, new Vector2(96, 96), Vector2.Zero);
            picture.Sprite = sprite;
            picture.Color = Decoration;
            picture.RaycastTarget = false;
            pictures.Add(picture.SceneObject);
        }
        place.SceneObject.AddComponent<RandomEnabler>(r =>
        {
            r.gameObjects = pictures;
            r.activeOnEnable = true;
        });
    }

    // The cross or a "No, thanks" line: whichever the configuration shows closes the window and starts the cooldown.
    private static void Closers(Image card, InterstitialData offer)
    {
        var cross = UiBuild.Add<Button>(card, CloseButtonName, new Vector2(1f, 1f), new Vector2(84, 84), new Vector2(-60, -65));
        var face = cross.SceneObject.AddComponent<Image>();
        face.Sprite = SpriteShapes.Circle;
        face.Color = CrossFace;
        cross.TargetGraphic = face;
        var icon = UiBuild.Add<Image>(cross, "Icon", Middle, new Vector2(44, 44), Vector2.Zero);
        icon.Sprite = SpriteShapes.Cross;
        icon.Color = Color.White;
        icon.RaycastTarget = false;

        var noThanks = UiBuild.Add<Button>(card, NoThanksName, new Vector2(0.5f, 0f), new Vector2(360, 50), new Vector2(0, 22));
        var clear = noThanks.SceneObject.AddComponent<Image>();
        clear.Color = new Color(1f, 1f, 1f, 0f);
        noThanks.TargetGraphic = clear;
        UiBuild.Text(noThanks, "Label", Middle, new Vector2(360, 50), Vector2.Zero, Localizator.GetString("offer_no_thanks"), 28, CrossFace);

        foreach (var button in new[] { cross, noThanks })
        {
            button.SceneObject.AddComponent<TimeButton>(b => b.interstitialData = offer);
            button.SceneObject.AddComponent<InterstitialButton>(b =>
            {
                b.interstitialWindow = offer.interstitialWindow;
                b.interstitialAction = InterstitialAction.Close;
            });
        }
        card.SceneObject.AddComponent<OfferCrossView>(v =>
        {
            v.offerName = offer.id;
            v.crossEnabledObjects = [cross.SceneObject];
            v.crossDisabledObjects = [noThanks.SceneObject];
        });
    }
}
