/*
 * Runs the main menu as a set of states, each entered through SetState, which first hides the
 * shared controls and then shows those of the new state. OnStart enters Loading; Normal follows
 * once the localization is ready, reached either by the polling routine or by the plugin host's
 * callback. After that the button handlers and Escape move between Normal and the panels. The
 * static InitComplete outlives the menu, so a menu created later in the same run skips the wait
 * for the plugin host. Hiding the menu switches its widgets off and makes it ignore Escape, but
 * leaves the state as it was.
 */
using System.Collections;
using Hearth;
using Hearth.Input;
using Hearth.UI;
using VantorDev.LoadSceneManager;
using VantorDev.Localizator;

/// <summary>
/// The main menu's state machine over its controls: it waits (Loading) until the plugin host and the localization
/// service are ready, then shows the play, settings and other buttons (Normal), and switches to the settings,
/// level-select and statistics panels and back. Escape goes back from a panel and quits from Normal. At most one
/// menu is live, reachable as <see cref="Instance"/>; the level-unlock flags and the next level are static.
/// </summary>
public class NMenu : Behaviour
{
    public enum NMenuState
    {
        Normal = 0,
        Settings = 1,
        Select = 2,
        Statistic = 3,
        Loading = 4,
        Exit = 5,
    }

    public delegate void InitEvent();

    public const string LevelNotFoundError = "Level {0} not found!";
    public const string SeveralRootsError = "Several UI Root found! Set TemplateRoot in Inspector.";
    public const string NoSettingsPanelError = "Settings panel not assigned!";
    public const string UnlockKeyPrefix = "Level_unlocked_";

    public static NMenu? Instance;

    public bool DebugMode;
    public bool HasSelectLevelMenu;
    public bool HasStatisticMenu;
    public bool CustomUI;
    public bool UseKeyboardEvents = true;
    public bool ShowExitButton;
    public NMenuState st;
    public Canvas? TemplateRoot;
    public UiRect? TemplateWidget;
    public UiRect? UserWidget;

    public SceneObject? playButton;
    public SceneObject? exitButton;
    public SceneObject? backButton;
    public SceneObject? settingsButton;
    public SceneObject? soundEnabledButton;
    public SceneObject? musicEnabledButton;
    public SceneObject? soundDisabledButton;
    public SceneObject? musicDisabledButton;
    public SceneObject? LoadingLabel;
    public SceneObject? LoadingIndicator;
    public SceneObject? SettingsPanel;
    public SceneObject? SelectLevelPanel;
    public SceneObject? StatisticButton;
    public SceneObject? StatisticPanel;

    private static int _nextLevel = 1;
    private static string _nextLevelName = "";

    public static bool LockedLevels { get; set; }
    public static bool AutoUnlock { get; set; }
    public static bool InitComplete;
    public event InitEvent OnInitComplete = delegate { };
    public bool hidden;

    public NMenuState state { get => st; set => SetState(value); }
    public NMenuState State { get => st; set => SetState(value); }

    public static int NextLevel
    {
        get => _nextLevel;
        set
        {
            // A build index from 0 to the scene count minus 1 is taken, so with 5 scenes 4 passes
            // and 5 does not. A refused value is logged and the previous one stays.
            if (value >= 0 && value < SceneManager.SceneCountInBuildSettings) _nextLevel = value;
            else Log.Error(string.Format(LevelNotFoundError, value));
        }
    }

    public static string NextLevelName
    {
        get => _nextLevelName;
        set
        {
            // The empty name is accepted without a lookup because it is the starting value; any
            // other name must be a registered scene, or the previous name stays.
            if (value == "" || SceneManager.IsRegistered(value)) _nextLevelName = value;
            else Log.Error(string.Format(LevelNotFoundError, value));
        }
    }

    // The iPhone has no way to quit an application; there Escape in Normal and the exit button do nothing.
    private static bool IsIPhone => Application.Platform == "IPhonePlayer";

    /// <summary>True when the level's unlock flag is above 0. The name reads the other way round; no caller relies on it.</summary>
    public static bool isLevelLocked(int number) => isLevelLocked(number.ToString(System.Globalization.CultureInfo.InvariantCulture));

    public static bool isLevelLocked(string name) => PlayerPrefsHelper.GetInt(UnlockKeyPrefix + name, 0) > 0;

    /// <summary>
    /// The invariant culture keeps the key the same on every device: UnlockLevel(3) writes 1 under
    /// "Level_unlocked_3", the key that isLevelLocked(3) reads.
    /// </summary>
    public static void UnlockLevel(int number) => UnlockLevel(number.ToString(System.Globalization.CultureInfo.InvariantCulture));

    public static void UnlockLevel(string name) => PlayerPrefsHelper.SetInt(UnlockKeyPrefix + name, 1);

    protected override void OnCreate()
    {
        // A second menu removes only its own component, not its scene object, and returns before
        // it touches the instance or the music flag.
        if (Instance is { IsDestroyed: false } other && !ReferenceEquals(other, this))
        {
            Destroy(this);
            return;
        }
        Instance = this;
        // While a menu is open the music follows the volume slider every frame.
        CustomMusicSource.FollowVolumeEveryFrame = true;
    }

    protected override void OnDestroy()
    {
        // A rejected second menu also ends up here; without this check it would clear the live
        // menu's instance and its music flag.
        if (!ReferenceEquals(Instance, this)) return;
        Instance = null;
        CustomMusicSource.FollowVolumeEveryFrame = false;
    }

    protected override void OnStart()
    {
        StatisticButton?.SetActive(true);
        // Must come before the loading paths below, since ContinueLoad switches the template and
        // user widgets that are looked up here.
        PrepareWidgets();
        Time.TimeScale = 1f;
        SetState(NMenuState.Loading);
        Screen.SleepTimeout = ScreenState.NeverSleep;
        if (InitComplete) ContinueLoad(false);
        else
        {
            // Started before the plugin host is asked, so Normal is reached even when the
            // localization becomes ready only after the callback has run. If both paths get there,
            // Normal is simply entered again.
            StartRoutine(WaitForLocalization());
            if (DebugMode) Log.Info("NMenu: Wait for CustomCode");
            CustomCode.OrvoResourcesManager.isInitPlugin(OnCustomCodeLoaded);
        }
        if (CustomUI) TemplateWidget?.SceneObject.SetActive(false);
    }

    private IEnumerator WaitForLocalization()
    {
        while (!Localizator.IsInited) yield return null;
        Time.TimeScale = 1f;
        SetState(NMenuState.Normal);
    }

    private void PrepareWidgets()
    {
        // Searches only when no root was assigned. Exactly one root canvas is taken; with several
        // the choice is ambiguous, so an error is logged and the root stays null, as it does
        // without an error when there is none.
        if (TemplateRoot is null)
        {
            var roots = SceneObject.FindAll<Canvas>().Where(c => c.IsRoot).ToArray();
            if (roots.Length == 1) TemplateRoot = roots[0];
            else if (roots.Length > 1) Log.Error(SeveralRootsError);
        }
        if (TemplateRoot is not null)
        {
            // Widgets that are already assigned are kept; only empty fields are looked up by child
            // name.
            TemplateWidget ??= TemplateRoot.Transform.Find("TemplateWidget")?.SceneObject.GetComponent<UiRect>();
            UserWidget ??= TemplateRoot.Transform.Find("UserWidget")?.SceneObject.GetComponent<UiRect>();
        }
        if (SettingsPanel is not null) SettingsPanel.SetActive(false);
        else if (!CustomUI) Log.Error(NoSettingsPanelError);
    }

    // Bound to the plugin host's run-when-ready call; a menu gone meanwhile still finishes the first start-up.
    private void OnCustomCodeLoaded()
    {
        // Localization is started first so that ContinueLoad can go straight to Normal if it is
        // ready at once; otherwise WaitForLocalization makes the switch later.
        Localizator.Init();
        if (!IsDestroyed) ContinueLoad(true);
        // Subscribers run while InitComplete is still false. The event starts with an empty
        // delegate, so it can be raised without a null check.
        OnInitComplete();
        InitComplete = true;
    }

    private void ContinueLoad(bool first)
    {
        if (DebugMode) Log.Info(first ? "NMenu: Continue First Load" : "NMenu: Continue Next Load");
        // Only the state change depends on the localization; the widgets below are shown either
        // way, so the loading indicator inside them can be seen during the wait.
        if (Localizator.IsInited)
        {
            Time.TimeScale = 1f;
            SetState(NMenuState.Normal);
        }
        UserWidget?.SceneObject.SetActive(true);
        if (!CustomUI) TemplateWidget?.SceneObject.SetActive(true);
    }

    protected override void OnUpdate()
    {
        // An offer over the menu holds Escape: it would otherwise quit the game or close the panel under it.
        if (hidden || !UseKeyboardEvents || RoroZiz.InterstitialManager.LockEscape.isShowingCrossPromo || !LegacyInput.KeyDown(Key.Escape)) return;
        // Loading and Exit have no case, so Escape does nothing there.
        switch (st)
        {
            case NMenuState.Normal:
                if (!IsIPhone) Application.Quit();
                break;
            case NMenuState.Settings:
            case NMenuState.Select:
            case NMenuState.Statistic:
                SetState(NMenuState.Normal);
                break;
        }
    }

    /// <summary>
    /// Every state change also sets the time scale back to 1. The state is stored before its
    /// controls are switched, and Exit has no case, so it is stored without any change on screen.
    /// </summary>
    private void SetState(NMenuState value)
    {
        Time.TimeScale = 1f;
        st = value;
        switch (value)
        {
            case NMenuState.Normal: ShowNormal(); break;
            case NMenuState.Settings: ShowSettings(); break;
            case NMenuState.Select: ShowPanel(SelectLevelPanel); break;
            case NMenuState.Statistic: ShowPanel(StatisticPanel); break;
            case NMenuState.Loading:
                DisableAllControls(true);
                LoadingIndicator?.SetActive(true);
                break;
        }
    }

    private void ShowNormal()
    {
        // Clears what the previous state showed, so only the buttons switched on below remain. The
        // settings panel is not among the controls this call covers and is therefore hidden
        // separately further down.
        DisableAllControls(true);
        playButton?.SetActive(true);
        if (HasStatisticMenu) StatisticButton?.SetActive(true);
        if (ShowExitButton && !IsIPhone) exitButton?.SetActive(true);
        settingsButton?.SetActive(true);
        if (SettingsPanel is null) return;
        SettingsPanel.SetActive(false);
        StatisticPanel?.SetActive(false);
        SelectLevelPanel?.SetActive(false);
    }

    private void ShowSettings()
    {
        DisableAllControls(true);
        SettingsPanel?.SetActive(true);
        backButton?.SetActive(true);
        // The hiding call above has switched off both buttons of each pair, so the one that
        // matches the stored setting has to be shown again afterwards.
        RefreshSoundPair();
        RefreshMusicPair();
    }

    private void ShowPanel(SceneObject? panel)
    {
        DisableAllControls(true);
        panel?.SetActive(true);
        backButton?.SetActive(true);
    }

    /// <summary>Every control is active exactly when <paramref name="flag"/> is false.</summary>
    private void DisableAllControls(bool flag)
    {
        bool on = !flag;
        playButton?.SetActive(on);
        // Without ShowExitButton the exit button is never touched and keeps the active state it
        // has in the scene.
        if (ShowExitButton) exitButton?.SetActive(on);
        StatisticButton?.SetActive(on);
        StatisticPanel?.SetActive(on);
        SelectLevelPanel?.SetActive(on);
        backButton?.SetActive(on);
        settingsButton?.SetActive(on);
        soundEnabledButton?.SetActive(on);
        soundDisabledButton?.SetActive(on);
        musicEnabledButton?.SetActive(on);
        musicDisabledButton?.SetActive(on);
        LoadingLabel?.SetActive(on);
        LoadingIndicator?.SetActive(on);
    }

    /// <summary>
    /// Exactly one button of the pair is shown: with sound on the enabled button is active and the
    /// disabled one is not. RefreshMusicPair does the same for music.
    /// </summary>
    private void RefreshSoundPair()
    {
        soundEnabledButton?.SetActive(MySettings.SoundEnabled);
        soundDisabledButton?.SetActive(!MySettings.SoundEnabled);
    }

    private void RefreshMusicPair()
    {
        musicEnabledButton?.SetActive(MySettings.MusicEnabled);
        musicDisabledButton?.SetActive(!MySettings.MusicEnabled);
    }

    public void OnPlayButton_Click()
    {
        // With a level-select menu, the first click in Normal only opens the select panel. A click
        // in another state, such as one made from that panel, goes on to load NextLevelName.
        if (HasSelectLevelMenu && st == NMenuState.Normal)
        {
            SetState(NMenuState.Select);
            return;
        }
        SetState(NMenuState.Loading);
        LoadSceneController.LoadLevel(NextLevelName);
    }

    public void OnSettingsButton_Click() => SetState(NMenuState.Settings);
    public void OnBackButton_Click() => SetState(NMenuState.Normal);
    public void OnStatisticButton_Click() => SetState(NMenuState.Statistic);

    public void OnExitButton_Click() => Application.Quit();

    public void OnSoundEnabledButton_Click() => RefreshSoundPair();
    public void OnSoundDisabledButton_Click() => RefreshSoundPair();
    public void OnMusicEnabledButton_Click() => RefreshMusicPair();
    public void OnMusicDisabledButton_Click() => RefreshMusicPair();

    /// <summary>
    /// Hides both widgets, whereas Hide leaves the user widget as it is. The hidden flag makes
    /// OnUpdate ignore Escape until ShowAll or Show clears it.
    /// </summary>
    public void HideAll()
    {
        TemplateWidget?.SceneObject.SetActive(false);
        UserWidget?.SceneObject.SetActive(false);
        hidden = true;
    }

    public void Hide()
    {
        TemplateWidget?.SceneObject.SetActive(false);
        hidden = true;
    }

    public void ShowAll()
    {
        // With a custom UI the template widget stays off, as OnStart left it.
        if (!CustomUI) TemplateWidget?.SceneObject.SetActive(true);
        UserWidget?.SceneObject.SetActive(true);
        hidden = false;
    }

    public void Show()
    {
        if (!CustomUI) TemplateWidget?.SceneObject.SetActive(true);
        hidden = false;
    }

    internal static void ResetForTests()
    {
        Instance = null;
        _nextLevel = 1;
        _nextLevelName = "";
        LockedLevels = false;
        AutoUnlock = false;
        // Makes the next menu take the first start-up path again and wait for the plugin host.
        InitComplete = false;
    }
}
