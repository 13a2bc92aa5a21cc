/*
 * Builds the tutorial's interface in code and wires its components together; TutorialScene.Build
 * calls each public method once. Hud and EndPanel return window assets holding a factory for their
 * objects, for the window system to open. Hints, Slides and Freeze build directly on the canvas
 * they are given, while Overlay makes a canvas of its own. Hints returns its two objects because
 * the scene's trigger and controller need them. Within a method the order matters wherever one
 * component is handed to the next.
 */
using System.Numerics;
using Brindlewood.Analytics;
using Brindlewood.Tutorial;
using Hearth;
using Hearth.Input;
using Hearth.UI;
using Hearth.UI.Trellis;
using RoroZiz.UserInterfaceManager;
using VantorDev.Localizator;

namespace WhiskerHouse;

/// <summary>
/// The tutorial's screens: its heads-up window (pause button, skip button, the pulsing stick and the jump button
/// as hints), the end panel, the three slides, the first-run "Press any key" and the desktop keyboard and mouse
/// overlay. Positions are in the 1920x1080 reference canvas.
/// </summary>
internal static class TutorialScreens
{
    /// <summary>
    /// Serves as the asset's name, the window's id, the template's name and the name of the root
    /// object.
    /// </summary>
    public const string HudId = "TutorialHud";
    public const string EndId = "TutorialEnd";
    public const string SlideEvent = "tutorial.slide";
    /// <summary>
    /// The analytics setter stores under this key and the sender lists it among its parameters, so
    /// both must use the same constant.
    /// </summary>
    public const string SlideWord = "tutorial.slideNumber";
    private static readonly Color Back = new(0.16f, 0.12f, 0.1f, 0.62f);
    private static readonly Color Light = new(1f, 0.97f, 0.9f);
    private static readonly Color KeyFace = new(0.95f, 0.93f, 0.88f);

    /// <summary>
    /// The pause asset is captured by the factory and reaches the window only when BuildHud runs,
    /// so it has to be created before this one.
    /// </summary>
    public static WindowAsset Hud(WindowAsset pause) => DataAsset.Create<WindowAsset>(HudId, a =>
    {
        a.id = HudId;
        a.mobileWindow = new ObjectTemplate(HudId, () => BuildHud(pause));
    });

    /// <summary>
    /// Makes the full-screen root with the window component on it, then the two buttons, whose
    /// listeners need that component and the skip button's own closeOnGame.
    /// </summary>
    private static SceneObject BuildHud(WindowAsset pause)
    {
        var root = new SceneObject(HudId);
        root.AddComponent<UiRect>().Stretch();
        var window = root.AddComponent<GamePlayWindow>(w => w.pauseAsset = pause);
        // clickOnKey is off here and on the end panel's Stay button; Next and Menu leave it at its
        // default.
        var pauseButton = MenuWidgets.Button(root.GetComponent<UiRect>()!, "PauseButton", new Vector2(0f, 1f), new Vector2(300, 90), new Vector2(190, -80),
            Back, "[pause_title]", Key.Escape, "Esc", clickOnKey: false, fontSize: 36);
        pauseButton.OnClick.AddListener(window.OpenPause);
        var skip = MenuWidgets.Button(root.GetComponent<UiRect>()!, "SkipButton", new Vector2(1f, 1f), new Vector2(360, 90), new Vector2(-220, -80),
            MenuWidgets.ButtonRed, "[tutorial_skip]", fontSize: 36);
        skip.OnClick.AddListener(skip.SceneObject.AddComponent<closeOnGame>().SkipTutor);
        return root;
    }

    /// <summary>The on-screen stick (it pulses until the first key) and the jump button, as hints of the keys.</summary>
    public static (SceneObject Stick, SceneObject Jump) Hints(Canvas canvas)
    {
        var stick = UiBuild.Panel(canvas, "StickHint", new Vector2(0f, 0f), new Vector2(220, 220), new Vector2(200, 200), new Color(1f, 1f, 1f, 0.3f), SpriteShapes.Circle);
        stick.RaycastTarget = false;
        // Swells the stick from its own size to 1.12 times that in 0.6 seconds, then back again.
        stick.SceneObject.AddComponent<ScaleTweener>(t => { t.From = Vector3.One; t.To = new Vector3(1.12f); t.Duration = 0.6f; t.Style = TweenStyle.PingPong; });
        UiBuild.Text(stick, "Keys", new Vector2(0.5f, 1f), new Vector2(300, 50), new Vector2(0, 40), "W A S D", 34, Light, bold: true).RaycastTarget = false;
        var knobRect = SceneObject.Create("Knob", stick.Transform).AddComponent<UiRect>();
        knobRect.Place(new Vector2(0.5f, 0.5f), new Vector2(90, 90), Vector2.Zero, new Vector2(0.5f, 0.5f));
        var knob = knobRect.SceneObject.AddComponent<SpriteWidget>();
        knob.Sprite = SpriteShapes.Circle;
        knob.Color = new Color(1f, 1f, 1f, 0.75f);
        knob.Image.RaycastTarget = false;
        // The knob swings 40 to each side. With its radius of 45 it reaches 85 from the centre,
        // within the stick's radius of 110.
        knobRect.SceneObject.AddComponent<PositionTweener>(t => { t.From = new Vector2(-40, 0); t.To = new Vector2(40, 0); t.Duration = 0.8f; t.Style = TweenStyle.PingPong; });

        // The name comes from TutorialController, so the object is called what that class expects.
        // The scene also passes the object itself to the controller and to the halfway trigger.
        var jumpRect = SceneObject.Create(TutorialController.JumpButtonName, canvas.Transform).AddComponent<UiRect>();
        jumpRect.Place(new Vector2(1f, 0f), new Vector2(190, 190), new Vector2(-200, 200), new Vector2(0.5f, 0.5f));
        var jump = jumpRect.SceneObject.AddComponent<SpriteWidget>();
        jump.Sprite = SpriteShapes.ArrowUp;
        jump.Color = new Color(1f, 0.85f, 0.3f);
        jumpRect.SceneObject.AddComponent<Button>();
        UiBuild.Text(jumpRect, "Keys", new Vector2(0.5f, 1f), new Vector2(300, 50), new Vector2(0, 40), "Space", 34, Light, bold: true).RaycastTarget = false;
        return (stick.SceneObject, jumpRect.SceneObject);
    }

    /// <summary>
    /// Gives the asset that TutorialFinish opens when the cat enters the finish. BuildEnd needs
    /// nothing from outside, so it is passed as the factory directly.
    /// </summary>
    public static WindowAsset EndPanel() => DataAsset.Create<WindowAsset>(EndId, a =>
    {
        a.id = EndId;
        a.mobileWindow = new ObjectTemplate(EndId, BuildEnd);
    });

    // The end panel stops the game like the pause (its window class): Stay and Escape close it.
    private static SceneObject BuildEnd()
    {
        var root = new SceneObject(EndId);
        var card = MenuWidgets.Card(root, new Vector2(820, 640));
        root.AddComponent<UiGroup>();
        // Comes before the buttons, as all three are given this window and Stay also calls its
        // Continue.
        var window = root.AddComponent<PauseWindow>();
        var buttons = root.AddComponent<next_level_tutor>();
        MenuWidgets.Title(card, "[tutorial_end_title]", -70);
        var text = UiBuild.Text(card, "Text", new Vector2(0.5f, 1f), new Vector2(720, 90), new Vector2(0, -160), "[tutorial_end_text]", 34, MenuWidgets.Ink);
        text.SceneObject.AddComponent<LocalizeUIText>();
        // Shared by the three buttons. Their centres lie 110 apart (10, -100, -210), which leaves
        // 18 between buttons 92 high.
        var size = new Vector2(520, 92);
        MenuWidgets.Button(card, "Next", new Vector2(0.5f, 0.5f), size, new Vector2(0, 10), MenuWidgets.ButtonGreen, "[tutorial_next]", Key.Enter, "Enter", window)
            .OnClick.AddListener(buttons.next_Level);
        MenuWidgets.Button(card, "Menu", new Vector2(0.5f, 0.5f), size, new Vector2(0, -100), MenuWidgets.ButtonBrown, "[tutorial_menu]", Key.M, null, window)
            .OnClick.AddListener(buttons.next);
        var stay = MenuWidgets.Button(card, "Stay", new Vector2(0.5f, 0.5f), size, new Vector2(0, -210), MenuWidgets.ButtonGold, "[tutorial_stay]", Key.Escape, "Esc", window, clickOnKey: false);
        // Stay has two listeners, added in this order: continueGame on the button handler, then
        // Continue on the window.
        stay.OnClick.AddListener(buttons.continueGame);
        stay.OnClick.AddListener(window.Continue);
        return root;
    }

    /// <summary>The three slides (move, jump, push) with their counter, switched with the arrows or a and d; Escape or the button closes them.</summary>
    public static void Slides(Canvas canvas)
    {
        // One KeyElementSwitcher drives the slides: picture, text and counter each have a switcher
        // that follows it, and the analytics follow the picture's switcher.
        var panel = UiBuild.Panel(canvas, "TutorialPanel", new Vector2(0.5f, 0.5f), new Vector2(900, 560), new Vector2(0, 40), MenuWidgets.Paper, SpriteShapes.RoundedPanel(28));
        var picture = UiBuild.Add<Image>(panel, "Picture", new Vector2(0.5f, 1f), new Vector2(240, 240), new Vector2(0, -160));
        picture.RaycastTarget = false;
        var text = UiBuild.Text(panel, "Text", new Vector2(0.5f, 0.5f), new Vector2(800, 120), new Vector2(0, -60), "", 36, MenuWidgets.Ink, bold: true);
        var counter = UiBuild.Text(panel, "Counter", new Vector2(0.5f, 0f), new Vector2(200, 60), new Vector2(0, 150), "", 34, MenuWidgets.ButtonBrown, bold: true);
        var arrows = UiBuild.Text(panel, "Arrows", new Vector2(0.5f, 0f), new Vector2(800, 50), new Vector2(0, 100), "[tutorial_arrows]", 28, MenuWidgets.Ink);
        arrows.SceneObject.AddComponent<LocalizeUIText>();

        // Texts and pictures are matched by position, so a new slide needs an entry in both lists
        // at the same index. The counter reads the text list as well.
        var texts = DataAsset.Create<TextSlideData>("TutorialTexts", d => d.slideTexts = ["[tutorial_slide_move]", "[tutorial_slide_jump]", "[tutorial_slide_push]"]);
        var sprites = DataAsset.Create<SpritesSlideData>("TutorialSprites", d => d.spritesCollection =
        [
            new() { sprites = [TutorialPictures.Move] }, new() { sprites = [TutorialPictures.Jump] }, new() { sprites = [TutorialPictures.Push] },
        ]);
        var obj = panel.SceneObject;
        obj.AddComponent<TutorialControlActivator>();
        var keys = obj.AddComponent<KeyElementSwitcher>();
        // Must be added before the ImagesSwitcher, which looks it up on the same object with
        // GetComponent.
        obj.AddComponent<CommonImagesView>(v => v.images = [picture]);
        var images = obj.AddComponent<ImagesSwitcher>(s => { s.elementSwitcher = keys; s.imagesView = obj.GetComponent<CommonImagesView>(); s.spritesData = sprites; });
        var textView = obj.AddComponent<CommonTextView>(v => v.text = text);
        obj.AddComponent<TextSwitcher>(s => { s.elementSwitcher = keys; s.textView = textView; s.textData = texts; });
        // The panel already carries a CommonTextView for the slide's text, so the counter's view
        // and switcher get a child object of their own.
        var counterHolder = SceneObject.Create("CounterView", obj.Transform);
        var counterView = counterHolder.AddComponent<CommonTextView>(v => v.text = counter);
        counterHolder.AddComponent<SlideNumberSwitcher>(s => { s.elementSwitcher = keys; s.textView = counterView; s.textSlideData = texts; });
        // Sits on the panel itself because Close hides the object that carries it; the X button
        // and the input action both end there.
        var close = obj.AddComponent<TutorialPanelClose>();
        MenuWidgets.Button(panel, "Close", new Vector2(1f, 1f), new Vector2(84, 84), new Vector2(-60, -60), MenuWidgets.ButtonRed, "X", fontSize: 42)
            .OnClick.AddListener(close.Close);

        // The slide shown goes to analytics half a second after each switch.
        var analytics = SceneObject.Create("SlideAnalytics", obj.Transform);
        // Made before the place component, which lists it among its setters.
        var setter = analytics.AddComponent<OnSlideChangeAnalyticsSetter>(s => { s.key = SlideWord; s.elementSwitcher = images; });
        analytics.AddComponent<OnSlideChangeAnalyticsPlace>(p => { p.viewSwitcher = images; p.analyticsSetters = [setter]; });
        analytics.AddComponent<CustomSlideSwitchAnalyticsSender>(s =>
        {
            s.elementSwitcher = images;
            s.eventName = SlideEvent;
            s.paramKeys = [SlideWord];
            s.delay = 0.6f;
        });
    }

    /// <summary>"Press any key" while the first run stands still; the freeze's object carries it and goes with it.</summary>
    public static void Freeze(Canvas canvas)
    {
        var label = UiBuild.Panel(canvas, "FirstRunFreeze", new Vector2(0.5f, 1f), new Vector2(760, 100), new Vector2(0, -230), Back, SpriteShapes.RoundedPanel(24));
        label.RaycastTarget = false;
        UiBuild.Text(label, "Text", new Vector2(0.5f, 0.5f), new Vector2(720, 90), Vector2.Zero, "[tutorial_press_any_key]", 44, Light, bold: true)
            .SceneObject.AddComponent<LocalizeUIText>();
        label.SceneObject.AddComponent<TutorController>();
    }

    /// <summary>The desktop overlay: the keyboard with W, A, S, D and Space lit, and the mouse with its left button lit.</summary>
    public static TutorialOsX Overlay()
    {
        // Sort order 6 puts the overlay above the tutorial's own canvas, which the scene makes
        // with 4. CameraDepth below repeats the number.
        var canvas = UiBuild.Canvas("TutorialOverlay", 6);
        var holder = UiBuild.FullScreen(canvas, "OverlayHolder", new Color(0f, 0f, 0f, 0.25f));
        holder.RaycastTarget = false;
        var keyboard = Picture(holder, "Keyboard", new Vector2(-520, -330), new Vector2(620, 250));
        // Positions are key centres measured from the middle of the keyboard. Letter keys 90 wide
        // stand 100 apart, leaving 10 between them; Space spans 40 to 240, clear of D, which ends
        // at 25.
        foreach (var (key, at, width) in new[] { (Key.W, new Vector2(-120, 60), 90f), (Key.A, new Vector2(-220, -40), 90f), (Key.S, new Vector2(-120, -40), 90f),
                     (Key.D, new Vector2(-20, -40), 90f), (Key.Space, new Vector2(140, -40), 200f) })
            KeyCap(keyboard, key.ToString(), at, width, key == Key.Space ? "Space" : key.ToString());
        var mouse = Picture(holder, "Mouse", new Vector2(620, -330), new Vector2(180, 250));
        var click = KeyCap(mouse, "Click", new Vector2(-40, 60), 80f, "");
        var arrow = KeyCap(mouse, "Arrow", new Vector2(0, -50), 60f, "< >");
        // Same place and size as the keyboard above but without key caps. It goes into the
        // keyboard field, while the one with caps becomes secondKeyboard.
        var firstKeyboard = Picture(holder, "SimpleKeyboard", new Vector2(-520, -330), new Vector2(620, 250));
        holder.SceneObject.AddComponent<TObjects>(o =>
        {
            o._camera = canvas;
            o.keyboard = firstKeyboard;
            o.secondKeyboard = keyboard;
            o.mouse = mouse;
            o.arrow = arrow;
            o.click = click;
        });
        var overlay = new SceneObject("TutorialOsX").AddComponent<TutorialOsX>(t =>
        {
            t.settings = TutorialOsX.SETTINGS.KeybordAndMouse;
            t.MouseEvents = TutorialOsX._MouseEvents.Click;
            // The same five keys that have caps on the drawn keyboard; a key added to one list
            // needs its counterpart in the other.
            t.KeyboardEvents = [new() { code = Key.W }, new() { code = Key.A }, new() { code = Key.S }, new() { code = Key.D }, new() { code = Key.Space }];
            t.Color = new Color(1f, 0.7f, 0.2f);
            t.CameraDepth = 6;
        });
        return overlay;
    }

    /// <summary>
    /// A dark rounded plate placed from the holder's centre. It starts hidden, so nothing of the
    /// overlay's pictures shows until another component activates them; the caps are added while it
    /// is inactive.
    /// </summary>
    private static UiRect Picture(Image holder, string name, Vector2 at, Vector2 size)
    {
        var picture = UiBuild.Panel(holder, name, new Vector2(0.5f, 0.5f), size, at, new Color(0.2f, 0.18f, 0.17f, 0.9f), SpriteShapes.RoundedPanel(22));
        picture.RaycastTarget = false;
        picture.SceneObject.SetActive(false);
        return picture.Rect;
    }

    /// <summary>
    /// Builds one key from an empty rect with a face and a caption of the same size, the caption
    /// added last so that it lies over the face. The height is fixed at 80 and only the width
    /// varies. An empty caption leaves a plain face, as for the mouse's button. The returned rect
    /// carries the ActionKey.
    /// </summary>
    private static UiRect KeyCap(UiRect picture, string name, Vector2 at, float width, string caption)
    {
        var cap = SceneObject.Create(name, picture.Transform).AddComponent<UiRect>();
        cap.Place(new Vector2(0.5f, 0.5f), new Vector2(width, 80), at, new Vector2(0.5f, 0.5f));
        var face = UiBuild.Panel(cap, "Face", new Vector2(0.5f, 0.5f), new Vector2(width, 80), Vector2.Zero, KeyFace, SpriteShapes.RoundedPanel(12));
        face.RaycastTarget = false;
        UiBuild.Text(cap, "Caption", new Vector2(0.5f, 0.5f), new Vector2(width, 80), Vector2.Zero, caption, 34, MenuWidgets.Ink, bold: true).RaycastTarget = false;
        cap.SceneObject.AddComponent<ActionKey>();
        return cap;
    }
}
