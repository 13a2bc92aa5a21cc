using System.Numerics;
using Hearth;
using Hearth.Input;
using Hearth.UI;
using VantorDev.Localizator;

namespace WhiskerHouse;

/// <summary>
/// The main menu's controls: a column of buttons at the left (Play, Missions, Settings, Shop, No ads, Quit, each
/// with its key), the settings panel with the sound and music pairs, the missions panel, the shop panel with the
/// fish balance, and the loading line shown until the start-up is ready. Positions are in the 1920x1080 canvas.
/// </summary>
internal static class MenuScreen
{
    public const int SortOrder = 2;
    private static readonly Vector2 ButtonSize = new(460, 96);
    private static readonly Color LoadingInk = new(1f, 0.97f, 0.9f);
    private static readonly Color ShopAccent = new(0.72f, 0.42f, 0.05f);

    public static void Build(SceneObject title)
    {
        var canvas = UiBuild.Canvas("MenuControls", SortOrder);
        var column = SceneObject.Create("MenuWidget", canvas.Transform).AddComponent<UiRect>();
        column.Stretch();
        var left = new Vector2(0f, 0.5f);
        float x = 60 + ButtonSize.X / 2;
        var play = MenuWidgets.Button(column, "PlayButton", left, ButtonSize, new Vector2(x, 250), MenuWidgets.ButtonGreen, "[menu_play]", Key.Enter, "Enter");
        var missions = MenuWidgets.Button(column, "MissionsButton", left, ButtonSize, new Vector2(x, 140), MenuWidgets.ButtonBrown, "[menu_missions]", Key.M);
        var settings = MenuWidgets.Button(column, "SettingsButton", left, ButtonSize, new Vector2(x, 30), MenuWidgets.ButtonBrown, "[menu_settings]", Key.S);
        var shop = MenuWidgets.Button(column, "ShopButton", left, ButtonSize, new Vector2(x, -80), MenuWidgets.ButtonGold, "[menu_shop]", Key.B);
        var noAds = MenuWidgets.Button(column, "NoAdsButton", left, ButtonSize, new Vector2(x, -190), MenuWidgets.ButtonGold, "[menu_no_ads]", Key.N);
        // Escape in the menu is the menu's own (back from a panel, quit from the buttons); the chip only shows it.
        var quit = MenuWidgets.Button(column, "QuitButton", left, ButtonSize, new Vector2(x, -300), MenuWidgets.ButtonRed, "[menu_quit]", Key.Escape, "Esc", clickOnKey: false);

        var loading = UiBuild.Text(canvas, "Loading", new Vector2(0.5f, 0.5f), new Vector2(600, 80), new Vector2(0, -120), "[loading]", 48, LoadingInk, bold: true);
        loading.SceneObject.AddComponent<LocalizeUIText>();

        var settingsPanel = SettingsPanel(canvas, out var pairs);
        var missionsPanel = MissionsPanel.Build(canvas);
        var shopPanel = ShopPanel(canvas);
        // The back button serves every panel of the menu, so it sits on the canvas, in front of the cards.
        var back = MenuWidgets.Button(canvas, "BackButton", new Vector2(0.5f, 0f), new Vector2(380, 96), new Vector2(0, 120), MenuWidgets.ButtonGreen,
            "[menu_back]", Key.Escape, "Esc", clickOnKey: false);

        var menu = canvas.SceneObject.AddComponent<NMenu>(m =>
        {
            m.CustomUI = true;
            m.TemplateRoot = canvas;
            m.HasStatisticMenu = true;
            m.ShowExitButton = true;
            m.playButton = play.SceneObject;
            m.exitButton = quit.SceneObject;
            m.backButton = back.SceneObject;
            m.settingsButton = settings.SceneObject;
            m.soundEnabledButton = pairs[0];
            m.soundDisabledButton = pairs[1];
            m.musicEnabledButton = pairs[2];
            m.musicDisabledButton = pairs[3];
            m.LoadingIndicator = loading.SceneObject;
            m.SettingsPanel = settingsPanel;
            m.StatisticButton = missions.SceneObject;
            m.StatisticPanel = missionsPanel;
            m.UserWidget = column;
        });
        settings.OnClick.AddListener(menu.OnSettingsButton_Click);
        missions.OnClick.AddListener(menu.OnStatisticButton_Click);
        back.OnClick.AddListener(menu.OnBackButton_Click);
        BindPairs(pairs, menu, settingsPanel.GetComponentInChildren<MySettings>()!);
        quit.SceneObject.AddComponent<QuitButton>();

        canvas.SceneObject.AddComponent<MenuManager>(m =>
        {
            m.btnPlay = play;
            m.btnSettings = settings;
            m.settings = settingsPanel;
            m.btnNoAds = noAds;
        });
        var shopSwitch = canvas.SceneObject.AddComponent<disableEnableObjects>(d =>
        {
            d.shopPanel = shopPanel;
            d.menuWidget = column.SceneObject;
        });
        shop.OnClick.AddListener(shopSwitch.enableShopPanel);
        shopPanel.GetComponentInChildren<Button>()!.OnClick.AddListener(shopSwitch.disableShopPanel);
        canvas.SceneObject.AddComponent<disableMenu>(d =>
        {
            d.top = title;
            d.bottom = column.SceneObject;
        });
        new SceneObject("QuitWatch").AddComponent<CheckQuitOnFirstPlay>();
        MenuOffers.AddTo(play, shopPanel, canvas);
        MenuPush.AddTo();
    }

    /// <summary>The settings card with the sound and music pairs (on, off, on, off) at its foot.</summary>
    private static SceneObject SettingsPanel(Canvas canvas, out SceneObject[] pairs)
    {
        var root = SceneObject.Create("SettingsPanel", canvas.Transform);
        root.AddComponent<UiRect>();
        var card = MenuWidgets.Card(root, SettingsScreen.CardSize);
        SettingsScreen.BuildContent(card);
        var size = new Vector2(300, 72);
        pairs =
        [
            MenuWidgets.Button(card, "SoundOn", new Vector2(0.5f, 0f), size, new Vector2(-170, 70), MenuWidgets.ButtonGreen, "[menu_sound_on]", fontSize: 32).SceneObject,
            MenuWidgets.Button(card, "SoundOff", new Vector2(0.5f, 0f), size, new Vector2(-170, 70), MenuWidgets.ButtonRed, "[menu_sound_off]", fontSize: 32).SceneObject,
            MenuWidgets.Button(card, "MusicOn", new Vector2(0.5f, 0f), size, new Vector2(170, 70), MenuWidgets.ButtonGreen, "[menu_music_on]", fontSize: 32).SceneObject,
            MenuWidgets.Button(card, "MusicOff", new Vector2(0.5f, 0f), size, new Vector2(170, 70), MenuWidgets.ButtonRed, "[menu_music_off]", fontSize: 32).SceneObject,
        ];
        return root;
    }

    // Each pair's shown button switches its kind over; the menu then shows the other one of the pair.
    private static void BindPairs(SceneObject[] pairs, NMenu menu, MySettings settings)
    {
        pairs[0].GetComponent<Button>()!.OnClick.AddListener(() => { settings.SetSoundEnabled(false); menu.OnSoundEnabledButton_Click(); });
        pairs[1].GetComponent<Button>()!.OnClick.AddListener(() => { settings.SetSoundEnabled(true); menu.OnSoundDisabledButton_Click(); });
        pairs[2].GetComponent<Button>()!.OnClick.AddListener(() => { settings.SetMusicEnabled(false); menu.OnMusicEnabledButton_Click(); });
        pairs[3].GetComponent<Button>()!.OnClick.AddListener(() => { settings.SetMusicEnabled(true); menu.OnMusicDisabledButton_Click(); });
    }

    /// <summary>The shop: the fish balance, the fish packs with their prices and buy buttons, and a close button.</summary>
    private static SceneObject ShopPanel(Canvas canvas)
    {
        var root = SceneObject.Create("ShopPanel", canvas.Transform);
        root.AddComponent<UiRect>();
        var card = MenuWidgets.Card(root, new Vector2(880, 720));
        MenuWidgets.Title(card, "[menu_shop]", -70);
        var fish = UiBuild.Add<Image>(card, "Fish", new Vector2(0.5f, 0.5f), new Vector2(100, 100), new Vector2(-90, 170));
        fish.Sprite = SpriteShapes.Fish;
        fish.Color = new Color(0.3f, 0.6f, 0.9f);
        var count = UiBuild.Text(card, "FishCount", new Vector2(0.5f, 0.5f), new Vector2(220, 100), new Vector2(70, 170), "0", 64, MenuWidgets.Ink, bold: true);
        count.SceneObject.AddComponent<fishesController>(f => { f.key = MissionProgressController.FISHES_KEY; f.scoreSpr = count; });
        // The close button first: the menu finds it as the panel's first button.
        MenuWidgets.Button(card, "CloseShop", new Vector2(0.5f, 0f), new Vector2(380, 96), new Vector2(0, 80), MenuWidgets.ButtonGreen, "[menu_back]", Key.Backspace, "Bksp");
        FishShopPanel.Rows(card, 60, MenuWidgets.Ink, ShopAccent);
        return root;
    }
}
