/*
 * Builds the level's play window in code and wires its parts together. Asset wraps Build in a
 * template, and Build lays out the parts under one stretched root, passing on what later parts
 * need: the mission panel's view goes to the badge and the window, the window to the buttons, and
 * the coin count to the flying coins. That fixes the order of the calls in Build. The list from
 * CounterIcons sets the order of both the mission rows and the banner's pictures, and a row's
 * index is the counter it shows.
 */
using System.Numerics;
using Hearth;
using Hearth.UI;
using Mossgrove.Containers;
using Mossgrove.MissionView;
using RoroZiz.UserInterfaceManager;
using VantorDev.Localizator;

namespace WhiskerHouse;

/// <summary>
/// The level's heads-up window: the mission panel with one row per counter at the left, the countdown at the top
/// centre under the compass, the banner that announces finished parts, the pause button at the top left and the
/// layer the reward coins fly on. Positions are in the 1920x1080 reference canvas.
/// </summary>
internal static class GameplayHud
{
    /// <summary>
    /// Serves as the asset's id, the template's and root object's name and the window's IdWindow,
    /// so the four stay equal.
    /// </summary>
    public const string Id = "GamePlayWindow";
    public const string PanelName = "MissionPanel";
    public const string TimerName = "TimerPanel";
    public const string BannerName = "MissionBanner";
    public const string CoinLayerName = "CoinFlight";
    public const string MissionIconName = "MissionIcon";
    public const string DogHintName = "DogHint";
    /// <summary>The dog escapes' row, in the counters' order.</summary>
    public const int DogRow = 5;

    private static readonly Color Back = new(0.16f, 0.12f, 0.1f, 0.62f);
    private static readonly Color Ink = new(1f, 0.97f, 0.9f);
    private static readonly Color BannerBack = new(1f, 0.96f, 0.87f, 0.95f);
    private static readonly Color BannerInk = new(0.27f, 0.17f, 0.1f);
    private static readonly Color Gold = new(1f, 0.8f, 0.2f);
    /// <summary>
    /// Height here is the distance from row to row; the drawn plate is 8 shorter, which leaves the
    /// gap between rows.
    /// </summary>
    private static readonly Vector2 RowSize = new(300, 66);

    /// <summary>The counters' pictures, in the counters' order: fish, mice, broken things, slippers, sofa, dog, hidden things.</summary>
    public static UiSprite[] CounterIcons() =>
        [MissionIcons.Fish, RadarIcons.Mouse, MissionIcons.Dishes, MissionIcons.Slippers, MissionIcons.Sofa, RadarIcons.Dog, MissionIcons.Search];

    /// <summary>
    /// A localization key, not text to show: DressPrompt wraps it in square brackets and adds
    /// LocalizeUIText to the label.
    /// </summary>
    public const string DressPromptKey = "dress_prompt";

    /// <summary>
    /// The window's asset; <paramref name="briefings"/> and <paramref name="npcs"/> give the mission panel the running
    /// mission's icon; <paramref name="container"/>, when given, shares the window with the level's wardrobe corner.
    /// </summary>
    public static WindowAsset Asset(WindowAsset? pause, WindowAsset? dressRoom, List<MissionViewData> briefings, NpcContainer npcs,
        WindowContainer? container = null, WindowAsset? controls = null)
    {
        // Build is handed over as a factory, not called here. The lambda keeps references to the
        // briefings and the containers, so it sees what they hold when the window is built.
        var asset = DataAsset.Create<WindowAsset>(Id, a =>
        {
            a.id = Id;
            a.mobileWindow = new ObjectTemplate(Id, () => Build(pause, dressRoom, briefings, npcs, container, controls));
        });
        // The same container also reaches the built window through DressPrompt, so the corner and
        // the window meet in one object.
        if (container is not null) container.windowAsset = asset;
        return asset;
    }

    private static SceneObject Build(WindowAsset? pause, WindowAsset? dressRoom, List<MissionViewData> briefings, NpcContainer npcs,
        WindowContainer? container, WindowAsset? controls)
    {
        var root = new SceneObject(Id);
        var rect = root.AddComponent<UiRect>();
        root.AddComponent<HiddenDuringMinigames>();
        // The root must fill the canvas, because the parts below are anchored to its corners and
        // edges.
        rect.Stretch();
        var panel = MissionPanel(rect);
        MissionBadge(panel, briefings, npcs);
        Timer(rect);
        var money = SceneObject.Create("Money", rect.Transform).AddComponent<UiRect>();
        money.Stretch();
        // Returns the coin count's label, which CoinFlight needs as its target, so the money panel
        // is built before it.
        var coinCount = MoneyPanel.Build(GameCurrencies.Coins, MissionProgressController.FISHES_KEY, money, HudMinimap.MoneyPosition);
        HudMinimap.Build(money);
        Banner(rect);
        // Comes after the mission panel, whose view it takes, and before the buttons, which act on
        // this window.
        var window = root.AddComponent<GamePlayWindow>(w =>
        {
            w.IdWindow = Id;
            w.pauseAsset = pause;
            w.dressRoomAsset = dressRoom;
            w.missionPanelView = panel;
        });
        // An offer shows the cursor; closing it over the play hides it again for the camera.
        root.AddComponent<RoroZiz.InterstitialManager.HideCursorOnOfferClose>(h => h.window = window);
        PauseButton(rect, window);
        // Without a controls card there is no button, no H key and no hint.
        if (controls is not null) ControlsButton(rect, window, controls);
        CoinFlight(rect, coinCount);
        DressPrompt(rect, container);
        return root;
    }

    /// <summary>
    /// Builds the column of counter rows and returns the view that controls it as a whole.
    /// </summary>
    private static MissionPanelView MissionPanel(UiRect parent)
    {
        var icons = CounterIcons();
        var panel = SceneObject.Create(PanelName, parent.Transform).AddComponent<UiRect>();
        // The panel hangs from the top left corner but is placed by its centre, hence the half
        // sizes. Seven rows of 66 make 462, so the centre is at x 40 + 150 = 190 and y -170 - 231
        // = -401, which puts the left edge at 40 and the top at -170, below the pause button.
        panel.Place(new Vector2(0f, 1f), new Vector2(RowSize.X, RowSize.Y * icons.Length), new Vector2(40 + RowSize.X / 2, -170 - RowSize.Y * icons.Length / 2), new Vector2(0.5f, 0.5f));
        // Keeps the panel from catching clicks, and is also the group handed to MissionPanelView
        // below.
        var group = panel.SceneObject.AddComponent<UiGroup>(g => g.BlocksRaycasts = false);
        for (int i = 0; i < icons.Length; i++)
        {
            // Rows stack from the top; a hidden row leaves its place empty, so a counter keeps its line.
            var row = UiBuild.Panel(panel, "Row" + i, new Vector2(0.5f, 1f), RowSize - new Vector2(0, 8), new Vector2(0, -RowSize.Y * (i + 0.5f)), Back, SpriteShapes.RoundedPanel(20));
            row.RaycastTarget = false;
            var icon = UiBuild.Add<Image>(row, "Icon", new Vector2(0f, 0.5f), new Vector2(52, 52), new Vector2(36, 0));
            icon.Sprite = icons[i];
            icon.RaycastTarget = false;
            // The row is filled closely: measured from its centre, the icon ends at -88, the text
            // runs from -75 to 95 and the tick starts at 98. A longer text or a larger font needs
            // a wider RowSize.
            var text = UiBuild.Text(row, "Progress", new Vector2(0.5f, 0.5f), new Vector2(170, 56), new Vector2(10, 0), "0 / 0", 38, Ink, bold: true);
            text.Alignment = BoxAlignment.MiddleLeft;
            var tick = UiBuild.Add<Image>(row, "Done", new Vector2(1f, 0.5f), new Vector2(40, 40), new Vector2(-32, 0));
            tick.Sprite = SpriteShapes.Check;
            tick.Color = MissionsView.DoneColor;
            tick.RaycastTarget = false;
            // Hidden from the start; the row's MissionsView holds it as its doneImage.
            tick.SceneObject.SetActive(false);
            if (i == DogRow) DogHint(row);
            // A for loop has one variable for all its turns, so a lambda that captured i and ran
            // later would see its final value. The copy gives each row its own index.
            int index = i;
            row.SceneObject.AddComponent<MissionsView>(v =>
            {
                v.missionIndex = index;
                // Each row gets the whole panel here, not its own plate.
                v.missionPanel = panel.SceneObject;
                v.missionTextProgress = text;
                v.doneImage = tick.SceneObject;
            });
        }
        return panel.SceneObject.AddComponent<MissionPanelView>(v => v.missionCanvas = group);
    }

    /// <summary>
    /// The running mission's own icon beside the first row. Its view starts once a quest-giver has shown a briefing,
    /// so the badge waits, hidden, for the first mission start.
    /// </summary>
    private static void MissionBadge(MissionPanelView panel, List<MissionViewData> briefings, NpcContainer npcs)
    {
        // Anchored to the panel's top centre: 150 + 56 puts the badge 14 clear of the right edge,
        // and half a row down levels it with the first row.
        var badge = UiBuild.Add<Image>(panel, MissionIconName, new Vector2(0.5f, 1f), new Vector2(84, 84), new Vector2(RowSize.X / 2 + 56, -RowSize.Y / 2));
        badge.RaycastTarget = false;
        badge.SceneObject.AddComponent<HideAndSeekIconsView>(v =>
        {
            // The spread copies the list, so briefings added after this point do not reach the
            // view.
            v.missionData = [.. briefings];
            v.currentMissionNpc = npcs;
            v.missionPanelView = panel;
        });
        badge.SceneObject.SetActive(false);
        // Nothing here hides the badge again: once the panel has been shown, it stays active.
        panel.onShowWindow += () => badge.SceneObject.SetActive(true);
    }

    /// <summary>A red warning bubble beside the dog row, shown for the first seconds of a mission with the dog.</summary>
    private static void DogHint(Image row)
    {
        // Sits outside the row, from 16 to 80 past its right edge, so it covers neither the text
        // nor the tick.
        var hint = UiBuild.Add<Image>(row, DogHintName, new Vector2(1f, 0.5f), new Vector2(64, 64), new Vector2(48, 0));
        hint.RaycastTarget = false;
        hint.SceneObject.AddComponent<Hearth.UI.Trellis.SpriteWidget>(w => w.Sprite = DogWarning);
        hint.SceneObject.AddComponent<hide>();
    }

    /// <summary>
    /// Layers are painted in order, later ones on top: a pale disc, a smaller red one that leaves a
    /// pale rim, then a bar and a dot that form an exclamation mark. The picture is painted once,
    /// as a static field, and shared.
    /// </summary>
    private static readonly UiSprite DogWarning = PaintedSprites.Paint("DogWarning", 96,
        new PaintedSprites.Layer(p => Sdf.Circle(p, Vector2.Zero, 0.97f), new Color(0.98f, 0.95f, 0.9f)),
        new PaintedSprites.Layer(p => Sdf.Circle(p, Vector2.Zero, 0.84f), new Color(0.85f, 0.15f, 0.12f)),
        new PaintedSprites.Layer(p => Sdf.Segment(p, new Vector2(0f, 0.5f), new Vector2(0f, -0.12f), 0.13f), Color.White),
        new PaintedSprites.Layer(p => Sdf.Circle(p, new Vector2(0f, -0.45f), 0.14f), Color.White));

    private static void Timer(UiRect parent)
    {
        // TimerView goes on this stretched holder and gets the panel separately, so switching the
        // panel off leaves the view's own object active. Banner is built the same way.
        var holder = SceneObject.Create("Timer", parent.Transform).AddComponent<UiRect>();
        holder.Stretch();
        // Covers 92 to 168 below the top edge; the banner starts at 200, so both can be on screen
        // together.
        var panel = UiBuild.Panel(holder, TimerName, new Vector2(0.5f, 1f), new Vector2(220, 76), new Vector2(0, -130), Back, SpriteShapes.RoundedPanel(24));
        panel.RaycastTarget = false;
        var clock = UiBuild.Add<Image>(panel, "Clock", new Vector2(0f, 0.5f), new Vector2(44, 44), new Vector2(38, 0));
        clock.Sprite = SpriteShapes.Ring;
        clock.Color = Gold;
        clock.RaycastTarget = false;
        var text = UiBuild.Text(panel, "Countdown", new Vector2(0.5f, 0.5f), new Vector2(140, 64), new Vector2(22, 0), "00:00", 44, Ink, bold: true);
        holder.SceneObject.AddComponent<TimerView>(t =>
        {
            t.text = text;
            t.timerPanel = panel.SceneObject;
        });
    }

    private static void Banner(UiRect parent)
    {
        var holder = SceneObject.Create("Banner", parent.Transform).AddComponent<UiRect>();
        holder.Stretch();
        var banner = UiBuild.Panel(holder, BannerName, new Vector2(0.5f, 1f), new Vector2(620, 120), new Vector2(0, -260), BannerBack, SpriteShapes.RoundedPanel(28));
        banner.RaycastTarget = false;
        banner.SceneObject.AddComponent<UiGroup>(g => g.BlocksRaycasts = false);
        var pictures = new List<Mission>();
        var icons = CounterIcons();
        // Runs one turn past the icons on purpose. With seven icons, turns 0 to 6 add the
        // counters' pictures with type Mission, and turn 7 adds the gold star with type Level. The
        // condition on the sprite keeps that last turn from reading past the array.
        for (int i = 0; i <= icons.Length; i++)
        {
            var picture = UiBuild.Add<Image>(banner, "Picture" + i, new Vector2(0f, 0.5f), new Vector2(96, 96), new Vector2(70, 0));
            picture.RaycastTarget = false;
            bool done = i == icons.Length;
            picture.Sprite = done ? SpriteShapes.Star : icons[i];
            if (done) picture.Color = Gold;
            // The pictures lie on the same spot, so they all start hidden and only one should be
            // active at a time.
            picture.SceneObject.SetActive(false);
            pictures.Add(new Mission { sprite = picture.SceneObject, type = done ? MissionsNotify.MissionType.Level : MissionsNotify.MissionType.Mission });
        }
        // Starts 22 to the right of the picture and ends 20 before the banner's edge, so a long
        // translation has 460 to fit in.
        var label = UiBuild.Text(banner, "Label", new Vector2(0.5f, 0.5f), new Vector2(460, 100), new Vector2(60, 0), "", 44, BannerInk, bold: true);
        holder.SceneObject.AddComponent<MissionsNotify>(n =>
        {
            n.missions = pictures.ToArray();
            n.label = label;
            n.panelRoot = banner.SceneObject;
        });
    }

    /// <summary>
    /// Uses Gold, and static fields are set in the order they are written, so Gold must stay above
    /// this one; moved below, it would still hold its default value here.
    /// </summary>
    private static readonly UiSprite FlyingCoin = PaintedSprites.Paint("FlyingCoin", 64,
        new PaintedSprites.Layer(p => Sdf.Circle(p, Vector2.Zero, 0.97f), new Color(0.78f, 0.52f, 0.08f)),
        new PaintedSprites.Layer(p => Sdf.Circle(p, Vector2.Zero, 0.8f), Gold),
        new PaintedSprites.Layer(p => Sdf.Ring(p, Vector2.Zero, 0.45f, 0.1f), new Color(0.78f, 0.52f, 0.08f)));

    /// <summary>The layer the reward coins fly on, over everything else, to the coin count.</summary>
    private static void CoinFlight(UiRect parent, UiText coinCount)
    {
        var layer = SceneObject.Create(CoinLayerName, parent.Transform).AddComponent<UiRect>();
        layer.Stretch();
        // Each call makes a fresh coin object, but the coins share the one painted picture.
        // Raycasts are off so that coins in flight do not take clicks from the buttons they pass
        // over.
        var template = new ObjectTemplate("Coin", () =>
        {
            var coin = new SceneObject("Coin");
            coin.AddComponent<UiRect>();
            var widget = coin.AddComponent<Hearth.UI.Trellis.TextureWidget>();
            widget.Texture = FlyingCoin;
            widget.RawImage.RaycastTarget = false;
            return coin;
        });
        layer.SceneObject.AddComponent<MoveSpline>(m =>
        {
            m.coinTemplate = template;
            // The coin count is both the end of the flight here and the thing that
            // HandInCoinFlight pulses below, so the two must use the same label.
            m.traectory = coinCount.Rect;
        });
        layer.SceneObject.AddComponent<HandInCoinFlight>(f => f.pulse = coinCount.Rect);
    }

    /// <summary>"F: dress up" over the cat while it stands in a wardrobe corner; the corner shows and hides it.</summary>
    private static void DressPrompt(UiRect parent, WindowContainer? container)
    {
        var prompt = UiBuild.Text(parent, "DressPrompt", new Vector2(0.5f, 0.5f), new Vector2(600, 70), new Vector2(0, -120), "[" + DressPromptKey + "]", 44, Color.White, bold: true);
        prompt.SceneObject.AddComponent<LocalizeUIText>();
        prompt.SceneObject.SetActive(false);
        // OpenImage sits on the window's root, not on the prompt, because the prompt itself starts
        // inactive.
        parent.SceneObject.AddComponent<OpenImage>(o => o.useImage = prompt.SceneObject);
        // Only a level that passes a container gets this link; the prompt is built either way.
        if (container is not null) parent.SceneObject.AddComponent<WindowComponentInitializer>(i => i.windowContainer = container);
    }

    // The controls card's button at the bottom left, with its key: the card opens over the running game.
    private static void ControlsButton(UiRect parent, GamePlayWindow window, WindowAsset controls)
    {
        var image = UiBuild.Panel(parent, "ControlsButton", new Vector2(0f, 0f), new Vector2(96, 96), new Vector2(88, 88), Back, SpriteShapes.RoundedPanel(24));
        var button = image.SceneObject.AddComponent<Button>();
        UiBuild.Text(image, "Mark", new Vector2(0.5f, 0.5f), new Vector2(96, 96), Vector2.Zero, "?", 60, Ink, bold: true).RaycastTarget = false;
        button.OnClick.AddListener(() =>
        {
            // Does nothing while another window has the focus or after this one is destroyed.
            if (!window.Focus || window.IsDestroyed) return;
            // The focus is given up before the card opens, so a second click meanwhile stops at
            // the check above and cannot open another card.
            window.Focus = false;
            WindowAgregator.SetWindow(controls);
        });
        // H is also among the keys that close the card in ControlsCard, so one key opens and
        // closes it. Change it in both places, and in the texts that name it.
        image.SceneObject.AddComponent<KeyClick>(k => { k.key = Hearth.Input.Key.H; k.window = window; });
        var hint = UiBuild.Text(parent, "ControlsHint", new Vector2(0f, 0f), new Vector2(220, 40), new Vector2(88 + 175, 88), "[hud_controls]", 30, Ink, bold: true);
        hint.Alignment = BoxAlignment.MiddleLeft;
        hint.SceneObject.AddComponent<LocalizeUIText>();
    }

    /// <summary>
    /// Has no focus check of its own, unlike the controls button: the click goes straight to the
    /// window's OpenPause.
    /// </summary>
    private static void PauseButton(UiRect parent, GamePlayWindow window)
    {
        var image = UiBuild.Panel(parent, "PauseButton", new Vector2(0f, 1f), new Vector2(96, 96), new Vector2(88, -88), Back, SpriteShapes.RoundedPanel(24));
        var button = image.SceneObject.AddComponent<Button>();
        button.OnClick.AddListener(window.OpenPause);
        // Two bars 16 wide at 14 to either side of the centre leave a gap of 12 and make the pause
        // sign. They ignore raycasts, so the click lands on the button's own image.
        UiBuild.Panel(image, "BarLeft", new Vector2(0.5f, 0.5f), new Vector2(16, 50), new Vector2(-14, 0), Ink).RaycastTarget = false;
        UiBuild.Panel(image, "BarRight", new Vector2(0.5f, 0.5f), new Vector2(16, 50), new Vector2(14, 0), Ink).RaycastTarget = false;
        var hint = UiBuild.Text(parent, "PauseHint", new Vector2(0f, 1f), new Vector2(220, 40), new Vector2(88 + 175, -88), "[hud_pause]", 30, Ink, bold: true);
        hint.Alignment = BoxAlignment.MiddleLeft;
        hint.SceneObject.AddComponent<LocalizeUIText>();
    }
}
