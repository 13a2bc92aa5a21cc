/*
 * Builds a whole scene in code: camera, scaled canvas, captions, a row of toggles, the carousel
 * with its cards, and a label that listens to it. Build creates things in the order they depend on
 * each other: the toggle group exists before the carousel that is given it, and the carousel
 * before the cards parented to it and the label that subscribes to it. The constants feed both the
 * carousel's settings and the rectangles, so the two stay in step.
 */
using System.Numerics;
using Hearth;
using Hearth.UI;

namespace WhiskerHouse.Samples;

/// <summary>
/// A developer scene that shows the carousel on its own: five coloured cards in a wrapping row that can be
/// dragged, a row of toggles that follow and pick the current card, auto-scroll after a pause, and a label
/// fed by the carousel's change event. Made for 1280 x 720, where one canvas unit is one pixel.
/// </summary>
public sealed class CarouselSampleScene : SceneRecipe
{
    public const string SceneName = "carousel-sample";

    public static readonly Color Backdrop = new(0.14f, 0.17f, 0.24f);
    public static readonly Color DotOff = new(0.45f, 0.48f, 0.55f);
    public static readonly Color DotOn = new(1f, 1f, 1f);

    /// <summary>The cards' colours, in child order.</summary>
    public static readonly Color[] CardColours =
    [
        new(0.90f, 0.25f, 0.25f),
        new(0.95f, 0.60f, 0.15f),
        new(0.25f, 0.70f, 0.30f),
        new(0.20f, 0.45f, 0.90f),
        new(0.60f, 0.30f, 0.80f),
    ];

    /// <summary>
    /// Used for the carousel's element size and for each card's own rectangle; change it here so
    /// that both follow.
    /// </summary>
    public static readonly Vector2 CardSize = new(480, 320);
    /// <summary>
    /// With 480 wide cards, neighbouring centres lie 480 + 40 = 520 apart. The next card then spans
    /// 280 to 760 from the centre, so the canvas edge at 640 cuts it and hints that there is more
    /// to drag to.
    /// </summary>
    public const float CardGap = 40f;
    public const float TweenSpeed = 8f;
    public const float AutoScrollSeconds = 4f;

    public override string Name => SceneName;

    public override void Build(Scene scene)
    {
        var camera = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        camera.AddComponent<Camera>(c => c.ClearColor = Backdrop);

        var root = new SceneObject("Canvas");
        root.AddComponent<Canvas>();
        root.AddComponent<CanvasScaler>(s =>
        {
            s.ReferenceResolution = new Vector2(1280, 720);
            // Weighs width and height equally when the window's shape differs from the reference;
            // at exactly 1280 x 720 the scale is 1.
            s.MatchWidthOrHeight = 0.5f;
        });
        root.AddComponent<Image>(i => i.Color = Backdrop).Rect.Stretch();

        Text(root, "Caption", "Carousel sample: drag the cards", new Vector2(24, -20), 30, bold: true);
        // Starts blank; the label component added at the end of the build fills it on the
        // carousel's change event.
        var status = Text(root, "Status", "", new Vector2(24, -64), 22, bold: false);

        var row = SceneObject.Create("Toggles", root.Transform);
        var toggles = row.AddComponent<ToggleGroup>();
        // The width is five 28 unit dots and four 18 unit gaps, 212 in all. The counts are written
        // out, so adding a card colour means changing them too, along with the spacing below and
        // the size in MakeDot.
        toggles.Rect.Place(new Vector2(0.5f, 0f), new Vector2(5 * 28 + 4 * 18, 28), new Vector2(0, 90), new Vector2(0.5f, 0f));
        row.AddComponent<HorizontalLayoutGroup>(h => h.Spacing = 18);

        var carouselObject = SceneObject.Create("Carousel", root.Transform);
        // Behind the toggles, so the pointer reaches them where the two meet.
        carouselObject.Transform.SiblingIndex = row.Transform.SiblingIndex;
        var carousel = carouselObject.AddComponent<CarouselController>(c =>
        {
            c.TweenSpeed = TweenSpeed;
            c.ElementsSize = CarouselController.SizeTypes.Custom;
            c.Size = CardSize;
            c.Offset = CardGap;
            c.HasToggles = true;
            c.TogglesContainer = toggles;
            // The dots are not made here: the carousel gets the recipe and the container to put
            // them in.
            c.ToggleTemplate = new ObjectTemplate("Dot", MakeDot);
            c.IsAutoScroll = true;
            c.AutoScrollTime = AutoScrollSeconds;
        });
        // As wide as the reference canvas and 20 units taller than a card above and below, so a
        // drag can also start beside the cards.
        carousel.Rect.Place(new Vector2(0.5f, 0.5f), new Vector2(1280, CardSize.Y + 40), new Vector2(0, 10));
        // The carousel's own rectangle takes the drag between the cards too.
        carouselObject.AddComponent<Image>(i => i.Color = new Color(0f, 0f, 0f, 0.15f));

        // Child order follows the colour array, which makes a card's printed number its index plus
        // one.
        for (int i = 0; i < CardColours.Length; i++) MakeCard(carouselObject.Transform, i);

        // The label subscribes in its OnEnable and skips that when its carousel is null, so both
        // references are set in the setup callback.
        status.SceneObject.AddComponent<CarouselSampleLabel>(l =>
        {
            l.carousel = carousel;
            l.text = status;
        });
    }

    private static void MakeCard(Transform parent, int index)
    {
        var card = SceneObject.Create("Card " + (index + 1), parent);
        card.AddComponent<Image>(i =>
        {
            i.Color = CardColours[index];
            i.Sprite = SpriteShapes.RoundedPanel(24);
            i.Type = ImageType.Sliced;
        }).Rect.Place(new Vector2(0.5f, 0.5f), CardSize, Vector2.Zero);
        card.AddComponent<CarouselElement>();
        var number = SceneObject.Create("Number", card.Transform).AddComponent<UiText>(t =>
        {
            t.Text = (index + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
            t.FontSize = 120;
            t.Bold = true;
            t.Color = Color.White;
            t.Alignment = BoxAlignment.MiddleCenter;
        });
        number.Rect.Stretch();
        // Lets the pointer through to the card's image, as the number is stretched over the whole
        // card.
        number.RaycastTarget = false;
    }

    private static SceneObject MakeDot()
    {
        var dot = new SceneObject("Dot");
        dot.AddComponent<Image>(i =>
        {
            i.Color = DotOff;
            i.Sprite = SpriteShapes.Circle;
        }).Rect.SetSize(28, 28);
        // Covers the grey dot completely, so the dot reads as white while the toggle shows its
        // checkmark. It ignores the pointer so that clicks land on the dot's own image.
        var check = SceneObject.Create("Check", dot.Transform).AddComponent<Image>(i =>
        {
            i.Color = DotOn;
            i.Sprite = SpriteShapes.Circle;
            i.RaycastTarget = false;
        });
        check.Rect.Stretch();
        dot.AddComponent<Toggle>(t => t.Checkmark = check);
        return dot;
    }

    private static UiText Text(SceneObject parent, string name, string text, Vector2 position, float size, bool bold)
    {
        var t = SceneObject.Create(name, parent.Transform).AddComponent<UiText>(x =>
        {
            x.Text = text;
            x.FontSize = size;
            x.Bold = bold;
            x.Color = Color.White;
            x.Alignment = BoxAlignment.UpperLeft;
        });
        // Anchor and pivot are both the top left corner, so positions count from there and a
        // negative y goes down. The caption at -20 is 40 high and ends at -60, just above the
        // status line at -64.
        t.Rect.Place(new Vector2(0f, 1f), new Vector2(1200, 40), position, new Vector2(0f, 1f));
        return t;
    }
}
