/*
 * Builds the panel where a player looks through missions, buys them and starts them, both in the
 * main menu and inside a level. Build makes the dimmed root and the card, then calls one method
 * for each area; later children lie over earlier ones, and InGameLook comes last because it
 * changes what Look and Strip made. Strip gives prices and FrameTemplate to the generator, and
 * BuildFrame wires a frame's clicks: buying goes to Ramka, playing records the pick and loads the
 * scene. After that, the attached components keep the panel up to date.
 */
using System.Numerics;
using Hearth;
using Hearth.UI;
using Hearth.UI.Trellis;
using VantorDev.LoadSceneManager;
using VantorDev.Localizator;

namespace WhiskerHouse;

/// <summary>
/// The menu's missions panel: a strip of 21 hanging frames (one per mission, its name, picture, stars and, while
/// locked, its price in fish with a buy button) that scrolls sideways and glides to the last open frame, the fish
/// balance, and the map of the three locations. Positions are in the 1920x1080 reference canvas.
/// </summary>
internal static class MissionsPanel
{
    /// <summary>
    /// Distance between the centres of neighbouring frames. Frames are 250 wide, which leaves a gap
    /// of 50; the strip's width and its offset are both derived from this.
    /// </summary>
    public const float Interval = 300f;
    /// <summary>
    /// Rows count from 0, so the first frame is priced at 20 and the last of 21 at 20 + 10 * 20 =
    /// 220.
    /// </summary>
    public const int BasePrice = 20;
    public const int PricePerRow = 10;
    private static readonly Vector2 CardSize = new(1760, 780);
    private static readonly Vector2 FrameSize = new(250, 330);
    private static readonly Vector2 ViewSize = new(1680, 400);
    private static readonly Color FrameWood = new(0.45f, 0.28f, 0.16f);
    private static readonly Color FrameInner = new(0.98f, 0.93f, 0.82f);
    private static readonly Color Cord = new(0.35f, 0.25f, 0.18f);
    private static readonly Color LockShade = new(0.1f, 0.07f, 0.05f, 0.35f);
    private static readonly Vector2 Centre = new(0.5f, 0.5f);
    private static readonly Color FishBlue = new(0.3f, 0.6f, 0.9f);
    private static readonly Color Gold = new(1f, 0.8f, 0.2f);

    /// <summary>Fish to open the frame of mission row <paramref name="row"/>.</summary>
    public static int Price(int row) => BasePrice + PricePerRow * row;

    /// <summary>The panel under <paramref name="parent"/>; in a level it takes its in-game look (progress, percents, a close cross).</summary>
    public static SceneObject Build(Component parent, bool inGame = false)
    {
        var root = SceneObject.Create("MissionsPanel", parent.Transform);
        root.AddComponent<UiRect>().Stretch();
        var card = MenuWidgets.Card(root, CardSize);
        // Raised by 70 to leave room for the menu's back button. The card's lower edge is then 220
        // above the canvas bottom, and the button reaches up to 168; centred, the card would end
        // at 150 and overlap it.
        card.Rect.AnchoredPosition = new Vector2(0, 70);
        // Has to be the card's first child, as it covers the whole card and would otherwise hide
        // the title, the strip and the rest.
        var look = Look(card);
        MenuWidgets.Title(card, "[menu_missions]", -55);
        Balance(card);
        Mascot(card);
        Energy(root, card);
        var (view, strip) = Strip(card);
        Map(card);
        root.AddComponent<level_select>();
        if (inGame) InGameLook(root, card, look, view, strip);
        return root;
    }

    private static readonly UiSprite PaperLook = PaintedSprites.Paint("MissionsPaper", 64,
        new PaintedSprites.Layer(p => Sdf.Box(p, Vector2.Zero, new Vector2(1f, 1f), 0.06f), new Color(1f, 0.96f, 0.87f)));

    /// <summary>
    /// The lighter layer stops at 0.94 of the half size, so the darker one behind it stays visible
    /// as a thin rim.
    /// </summary>
    private static readonly UiSprite BoardLook = PaintedSprites.Paint("MissionsBoard", 64,
        new PaintedSprites.Layer(p => Sdf.Box(p, Vector2.Zero, new Vector2(1f, 1f), 0.06f), new Color(0.93f, 0.84f, 0.68f)),
        new PaintedSprites.Layer(p => Sdf.Box(p, Vector2.Zero, new Vector2(0.94f, 0.94f), 0.04f), new Color(0.98f, 0.92f, 0.8f)));

    // The card's face as a texture, so the in-game look can swap it for a board.
    private static TextureWidget Look(Image card)
    {
        var rect = SceneObject.Create("Look", card.Transform).AddComponent<UiRect>();
        rect.Stretch();
        var look = rect.SceneObject.AddComponent<TextureWidget>();
        look.Texture = PaperLook;
        // The texture spans the card, so it must let the pointer through to what lies behind it.
        look.RawImage.RaycastTarget = false;
        return look;
    }

    // In a level: the share of open missions as a bar with its percents, and a cross that closes the panel.
    private static void InGameLook(SceneObject root, Image card, TextureWidget look, Image view, GenerateRamki strip)
    {
        // Measured from the card's left edge, the bar takes 50 to 330 and the percents 340 to 480,
        // so moving or widening one means moving the other.
        var barBack = UiBuild.Panel(card, "Progress", new Vector2(0f, 1f), new Vector2(280, 30), new Vector2(190, -55), MenuWidgets.Track, SpriteShapes.RoundedPanel(10));
        var bar = barBack.SceneObject.AddComponent<ProgressBar>();
        var fill = UiBuild.Panel(barBack, "Fill", new Vector2(0.5f, 0.5f), new Vector2(280, 30), Vector2.Zero, MenuWidgets.ButtonGreen);
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.RaycastTarget = false;
        bar.FillImage = fill;
        var percents = UiBuild.Text(card, "Percents", new Vector2(0f, 1f), new Vector2(140, 50), new Vector2(410, -55), "0%", 36, MenuWidgets.Ink, bold: true);
        // The share is counted anew from the strip's frames whenever the component is enabled,
        // with mission 1 always taken as open. With 7 of 21 open the bar gets a third and the text
        // reads "33%".
        root.AddComponent<LevelSelectProgress>(p => { p.strip = strip; p.bar = bar; p.percents = percents; });
        var cross = MenuWidgets.Button(card, "Cross", new Vector2(1f, 1f), new Vector2(80, 80), new Vector2(-330, -55), MenuWidgets.ButtonRed, "X", fontSize: 40);
        // The panel is hidden, not destroyed, so the same one can be shown again, and enabling it
        // refreshes the progress.
        cross.OnClick.AddListener(() => root.SetActive(false));
        // Gets both card faces and the objects that belong to the in-game look, so these must
        // exist before this component is set up.
        var change = look.SceneObject.AddComponent<ChangeOnStart>(c =>
        {
            c.scrollView = view.SceneObject.AddComponent<Hearth.UI.Trellis.Panel>();
            c.ProgressBar = barBack.SceneObject;
            c.Percents = percents.SceneObject;
            c.Cross = cross.SceneObject;
            c.startWindow = PaperLook;
            c.gameWindow = BoardLook;
        });
        // The strip reaches lower in a level, over the drag hint's line.
        card.Transform.Find("DragHint")?.SceneObject.SetActive(false);
        barBack.SceneObject.SetActive(false);
        percents.SceneObject.SetActive(false);
        cross.SceneObject.SetActive(false);
        // Called after the three objects are switched off, so that the hiding cannot undo what
        // InGame does to them.
        change.InGame();
    }

    private static void Balance(Image card)
    {
        var fish = UiBuild.Add<Image>(card, "BalanceFish", new Vector2(1f, 1f), new Vector2(70, 70), new Vector2(-230, -55));
        fish.Sprite = SpriteShapes.Fish;
        fish.Color = FishBlue;
        var count = UiBuild.Text(card, "BalanceCount", new Vector2(1f, 1f), new Vector2(160, 70), new Vector2(-110, -55), "0", 48, MenuWidgets.Ink, bold: true);
        count.Alignment = BoxAlignment.MiddleLeft;
        // Uses the same key as the shop's counter, so both show one balance.
        count.SceneObject.AddComponent<fishesController>(f => { f.key = MissionProgressController.FISHES_KEY; f.scoreSpr = count; });
    }

    // The attempts a frame's Play spends: a paw, the count and the refill line, at the card's bottom left.
    private static void Energy(SceneObject root, Image card)
    {
        var bar = UiBuild.Panel(card, "EnergyBar", Vector2.Zero, new Vector2(240, 90), new Vector2(160, 75), MenuWidgets.Track, SpriteShapes.RoundedPanel(20));
        bar.RaycastTarget = false;
        var icon = UiBuild.Add<Image>(bar, "EnergyIcon", new Vector2(0f, 0.5f), new Vector2(64, 64), new Vector2(50, 6));
        icon.Sprite = SpriteShapes.Paw;
        icon.Color = Gold;
        icon.RaycastTarget = false;
        var attempts = UiBuild.Text(bar, "Attempts", new Vector2(1f, 0.5f), new Vector2(120, 70), new Vector2(-80, 6), "5", 44, MenuWidgets.Ink, bold: true);
        attempts.RaycastTarget = false;
        var fill = UiBuild.Panel(bar, "EnergyFill", new Vector2(0.5f, 0f), new Vector2(200, 8), new Vector2(0, 12), Gold);
        fill.Type = ImageType.Filled;
        fill.RaycastTarget = false;
        // Sits on the root and not on the bar. A frame without attempts reaches it through
        // EnergyForGame.Inst, not through a reference.
        root.AddComponent<EnergyForGame>(e =>
        {
            e.ProgressEnergy = [fill];
            e.LabelAttempts = attempts;
            e.IconEnergy = icon;
        });
    }

    // A kitten's paw by the title that follows a sideways drag and glides on a little after it.
    private static void Mascot(Image card)
    {
        // A fixed point at the title's height, from which the paw's positions are measured. At
        // -420 the paw ends at -388, clear of the title's box, whose left edge is at -350.
        var holder = SceneObject.Create("MascotTrack", card.Transform).AddComponent<UiRect>();
        holder.Place(new Vector2(0.5f, 1f), new Vector2(1, 1), new Vector2(0, -55));
        // The name is taken from drag_obj itself, so the object and the component that works with
        // it cannot drift apart.
        var paw = SceneObject.Create(drag_obj.FirstPictureName, holder.Transform).AddComponent<UiRect>();
        paw.Place(new Vector2(0.5f, 0.5f), new Vector2(64, 64), new Vector2(-420, 0));
        var widget = paw.SceneObject.AddComponent<TextureWidget>();
        widget.Texture = SpriteShapes.Paw;
        widget.Color = FrameWood;
        widget.RawImage.RaycastTarget = false;
        paw.SceneObject.AddComponent<PositionTweener>(t =>
        {
            t.From = new Vector2(-420, -6);
            t.To = new Vector2(-420, 6);
            t.Duration = 0.8f;
            t.Style = TweenStyle.PingPong;
        });
        paw.SceneObject.AddComponent<drag_obj>(d => d.dragSpeed = 0.5f);
    }

    private static (Image View, GenerateRamki Strip) Strip(Image card)
    {
        // The anchor is the card's top edge, so half the view's height is added to the 110 units
        // kept for the title row: the centre is at -310 and the view ends at -510.
        var view = UiBuild.Add<Image>(card, "Strip View", new Vector2(0.5f, 1f), ViewSize, new Vector2(0, -110 - ViewSize.Y / 2));
        // Almost transparent, and the mask does not draw it either, so the card's face shows
        // between the frames.
        view.Color = new Color(1f, 1f, 1f, 0.01f);
        view.SceneObject.AddComponent<Mask>(m => m.ShowGraphic = false);
        var scroll = view.SceneObject.AddComponent<ScrollView>(s =>
        {
            s.Vertical = false;
            s.Movement = ScrollMovement.Clamped;
            s.Inertia = false;
        });
        var strip = SceneObject.Create("Strip", view.Transform).AddComponent<UiRect>();
        // With 21 frames the strip is 6360 wide and centred in a view of 1680. Moving it right by
        // (6360 - 1680) / 2 = 2340 brings its left edge from -3180 to -840, the view's own left
        // edge, so the first frame is in sight.
        strip.Place(new Vector2(0.5f, 0.5f), new Vector2(Interval * GenerateRamki.FrameCount + 60, ViewSize.Y), Vector2.Zero);
        scroll.Content = strip;
        // The strip opens at its first frame; the glide then brings the last open one to the middle.
        strip.AnchoredPosition = new Vector2((strip.SizeDelta.X - ViewSize.X) / 2f, 0);
        // The cord the frames hang from.
        var cord = UiBuild.Panel(strip, "Cord", new Vector2(0.5f, 1f), new Vector2(Interval * GenerateRamki.FrameCount + 60, 6), new Vector2(0, -20), Cord);
        cord.RaycastTarget = false;

        // One price per frame, at the same index as its row; the length has to follow FrameCount.
        var prices = new int[GenerateRamki.FrameCount];
        for (int i = 0; i < prices.Length; i++) prices[i] = Price(i);
        var generator = strip.SceneObject.AddComponent<GenerateRamki>(g =>
        {
            g.ramkaTemplate = FrameTemplate;
            g.rb = strip;
            g.scrollView = scroll;
            g.prices = prices;
            g.interval = Interval;
            // Half the distance between the first and last frame centres: 300 * 20 / 2 = 3000 for
            // 21 frames. A row from -3000 to 3000 is centred on the strip and leaves 180 units
            // from each outer centre to the strip's end.
            g.sdvig = Interval * (GenerateRamki.FrameCount - 1) / 2f;
        });
        // Runs only after the template, prices and spacing are set, and before anything that looks
        // through the frames, such as the glide and the in-game progress.
        generator.generateRamka();
        view.SceneObject.AddComponent<autoDragToOpen>(a => a.lvlSelect = generator);
        // InGameLook finds this object by the name "DragHint" and skips it silently when there is
        // no match, so a rename here has to be made there too.
        var hint = UiBuild.Text(card, "DragHint", new Vector2(0.5f, 1f), new Vector2(900, 44), new Vector2(0, -110 - ViewSize.Y - 24), "[missions_drag_hint]", 28, MenuWidgets.Ink);
        hint.SceneObject.AddComponent<LocalizeUIText>();
        return (view, generator);
    }

    /// <summary>
    /// Only the method is passed, so a change to a frame's content belongs in BuildFrame and the
    /// strip needs none.
    /// </summary>
    private static readonly ObjectTemplate FrameTemplate = new("Ramka", BuildFrame);

    private static SceneObject BuildFrame()
    {
        var root = new SceneObject("Ramka");
        var rect = root.AddComponent<UiRect>();
        // The pivot is at the top, so a frame hangs down from its position. The 40 units added to
        // the height are the space above the wood in which the hanger shows; the hanger is 60
        // long, and its last 20 lie behind the wood.
        rect.Place(new Vector2(0.5f, 1f), FrameSize + new Vector2(0, 40), Vector2.Zero, new Vector2(0.5f, 1f));
        var hanger = UiBuild.Panel(rect, "Hanger", new Vector2(0.5f, 1f), new Vector2(6, 60), new Vector2(0, -30), Cord);
        hanger.RaycastTarget = false;
        var wood = UiBuild.Panel(rect, "Frame", new Vector2(0.5f, 0f), FrameSize, new Vector2(0, FrameSize.Y / 2), FrameWood, SpriteShapes.RoundedPanel(18));
        // The button sits on the wood, and the inner panel, picture, name and stars above it all
        // let the pointer through.
        var button = wood.SceneObject.AddComponent<Button>();
        wood.SceneObject.AddComponent<boxColliderController>();
        var inner = UiBuild.Panel(wood, "Inner", new Vector2(0.5f, 0.5f), FrameSize - new Vector2(24, 24), Vector2.Zero, FrameInner, SpriteShapes.RoundedPanel(12));
        inner.RaycastTarget = false;

        // Inside the inner panel, 306 high and measured from its middle, the picture takes 5 to
        // 135, the name -70 to -6 and the stars -133 to -77. Making one taller means moving its
        // neighbours.
        var pictureRect = SceneObject.Create("Picture", inner.Transform).AddComponent<UiRect>();
        pictureRect.Place(Centre, new Vector2(190, 130), new Vector2(0, 70), Centre);
        var picture = pictureRect.SceneObject.AddComponent<TextureWidget>();
        picture.RawImage.RaycastTarget = false;

        var labelRect = SceneObject.Create("Name", inner.Transform).AddComponent<UiRect>();
        labelRect.Place(Centre, new Vector2(216, 64), new Vector2(0, -38), Centre);
        var label = labelRect.SceneObject.AddComponent<Label>();
        label.FontSize = 26;
        label.Color = MenuWidgets.Ink;
        label.Alignment = BoxAlignment.MiddleCenter;
        label.TextComponent.Bold = true;
        label.TextComponent.RaycastTarget = false;

        var starsRow = SceneObject.Create("Stars", inner.Transform).AddComponent<UiRect>();
        starsRow.Place(Centre, new Vector2(200, 56), new Vector2(0, -105), Centre);
        // Stars are 54 wide and 62 apart, which leaves 8 between them and fits the three into 178
        // of the row's 200 units.
        var starView = starsRow.SceneObject.AddComponent<enableStars>(s =>
        {
            s.LeftStar = Star(starsRow, -62);
            s.CenterStar = Star(starsRow, 0);
            s.RightStar = Star(starsRow, 62);
        });

        // Locked: a shade over the frame, the lock on the picture's corner and the price on the buy button.
        var lockShade = UiBuild.Panel(wood, "Lock", Centre, FrameSize, Vector2.Zero, LockShade, SpriteShapes.RoundedPanel(18));
        // Child of the shade, like the buy button, so both appear and vanish with it. Ramka
        // receives the shade as loc.
        var lockIcon = UiBuild.Add<Image>(lockShade, "LockIcon", Centre, new Vector2(64, 64), new Vector2(88, 128));
        lockIcon.Sprite = SpriteShapes.Lock;
        lockIcon.Color = Gold;
        lockIcon.RaycastTarget = false;
        var buy = MenuWidgets.Button(lockShade, "Buy", Centre, new Vector2(190, 66), new Vector2(0, -105), MenuWidgets.ButtonGreen, "", fontSize: 34);
        // The price is written into the button's own label, which Button always creates. It is
        // moved 22 to the right to make room for the fish at the left edge.
        var priceText = buy.GetComponentInChildren<UiText>()!;
        priceText.Rect.AnchoredPosition = new Vector2(22, 0);
        var fish = UiBuild.Add<Image>(buy, "Fish", new Vector2(0f, 0.5f), new Vector2(46, 46), new Vector2(40, 0));
        fish.Sprite = SpriteShapes.Fish;
        fish.RaycastTarget = false;

        var ramka = root.AddComponent<Ramka>(r =>
        {
            // Spread into a new collection for each frame, so replacing an entry in one frame
            // leaves the shared arrays alone; the sprites themselves are shared.
            r.loc1Textures = [.. LevelPictures.House];
            r.loc2Textures = [.. LevelPictures.Garden];
            r.loc = lockShade.SceneObject;
            r.col = button;
            r.levelNumberLabel = label;
            r.stars = starView;
            r.currencyData = GameCurrencies.Fishes;
        });
        // The price is not known while the frame is being built, so the text is written later, in
        // the component's OnStart.
        root.AddComponent<FramePriceText>(p => { p.ramka = ramka; p.text = priceText; });
        buy.OnClick.AddListener(ramka.SubBuy);
        // An open frame plays its mission in its location while an attempt is left; without one the energy's paw shakes.
        var play = EnergyPanels.HiddenButton(wood, "Play");
        // The mission and location are read from ramka at the click, not now, because the frame
        // has no mission yet while it is being built.
        play.OnClick.AddListener(() =>
        {
            ramka.LoadSelectedLevel();
            var scene = LocationScene(ramka.locNumber);
            // The pick has to be stored before the load starts, so that it is in place when the
            // new scene comes up. A frame with locNumber 2, for example, stores its level together
            // with House2 and then loads that scene.
            LevelSelectPick.Choose(ramka.levelNumber, scene);
            LoadSceneController.LoadLevel(scene);
        });
        var noEnergy = EnergyPanels.HiddenButton(wood, "NoEnergy");
        // Does nothing when there is no energy component to answer.
        noEnergy.OnClick.AddListener(() => EnergyForGame.Inst?.ShowNotAccessBuy());
        wood.SceneObject.AddComponent<EnergyCheckButton>(b => { b.playButton = play; b.energyButton = noEnergy; });
        return root;
    }

    /// <summary>The scene of a mission's location: the house, the garden house or the yard.</summary>
    public static string LocationScene(int location) => location switch
    {
        2 => GameLocations.House2,
        3 => OutsideLevel.SceneName,
        _ => GameLocations.House,
    };

    private static TextureWidget Star(UiRect row, float x)
    {
        var rect = SceneObject.Create("Star", row.Transform).AddComponent<UiRect>();
        rect.Place(new Vector2(0.5f, 0.5f), new Vector2(54, 54), new Vector2(x, 0));
        var star = rect.SceneObject.AddComponent<TextureWidget>();
        star.Texture = StarPicture;
        star.RawImage.RaycastTarget = false;
        return star;
    }

    /// <summary>
    /// Static fields are set in textual order, this one after FrameTemplate, so a frame must not be
    /// built while the class is still initialising: its stars would get no picture.
    /// </summary>
    private static readonly UiSprite StarPicture = SpriteShapes.Star;

    /// <summary>The map: the house, the garden house and the yard, with locks on those not open yet.</summary>
    private static void Map(Image card)
    {
        var map = SceneObject.Create("Map", card.Transform).AddComponent<UiRect>();
        map.Place(new Vector2(0.5f, 0f), new Vector2(900, 130), new Vector2(0, 120), Centre);
        var frames = new SceneObject[3];
        var locks = new SceneObject[3];
        for (int i = 0; i < 3; i++)
        {
            // Centres the three locations on the map at -300, 0 and 300.
            float x = (i - 1) * 300f;
            var rect = SceneObject.Create("Location" + (i + 1), map.Transform).AddComponent<UiRect>();
            rect.Place(Centre, new Vector2(170, 124), new Vector2(x, 0), Centre);
            var widget = rect.SceneObject.AddComponent<TextureWidget>();
            widget.Texture = LevelPictures.MapLocation(i + 1);
            widget.RawImage.RaycastTarget = false;
            rect.SceneObject.AddComponent<AlphaTweener>(t =>
            {
                t.From = 0.45f;
                t.To = 1f;
                t.Duration = 0.7f;
                t.Style = TweenStyle.PingPong;
            });
            frames[i] = rect.SceneObject;
            // Placed under the map and not under the picture, so the lock can be switched on its
            // own and is not part of the object that carries the alpha tween.
            var lockImage = UiBuild.Add<Image>(map, "Lock" + (i + 1), new Vector2(0.5f, 0.5f), new Vector2(96, 96), new Vector2(x, 0));
            lockImage.Sprite = SpriteShapes.Lock;
            lockImage.Color = FrameWood;
            lockImage.RaycastTarget = false;
            locks[i] = lockImage.SceneObject;
        }
        // The first location's lock is hidden here for good: mapController is given only the locks
        // of locations 2 and 3.
        locks[0].SetActive(false);
        map.SceneObject.AddComponent<mapController>(m =>
        {
            m.lvl1Ramka = frames[0];
            m.lvl2Ramka = frames[1];
            m.lvl3Ramka = frames[2];
            m.lvl2Locked = locks[1];
            m.lvl3Locked = locks[2];
        });
    }
}
