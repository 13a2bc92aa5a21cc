/*
 * Builds the pause window as a template whose delegate makes the whole object tree in code. Build
 * makes the card and the PauseWindow component first, because the buttons are parented to the card
 * and bound to that window. Add lays out the centre column, while MutePair and the missions button
 * take the card's top corners. The settings asset given to Asset is only captured, and is used
 * when the Settings button is clicked.
 */
using System.Numerics;
using Hearth;
using Hearth.Input;
using Hearth.UI;
using RoroZiz.UserInterfaceManager;

namespace WhiskerHouse;

/// <summary>
/// The level's pause: a card with the current mission's name and the buttons Continue (Esc), Settings (S),
/// Replay (R), Cat select (C) and Quit (Q), the missions (M) and the mute-all pair (V). Positions are in the 1920x1080 reference canvas.
/// </summary>
internal static class PauseScreen
{
    public const string Id = "PauseWindow";
    private static readonly Vector2 CardSize = new(760, 860);
    private static readonly Vector2 ButtonSize = new(520, 96);

    public static WindowAsset Asset(WindowAsset settings) =>
        DataAsset.Create<WindowAsset>(Id, a =>
        {
            a.id = Id;
            a.mobileWindow = new ObjectTemplate(Id, () => Build(settings));
        });

    /// <summary>
    /// Root must carry an Image by the time the missions panel is built, since it is taken from
    /// there without a null check.
    /// </summary>
    private static SceneObject Build(WindowAsset settings)
    {
        var root = new SceneObject(Id);
        var card = MenuWidgets.Card(root, CardSize);
        root.AddComponent<UiGroup>();
        var window = root.AddComponent<PauseWindow>();
        MenuWidgets.Title(card, "[pause_title]", -70);
        var levelName = UiBuild.Text(card, "LevelName", new Vector2(0.5f, 1f), new Vector2(680, 56), new Vector2(0, -140), "", 36, MenuWidgets.ButtonBrown, bold: true);
        levelName.SceneObject.AddComponent<SetLevelName>();

        // The column goes down from here in steps of 115; with buttons 96 high that leaves gaps of
        // 19, and the fifth sits at 150 - 460 = -310.
        var top = new Vector2(0, 150);
        var continueButton = Add(card, "Continue", top, MenuWidgets.ButtonGreen, "[pause_continue]", Key.Escape, "Esc", window, clickOnKey: false);
        continueButton.OnClick.AddListener(window.Continue);
        var settingsButton = Add(card, "Settings", top - new Vector2(0, 115), MenuWidgets.ButtonBrown, "[menu_settings]", Key.S, null, window);
        settingsButton.OnClick.AddListener(() =>
        {
            // A click while the pause lacks the focus does nothing. The focus is dropped before
            // the settings open, which also keeps MuteKey from acting on V behind them.
            if (!window.Focus) return;
            window.Focus = false;
            WindowAgregator.SetWindow(settings);
        });
        var replay = Add(card, "Replay", top - new Vector2(0, 230), MenuWidgets.ButtonBrown, "[pause_replay]", Key.R, null, window);
        replay.OnClick.AddListener(replay.SceneObject.AddComponent<replay_game>().replay);
        var catSelect = Add(card, "CatSelect", top - new Vector2(0, 345), MenuWidgets.ButtonGold, "[pause_cat_select]", Key.C, null, window);
        catSelect.OnClick.AddListener(catSelect.SceneObject.AddComponent<returntomenu>().ReturnClick);
        var quit = Add(card, "Quit", top - new Vector2(0, 460), MenuWidgets.ButtonRed, "[menu_quit]", Key.Q, null, window);
        quit.SceneObject.AddComponent<QuitButton>();

        // The missions of the level select, in their in-game look, over the pause's card.
        var missions = MissionsPanel.Build(root.GetComponent<Image>()!, inGame: true);
        missions.AddComponent<HideWhenDisabled>();
        // Hidden until the Missions button below switches it on.
        missions.SetActive(false);
        MutePair(card, window);
        var missionsButton = MenuWidgets.Button(card, "Missions", new Vector2(1f, 1f), new Vector2(270, 76), new Vector2(-155, -60), MenuWidgets.ButtonBrown,
            "[menu_missions]", Key.M, null, window, fontSize: 30);
        missionsButton.OnClick.AddListener(() => missions.SetActive(true));
        return root;
    }

    // The mute-all pair at the card's top left: one button shows at a time, the one that undoes the present state.
    private static void MutePair(Image card, Window window)
    {
        var anchor = new Vector2(0f, 1f);
        var size = new Vector2(270, 76);
        var at = new Vector2(155, -60);
        // Both buttons are told not to click on V, because MuteKey reads that key for the pair. If
        // they reacted too, one press could switch the sound more than once.
        var mute = MenuWidgets.Button(card, "MuteAll", anchor, size, at, MenuWidgets.ButtonBrown, "[pause_mute]", Key.V, null, window, fontSize: 30, clickOnKey: false);
        var unmute = MenuWidgets.Button(card, "UnmuteAll", anchor, size, at, MenuWidgets.ButtonRed, "[pause_unmute]", Key.V, null, window, fontSize: 30, clickOnKey: false);
        // The listener is looked up once, here. If none is found, MuteKey counts the sound as on,
        // so V then calls Sound_Off.
        var pair = card.SceneObject.AddComponent<SoundOnOff>(p =>
        {
            p.music = SceneObject.FindFirst<AudioListener>();
            p.sonb = unmute.SceneObject;
            p.sofb = mute.SceneObject;
        });
        mute.OnClick.AddListener(pair.Sound_Off);
        unmute.OnClick.AddListener(pair.Sound_On);
        card.SceneObject.AddComponent<MuteKey>(k => { k.pair = pair; k.window = window; });
    }

    private static Button Add(Image card, string name, Vector2 position, Color color, string caption, Key key, string? keyText, Window window, bool clickOnKey = true) =>
        MenuWidgets.Button(card, name, new Vector2(0.5f, 0.5f), ButtonSize, position, color, caption, key, keyText, window, clickOnKey: clickOnKey);
}
