using System.Numerics;
using Hearth;
using Hearth.UI;
using RoroZiz.InterstitialManager;
using VantorDev.Localizator;

namespace WhiskerHouse;

/// <summary>
/// The plain window of an offer: a shade over the game, a card with the offer's title and line, and a close
/// cross that closes the window and starts the offer's cooldown.
/// </summary>
public static class OfferWindowTemplate
{
    /// <summary>Above the game's windows, below the store's overlays (a purchase from an offer shows over it).</summary>
    public const int SortOrder = 27000;
    public const string CloseButtonName = "Close";

    public static readonly Vector2 CardSize = new(1100, 620);
    private static readonly Vector2 Middle = new(0.5f, 0.5f);
    private static readonly Color Shade = new(0.05f, 0.04f, 0.08f, 0.62f);
    private static readonly Color Card = new(0.99f, 0.95f, 0.86f);
    private static readonly Color Ribbon = new(0.88f, 0.38f, 0.32f);
    private static readonly Color Ink = new(0.22f, 0.15f, 0.12f);
    private static readonly Color CrossFace = new(0.55f, 0.42f, 0.36f);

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
        var shade = UiBuild.FullScreen(canvas, "Shade", Shade);
        var card = UiBuild.Panel(shade, "Card", Middle, CardSize, Vector2.Zero, Card, SpriteShapes.RoundedPanel(28));
        UiBuild.Panel(card, "Ribbon", new Vector2(0.5f, 1f), new Vector2(CardSize.X, 130), new Vector2(0, -65), Ribbon, SpriteShapes.RoundedPanel(28));
        string key = "offer_" + offer.id.ToLowerInvariant();
        UiBuild.Text(card, "Title", new Vector2(0.5f, 1f), new Vector2(900, 110), new Vector2(0, -65), Localizator.GetString(key + "_title"), 60, Color.White, bold: true);
        var line = UiBuild.Text(card, "Line", Middle, new Vector2(960, 260), new Vector2(0, -20), Localizator.GetString(key + "_line"), 40, Ink);
        line.Wrap = TextWrap.Wrap;

        var close = UiBuild.Add<Button>(card, CloseButtonName, new Vector2(1f, 1f), new Vector2(84, 84), new Vector2(-60, -65));
        var face = close.SceneObject.AddComponent<Image>();
        face.Sprite = SpriteShapes.Circle;
        face.Color = CrossFace;
        close.TargetGraphic = face;
        var icon = UiBuild.Add<Image>(close, "Icon", Middle, new Vector2(44, 44), Vector2.Zero);
        icon.Sprite = SpriteShapes.Cross;
        icon.Color = Color.White;
        icon.RaycastTarget = false;
        // The cooldown starts as the window closes, so the next offer waits its interval from here.
        close.SceneObject.AddComponent<TimeButton>(b => b.interstitialData = offer);
        close.SceneObject.AddComponent<InterstitialButton>(b =>
        {
            b.interstitialWindow = offer.interstitialWindow;
            b.interstitialAction = InterstitialAction.Close;
        });
        return root;
    }
}
