/*
 * Assembles a 1280 x 720 canvas in code that exercises localization, price formatting and
 * notifications on one screen. Build makes the camera and canvas first, then hands the canvas
 * transform to BuildOffer, BuildNoInternetAlert and BuildLoadingOverlay, which hang their objects
 * under it. Captions are mostly bracketed keys with a localizing component beside them, while the
 * offer line is put together by several components sharing one text object. Both overlays start
 * hidden; SampleOverlay switches their content on and off by NotificationType, and the alert's OK
 * button goes through Notification to hide it again.
 */
using System.Numerics;
using Hearth;
using Hearth.UI;
using Hearth.UI.Trellis;
using static WhiskerHouse.App.SampleLayout;
using RoroZiz.Extensions;
using RoroZiz.Notifications;
using VantorDev.Extensions.IngoingText;
using VantorDev.Localizator;

namespace WhiskerHouse.App;

/// <summary>
/// Developer scene "texts-sample": localized labels of both toolkits, an offer whose new price is underlined
/// and whose old price is struck through, a sale badge, a language switch, and an internet-check button on a
/// device that plays offline, so a click shows the no-internet notification. Rectangles are given from the
/// top-left corner of a 1280 x 720 canvas, y down; play tests read its screenshot.
/// </summary>
internal sealed class TextsSampleScene : SceneRecipe
{
    public const string SceneName = "texts-sample";

    public static readonly Color Background = new(0.95f, 0.92f, 0.85f);
    public static readonly Color Ink = new(0.12f, 0.1f, 0.1f);
    public static readonly Color Orange = new(0.95f, 0.55f, 0.15f);
    public static readonly Color Teal = new(0.3f, 0.6f, 0.55f);
    public static readonly Color Blue = new(0.2f, 0.4f, 0.9f);
    public static readonly Color Grey = new(0.45f, 0.45f, 0.5f);
    public static readonly Color SaleRed = new(0.85f, 0.2f, 0.2f);
    public static readonly Color OfferInk = new(0.1f, 0.3f, 0.15f);
    public static readonly Color AlertPanel = new(0.25f, 0.1f, 0.12f);

    /// <summary>
    /// Both prices are literal text rather than bracketed keys; they reach the offer line as its
    /// two inputs.
    /// </summary>
    public const string NewPrice = "49 ₽";
    public const string OldPrice = "99 ₽";

    public override string Name => SceneName;

    public override void Build(Scene scene)
    {
        // The sample device has no network, so the internet check answers "offline".
        Hearth.Engine.Require().Application.ReachabilityOverride = NetworkReachability.NotReachable;

        var camera = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        camera.AddComponent<Camera>(c => c.ClearColor = new Color(0.3f, 0.3f, 0.35f));

        var root = new SceneObject("Canvas");
        root.AddComponent<Canvas>();
        root.AddComponent<CanvasScaler>(s => { s.ReferenceResolution = new Vector2(1280, 720); s.MatchWidthOrHeight = 0.5f; });
        var canvas = root.Transform;
        Image(canvas, "Background", 0, 0, 1280, 720, Background).Rect.Stretch();

        Localized(Text(canvas, "Title", 20, 14, 1000, 50, "[texts_sample_title]", 34, Ink, bold: true));

        var play = Image(canvas, "Play", 20, 90, 260, 60, Orange);
        play.Sprite = SpriteShapes.RoundedPanel(14); play.Type = ImageType.Sliced;
        Localized(Text(play.Transform, "Caption", 0, 0, 260, 60, "[menu_play]", 28, Color.White, bold: true, align: BoxAlignment.MiddleCenter));

        var settings = Image(canvas, "Settings", 300, 90, 260, 60, Teal);
        settings.Sprite = SpriteShapes.RoundedPanel(14); settings.Type = ImageType.Sliced;
        // This caption uses the other toolkit's Label, so it takes LocalizedUILabel where the
        // UiText captions get LocalizeUIText through Localized.
        var label = Place(new SceneObject("Label"), settings.Transform, 0, 0, 260, 60).AddComponent<Label>();
        label.Text = "[menu_settings]"; label.FontSize = 28; label.Color = Color.White; label.Alignment = BoxAlignment.MiddleCenter;
        label.SceneObject.AddComponent<LocalizedUILabel>();

        BuildOffer(canvas);

        var check = Button(canvas, "Check Internet", 20, 400, 320, 64, Blue, "[check_internet]");
        // The handler is for a check that finds a connection. With reachability overridden to
        // NotReachable above, its log line would mean the override no longer holds.
        check.SceneObject.AddComponent<ButtonInternetCheck>().onStabilishConnection += () => Log.Info("Texts sample: the device is online.");

        // The event carries the switch itself: Russian turns to English and any other language
        // turns to Russian, so starting from a third language the first click gives Russian and
        // the second English.
        var language = DataAsset.Create<GameEvent>("Switch Language");
        language.OnDoGameEvent += () => Localizator.CurrentLanguage =
            Localizator.CurrentLanguage == SystemLanguage.Russian ? SystemLanguage.English : SystemLanguage.Russian;
        var switchButton = Button(canvas, "Language", 360, 400, 220, 64, Grey, "[language_switch]");
        switchButton.SceneObject.AddComponent<ButtonEventController>(b => b.gameEvent = language);

        BuildNoInternetAlert(canvas);
        BuildLoadingOverlay(canvas);
    }

    /// <summary>"Now {0} instead of {1}": the new price underlined, the old one struck through, and a sale badge.</summary>
    private static void BuildOffer(Transform canvas)
    {
        var panel = Image(canvas, "Offer", 20, 190, 700, 170, Color.White);
        panel.Sprite = SpriteShapes.RoundedPanel(16); panel.Type = ImageType.Sliced;
        // Starts empty because the pattern and the prices come from the components added below,
        // all on this one text object.
        var text = Text(panel.Transform, "Offer Text", 24, 80, 640, 60, "", 38, OfferInk);
        var obj = text.SceneObject;
        var modifier = obj.AddComponent<TextModifier>();
        var format = obj.AddComponent<IngoingLocalize>(s => s.text = "[offer_price]");
        // The new price comes from an item asset, while the old one below is set directly as text.
        var now = obj.AddComponent<global::IngoingPrice>(s =>
        {
            s.item = DataAsset.Create<SampleItem>("Sample Offer", i => i.price = NewPrice);
            s.ingoingTextName = "new";
            s.modifyType = TextModifyType.Underline;
        });
        var before = obj.AddComponent<global::IngoingText>(s => { s.text = OldPrice; s.ingoingTextName = "old"; s.modifyType = TextModifyType.Strikethrough; });
        // Input order decides the placeholders: now is {0} and before is {1}, so "Now {0} instead
        // of {1}" becomes "Now 49 ₽ instead of 99 ₽". Added last because it needs references to
        // the format, both inputs and the modifier.
        obj.AddComponent<FormatedLocalizeKey>(k => { k.formatText = format; k.formatInputs = [now, before]; k.textModifier = modifier; });

        var header = Text(panel.Transform, "Offer Header", 24, 18, 500, 44, "[offer_title]", 30, Ink, bold: true);
        Localized(header);

        // The header ends at 24 + 500 = 524 and the badge spans 560 to 680 of the panel's 700
        // units, so the two do not overlap.
        var badge = Image(panel.Transform, "Sale Badge", 560, 14, 120, 50, SaleRed);
        badge.Sprite = SpriteShapes.RoundedPanel(12); badge.Type = ImageType.Sliced;
        var saleText = Text(badge.Transform, "Sale Text", 0, 0, 120, 50, "", 28, Color.White, bold: true, align: BoxAlignment.MiddleCenter);
        // The key is given here without the brackets that the other captions carry.
        badge.SceneObject.AddComponent<OffTextSale>(s => { s.text = saleText; s.keyText = "sale_label"; });
    }

    /// <summary>
    /// Builds two levels: the holder, which carries SampleOverlay and stays active, and the shade,
    /// which is its Content and gets switched. With the component on the shade, hiding would
    /// deactivate the overlay along with what it shows.
    /// </summary>
    private static void BuildNoInternetAlert(Transform canvas)
    {
        var holder = Place(new SceneObject("No Internet"), canvas, 0, 0, 1280, 720);
        holder.GetComponent<UiRect>()!.Stretch();
        var shade = Image(holder.Transform, "Shade", 0, 0, 1280, 720, new Color(0f, 0f, 0f, 0.3f));
        shade.Rect.Stretch();
        // Spans x 720 to 1260 and y 390 to 690, clear of the internet and language buttons, which
        // end at x 580.
        var panel = Image(shade.Transform, "Panel", 720, 390, 540, 300, AlertPanel);
        panel.Sprite = SpriteShapes.RoundedPanel(20); panel.Type = ImageType.Sliced;
        var icon = Image(panel.Transform, "Icon", 30, 30, 80, 80, SaleRed);
        icon.Sprite = SpriteShapes.Exclamation;
        Localized(Text(panel.Transform, "Title", 120, 30, 400, 90, "[no_internet_title]", 30, Color.White, bold: true));
        Localized(Text(panel.Transform, "Message", 30, 130, 480, 80, "[no_internet_text]", 26, new Color(0.95f, 0.85f, 0.85f)));
        var ok = Button(panel.Transform, "OK", 170, 220, 200, 56, Orange, "[ok]");
        // Hides by type through Notification, so the button needs no reference to the overlay
        // component.
        ok.OnClick.AddListener(() => Notification.HideNotification(NotificationType.NoInternet));
        holder.AddComponent<SampleOverlay>(o => { o.Kind = NotificationType.NoInternet; o.Content = shade.SceneObject; });
        // Switched off directly rather than through Hide, so building the scene logs no "hidden"
        // line.
        shade.SceneObject.SetActive(false);
    }

    /// <summary>
    /// Same holder and content arrangement as the alert, but with no shade and no button, so
    /// nothing inside this overlay closes it. The panel spans x 540 to 740, the middle of 1280.
    /// </summary>
    private static void BuildLoadingOverlay(Transform canvas)
    {
        var holder = Place(new SceneObject("Loading"), canvas, 0, 0, 1280, 720);
        holder.GetComponent<UiRect>()!.Stretch();
        var panel = Image(holder.Transform, "Panel", 540, 600, 200, 60, Grey);
        Localized(Text(panel.Transform, "Caption", 0, 0, 200, 60, "[loading]", 26, Color.White, align: BoxAlignment.MiddleCenter));
        holder.AddComponent<SampleOverlay>(o => { o.Kind = NotificationType.Load; o.Content = panel.SceneObject; });
        panel.SceneObject.SetActive(false);
    }

    /// <summary>
    /// Returns its argument, so a call to Text can be wrapped and its result still kept, as
    /// BuildOffer does with the header.
    /// </summary>
    private static UiText Localized(UiText text)
    {
        text.SceneObject.AddComponent<LocalizeUIText>();
        return text;
    }

    /// <summary>
    /// The caption passes through Localized, so callers give a bracketed key. The Button component
    /// sits on the image's own object, where callers add their click components.
    /// </summary>
    private static Button Button(Transform parent, string name, float x, float y, float w, float h, Color color, string caption)
    {
        var img = Image(parent, name, x, y, w, h, color);
        img.Sprite = SpriteShapes.RoundedPanel(14);
        img.Type = ImageType.Sliced;
        var button = img.SceneObject.AddComponent<Button>();
        Localized(Text(img.Transform, "Caption", 0, 0, w, h, caption, 26, Color.White, bold: true, align: BoxAlignment.MiddleCenter));
        return button;
    }

    /// <summary>The sample's store item: a fixed price text.</summary>
    private sealed class SampleItem : DataAsset, IItemPrice
    {
        public string price { get; set; } = "";
    }

    /// <summary>A notification overlay that shows and hides its content and says so in the log.</summary>
    private sealed class SampleOverlay : Notification
    {
        /// <summary>
        /// Both fields are filled in the AddComponent callback; Show and Hide throw if Content is
        /// still null.
        /// </summary>
        public NotificationType Kind;
        public SceneObject? Content;

        /// <summary>
        /// Must equal the type given to Notification's static calls, such as the one behind the OK
        /// button.
        /// </summary>
        public override NotificationType type => Kind;

        public override void Show()
        {
            Content!.SetActive(true);
            Log.Info($"Texts sample: the {Kind} notification is shown.");
        }

        public override void Hide()
        {
            Content!.SetActive(false);
            Log.Info($"Texts sample: the {Kind} notification is hidden.");
        }
    }
}
