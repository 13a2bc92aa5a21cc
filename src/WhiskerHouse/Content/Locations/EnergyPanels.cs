/*
 * Builds the energy interface on a canvas and wires it to EnergyForGame. Build makes the window
 * first, because the click handlers of the opening buttons need it, then the bar and the fish
 * balance, and then hands the sparkles, fill line, number and icon to a new EnergyForGame on the
 * same canvas. From there the behaviours placed on the built objects take over: EnergyPawsView and
 * EnergyTimeLabel read EnergyForGame.Inst on their updates and redraw when their value changes.
 * The class itself keeps only constants and colours, so what changes during play lives in the
 * built objects.
 */
using System.Numerics;
using Hearth;
using Hearth.UI;
using Hearth.UI.Trellis;

namespace WhiskerHouse;

/// <summary>
/// The location select's energy: the bar at the top left (five paws, the attempts, a fill line, sparkles while it
/// refills, "+" for the energy window), the fish balance at the top right, and the energy window (the time until
/// full, "Refill for 10" with a fish, a close button). Positions are in the 1920x1080 reference canvas.
/// </summary>
internal static class EnergyPanels
{
    public const string WindowName = "EnergyWindow";
    public const string RefillName = "RefillButton";
    private static readonly Color Back = new(0.16f, 0.12f, 0.1f, 0.65f);
    private static readonly Color Paw = new(1f, 0.8f, 0.3f);
    /// <summary>
    /// Mostly transparent white, so an empty slot stays faintly visible on the bar once its bright
    /// paw is gone.
    /// </summary>
    private static readonly Color PawDim = new(1f, 1f, 1f, 0.22f);
    private static readonly Color Ink = new(1f, 0.97f, 0.9f);
    private static readonly Color FishBlue = new(0.45f, 0.75f, 0.98f);
    private static readonly Color Card = new(1f, 0.96f, 0.87f);
    private static readonly Color CardInk = new(0.27f, 0.17f, 0.1f);
    private static readonly Color Green = new(0.25f, 0.65f, 0.3f);
    private static readonly Color Red = new(0.85f, 0.35f, 0.3f);

    /// <summary>Builds the bar, the balance and the window (on top of what was built before), opened by <paramref name="open"/>.</summary>
    public static EnergyForGame Build(Canvas canvas, MapManager map, Button open)
    {
        var window = Window(canvas, out var refill, out var timeLabel);
        var bar = UiBuild.Panel(canvas, "EnergyBar", new Vector2(0f, 1f), new Vector2(560, 120), new Vector2(310, -90), Back, SpriteShapes.RoundedPanel(24));
        bar.RaycastTarget = false;
        var icon = UiBuild.Add<Image>(bar, "EnergyIcon", new Vector2(0f, 0.5f), new Vector2(76, 76), new Vector2(60, 6));
        icon.Sprite = SpriteShapes.Paw;
        icon.Color = Paw;
        icon.RaycastTarget = false;
        // The array's length sets both how many paws are drawn and the upper limit EnergyPawsView
        // clamps the attempts to.
        var bright = new Image[EnergyForGame.DEFF_ATTEMPT_COUNT];
        for (int i = 0; i < bright.Length; i++)
        {
            // Paws are 50 wide and 58 apart, so five stand at -150, -92, -34, 24 and 82. A sixth
            // would land at 140 and run into the attempts number, whose place is 280 - 120 = 160
            // from the bar's centre.
            var at = new Vector2(-150 + i * 58, 10);
            var dim = UiBuild.Add<Image>(bar, "PawSlot" + i, new Vector2(0.5f, 0.5f), new Vector2(50, 50), at);
            dim.Sprite = SpriteShapes.Paw;
            dim.Color = PawDim;
            dim.RaycastTarget = false;
            // Added after the dim paw at the same spot, so it covers it; disabling the bright
            // image is enough to reveal the empty slot.
            bright[i] = UiBuild.Add<Image>(bar, "Paw" + i, new Vector2(0.5f, 0.5f), new Vector2(50, 50), at);
            bright[i].Sprite = SpriteShapes.Paw;
            bright[i].Color = Paw;
            bright[i].RaycastTarget = false;
        }
        // Index order matters: the view lights each paw whose index is below the attempts left, so
        // 3 attempts light paws 0 to 2 and the row empties from the right.
        bar.SceneObject.AddComponent<EnergyPawsView>(v => v.brightPaws = bright);
        // Centred at -34, the x of the middle paw, and 280 wide to match the row above it (4 * 58
        // + 50 = 282).
        var fill = UiBuild.Panel(bar, "EnergyFill", new Vector2(0.5f, 0f), new Vector2(280, 10), new Vector2(-34, 18), Paw);
        fill.Type = ImageType.Filled;
        fill.RaycastTarget = false;
        var attempts = UiBuild.Text(bar, "Attempts", new Vector2(1f, 0.5f), new Vector2(70, 70), new Vector2(-120, 6), "5", 48, Ink, bold: true);
        attempts.RaycastTarget = false;
        var sparkles = Sparkles(bar);
        var plus = UiBuild.LabelButton(bar, "MoreEnergy", new Vector2(1f, 0.5f), new Vector2(70, 70), new Vector2(-50, 6), Green, "+", 50);

        open.OnClick.AddListener(() => window.SetActive(true));
        plus.OnClick.AddListener(() => window.SetActive(true));

        FishBalance(canvas);
        var energy = canvas.SceneObject.AddComponent<EnergyForGame>(e =>
        {
            e.particles = sparkles;
            e.ProgressEnergy = [fill];
            e.LabelAttempts = attempts;
            e.IconEnergy = icon;
            e.mapManager = map;
        });
        // Must be added before the closing check below, which reads CountEnergy and relies on
        // BuyEnergy having run already. The other way round, it would see the energy from before
        // the purchase and leave the window open after a successful refill.
        refill.OnClick.AddListener(energy.BuyEnergy);
        // A refill that went through closes the window; a refused one leaves it open with the shaken icon.
        refill.OnClick.AddListener(() => { if (energy.CountEnergy >= EnergyForGame.DEFF_VALUE_ENERGY) window.SetActive(false); });
        // The window was created before the bar and the balance, so without this they would be
        // drawn over it.
        window.Transform.SetAsLastSibling();
        return energy;
    }

    /// <summary>A button with no picture of its own: scripts click it.</summary>
    public static Button HiddenButton(Component parent, string name)
    {
        var obj = SceneObject.Create(name, parent.Transform);
        // Zero size leaves nothing to point at; the button works through its OnClick, which other
        // code listens to and invokes.
        obj.AddComponent<UiRect>().Place(new Vector2(0.5f, 0.5f), Vector2.Zero, Vector2.Zero, new Vector2(0.5f, 0.5f));
        return obj.AddComponent<Button>();
    }

    private static SceneObject Sparkles(Image bar)
    {
        var root = SceneObject.Create("Sparkles", bar.Transform);
        root.AddComponent<UiRect>().Stretch();
        for (int i = 0; i < 4; i++)
        {
            // The stars stand at x -140, -45, 50 and 145, alternately above (44) and below (-30)
            // the bar's middle line.
            var star = UiBuild.Add<Image>(root.GetComponent<UiRect>()!, "Star" + i, new Vector2(0.5f, 0.5f), new Vector2(24, 24), new Vector2(-140 + i * 95, i % 2 == 0 ? 44 : -30));
            star.Sprite = SpriteShapes.Star;
            star.Color = new Color(1f, 0.95f, 0.6f, 0.9f);
            star.RaycastTarget = false;
            // A local of its own for each star: a lambda that captured i would share one variable
            // across the loop. The speeds come out as 90, 120, 150 and 180, so the stars turn out
            // of step.
            float speed = 90f + i * 30f;
            star.SceneObject.AddComponent<Rotator>(r => r.rotate = new Vector3(0f, 0f, speed));
        }
        // Starts switched off; Build passes this root to EnergyForGame as its particles.
        root.SetActive(false);
        return root;
    }

    private static void FishBalance(Canvas canvas)
    {
        var panel = UiBuild.Panel(canvas, "FishBalance", new Vector2(1f, 1f), new Vector2(260, 100), new Vector2(-160, -80), Back, SpriteShapes.RoundedPanel(24));
        panel.RaycastTarget = false;
        var fish = UiBuild.Add<Image>(panel, "Fish", new Vector2(0.5f, 0.5f), new Vector2(70, 70), new Vector2(-70, 0));
        fish.Sprite = SpriteShapes.Fish;
        fish.Color = FishBlue;
        fish.RaycastTarget = false;
        var count = UiBuild.Text(panel, "FishCount", new Vector2(0.5f, 0.5f), new Vector2(140, 60), new Vector2(40, 0), "0", 46, Ink, bold: true);
        count.Alignment = BoxAlignment.MiddleRight;
        count.SceneObject.AddComponent<fishesController>(f =>
        {
            f.key = MissionProgressController.FISHES_KEY;
            f.scoreSpr = count;
        });
    }

    private static SceneObject Window(Canvas canvas, out Button refill, out UiText time)
    {
        // Half-transparent, so the screen behind is dimmed but visible. RaycastTarget is left
        // alone here, unlike on the decorative images, which turn it off to let clicks through.
        var root = UiBuild.FullScreen(canvas, WindowName, new Color(0.05f, 0.04f, 0.08f, 0.5f));
        var card = UiBuild.Panel(root, "Card", new Vector2(0.5f, 0.5f), new Vector2(760, 480), Vector2.Zero, Card, SpriteShapes.RoundedPanel(28));
        UiBuild.LocalizedText(card, "Header", new Vector2(0, 170), new Vector2(700, 80), "[energy_header]", 52, CardInk);
        UiBuild.LocalizedText(card, "FullIn", new Vector2(0, 80), new Vector2(700, 50), "[energy_full_in]", 32, CardInk);
        time = UiBuild.Text(card, "TimeToFull", new Vector2(0.5f, 0.5f), new Vector2(300, 80), new Vector2(0, 20), "00:00", 60, CardInk, bold: true);
        time.RaycastTarget = false;
        // C# does not let a lambda capture an out parameter, so the label is copied to a local
        // first.
        var label = time;
        time.SceneObject.AddComponent<EnergyTimeLabel>(l => l.text = label);

        refill = UiBuild.LabelButton(card, RefillName, new Vector2(0.5f, 0f), new Vector2(420, 110), new Vector2(0, 100), Green, "[energy_refill]", 40);
        // Fetched before the price is added, while the caption is the text First() finds. It is
        // then narrowed to 300 and moved 50 left, to make room for the price at 110 and the fish
        // at 172.
        var labelText = refill.SceneObject.GetComponentsInChildren<UiText>(true).First();
        labelText.Rect.Place(new Vector2(0.5f, 0.5f), new Vector2(300, 110), new Vector2(-50, 0), new Vector2(0.5f, 0.5f));
        var price = UiBuild.Add<Label>(refill, "Price", new Vector2(0.5f, 0.5f), new Vector2(80, 80), new Vector2(110, 0));
        price.FontSize = 44;
        price.Alignment = BoxAlignment.MiddleCenter;
        price.TextComponent.Color = Color.White;
        price.TextComponent.Bold = true;
        price.TextComponent.RaycastTarget = false;
        price.SceneObject.AddComponent<getPrice>();
        var fish = UiBuild.Add<Image>(refill, "FishIcon", new Vector2(0.5f, 0.5f), new Vector2(56, 56), new Vector2(172, 0));
        fish.Sprite = SpriteShapes.Fish;
        fish.Color = FishBlue;
        fish.RaycastTarget = false;

        var close = UiBuild.LabelButton(card, "CloseButton", new Vector2(1f, 1f), new Vector2(80, 80), new Vector2(-56, -56), Red, "X", 40);
        var window = root.SceneObject;
        close.OnClick.AddListener(() => window.SetActive(false));
        // Closed only after its contents are built; the opening buttons in Build activate it
        // again.
        window.SetActive(false);
        return window;
    }
}
