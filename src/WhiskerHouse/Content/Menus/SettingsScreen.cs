/*
 * Builds the settings content once for two hosts: BuildWindow wraps it in a window with a close
 * button, and BuildContent puts it on a card the caller supplies. BuildContent makes the dropdown
 * and the shared MySettings, then the panels, and last the control that ties each dropdown option
 * to its panel. The sound and music panels come from the same method and meet in components on the
 * card, so the card, and not the panel, holds their shared state.
 */
using System.Numerics;
using Hearth;
using Hearth.UI;
using RoroZiz.UserInterfaceManager;
using VantorDev.Localizator;

namespace WhiskerHouse;

/// <summary>
/// The settings: a dropdown of four panels (sound: on and volume; music: on and volume; language: English or
/// Русский; resolution: the window's size and full screen). The level's settings window and the menu's settings
/// panel carry the same content. Positions are in the 1920x1080 reference canvas.
/// </summary>
internal static class SettingsScreen
{
    public const string Id = "SettingWindow";
    public static readonly Vector2 CardSize = new(1000, 700);
    private static readonly Vector2 PanelSize = new(900, 360);

    public static WindowAsset Asset() =>
        DataAsset.Create<WindowAsset>(Id, a =>
        {
            a.id = Id;
            a.mobileWindow = new ObjectTemplate(Id, BuildWindow);
        });

    private static SceneObject BuildWindow()
    {
        var root = new SceneObject(Id);
        var card = MenuWidgets.Card(root, CardSize);
        root.AddComponent<UiGroup>();
        var window = root.AddComponent<SettingWindow>();
        // The content goes on the card without the window, so the close button and its binding to
        // SettingWindow belong to this method alone.
        BuildContent(card);
        var close = MenuWidgets.Button(card, "CloseButton", new Vector2(0.5f, 0f), new Vector2(380, 96), new Vector2(0, 80), MenuWidgets.ButtonGreen,
            "[settings_done]", Hearth.Input.Key.Escape, "Esc", clickOnKey: false);
        close.OnClick.AddListener(window.Close);
        return root;
    }

    /// <summary>The title, the panel dropdown and the four panels, on a card of <see cref="CardSize"/>.</summary>
    public static void BuildContent(Image card)
    {
        MenuWidgets.Title(card, "[settings_title]", -60);
        var dropdown = MenuWidgets.Dropdown(card, "Panels", new Vector2(0, 180), new Vector2(520, 80));
        // Made before the panels, because both SoundPanel calls write their slider into this one
        // component.
        var settings = card.SceneObject.AddComponent<MySettings>();
        // The initializer runs from top to bottom, so the panels are built in this order. The keys
        // are written bare here, without the square brackets that captions carry.
        var options = new List<StringObject>
        {
            new() { key = "settings_sound", panelObject = SoundPanel(card, settings, music: false) },
            new() { key = "settings_music", panelObject = SoundPanel(card, settings, music: true) },
            new() { key = "settings_language", panelObject = LanguagePanel(card) },
            new() { key = "settings_resolution", panelObject = ResolutionPanel(card) },
        };
        card.SceneObject.AddComponent<SettingsDropBoxControl>(c =>
        {
            c.dropdown = dropdown;
            c.optionsLocKey = options;
        });
    }

    /// <summary>
    /// Panels made here share one size and place on the card, so they lie on top of each other and
    /// are meant to be shown one at a time.
    /// </summary>
    private static UiRect Panel(Image card, string name)
    {
        var panel = SceneObject.Create(name, card.Transform).AddComponent<UiRect>();
        panel.Place(new Vector2(0.5f, 0.5f), PanelSize, new Vector2(0, -20), new Vector2(0.5f, 0.5f));
        return panel;
    }

    /// <summary>
    /// The flag picks the names, captions and fields; the layout is the same for both. Each call
    /// fills only its own half of MySettings and AudioToggles, so both calls are needed to complete
    /// them.
    /// </summary>
    private static SceneObject SoundPanel(Image card, MySettings settings, bool music)
    {
        var panel = Panel(card, music ? "MusicPanel" : "SoundPanel");
        var toggle = MenuWidgets.Toggle(panel, "Enabled", new Vector2(-300, 80), music ? "[settings_music_on]" : "[settings_sound_on]");
        var slider = MenuWidgets.Slider(panel, "Volume", new Vector2(60, -60), new Vector2(600, 40));
        var caption = UiBuild.Text(panel, "VolumeCaption", new Vector2(0.5f, 0.5f), new Vector2(220, 56), new Vector2(-350, -60), "[settings_volume]", 32, MenuWidgets.Ink, bold: true);
        caption.SceneObject.AddComponent<LocalizeUIText>();
        if (music) settings.sldMusic = slider;
        else settings.sldSound = slider;
        // The first call finds no AudioToggles on the card and adds one; the second finds that one
        // and fills in its other toggle. Adding without looking first would leave two half-filled
        // components.
        var toggles = card.SceneObject.GetComponent<AudioToggles>() ?? card.SceneObject.AddComponent<AudioToggles>(t => t.settings = settings);
        if (music) toggles.music = toggle;
        else toggles.sound = toggle;
        return panel.SceneObject;
    }

    private static SceneObject LanguagePanel(Image card)
    {
        var panel = Panel(card, "LanguagePanel");
        Language(panel, "English", "English", SystemLanguage.English, 70);
        Language(panel, "Russian", "Русский", SystemLanguage.Russian, -60);
        return panel.SceneObject;
    }

    /// <summary>
    /// The caption is plain text and not a bracketed key, so each language is named in its own
    /// words whichever one is in use.
    /// </summary>
    private static void Language(UiRect panel, string name, string caption, SystemLanguage language, float y)
    {
        var button = MenuWidgets.Button(panel, name, new Vector2(0.5f, 0.5f), new Vector2(420, 96), new Vector2(0, y), MenuWidgets.ButtonBrown, caption);
        var tick = UiBuild.Add<Image>(button, "Tick", new Vector2(0f, 0.5f), new Vector2(60, 60), new Vector2(-50, 0));
        tick.Sprite = SpriteShapes.Check;
        tick.Color = MenuWidgets.ButtonGreen;
        // The tick is only a picture, so it takes no pointer hits of its own.
        tick.RaycastTarget = false;
        button.SceneObject.AddComponent<LanguageChoice>(c => { c.language = language; c.tick = tick.SceneObject; });
    }

    private static SceneObject ResolutionPanel(Image card)
    {
        var panel = Panel(card, "ResolutionPanel");
        var dropdown = MenuWidgets.Dropdown(panel, "Resolutions", new Vector2(0, 80), new Vector2(520, 80));
        var full = MenuWidgets.Toggle(panel, "FullScreen", new Vector2(-240, -60), "[settings_full_screen]");
        var controller = panel.SceneObject.AddComponent<ResolutionController>(r => r.dropdown = dropdown);
        // The toggle takes the screen's present state without raising its event, and the listener
        // is added only afterwards, so building the panel does not itself call SetFullScreen.
        full.SetIsOnWithoutNotify(Screen.FullScreen);
        full.OnValueChanged.AddListener(controller.SetFullScreen);
        return panel.SceneObject;
    }
}
