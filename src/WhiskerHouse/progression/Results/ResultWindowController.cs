using Hearth;
using Hearth.Input;
using Hearth.UI;
using RoroZiz.UserInterfaceManager;

/// <summary>
/// The result window after a mission: with the focus the game stands still, the result map is on (Escape closes,
/// the gamepad's west button goes on) and the win or the lose view shows with its sound; a loss silences the
/// music until the window lets the focus go. Continue moves the quest-giver on; restart plays the failed mission
/// again. Both close the window first, so whatever they open comes on top of a running game.
/// </summary>
public class ResultWindowController : Window
{
    public const string CompletedSuffix = "Completed";
    public const string WinSound = "win";
    public const string LoseSound = "lose";
    public const float SoundVolume = 4f;

    public SceneObject? winObject;
    public SceneObject? loseObject;
    public SceneObject[] winEnable = [];
    public SceneObject[] winDisable = [];
    public List<Button> continueButtons = new();
    public List<Button> restartButtons = new();
    public GameplayControls? inputUI;
    public PlayerInputManager? playerInputManager;
    public MissionManager? missionManager;

    private Action<InputActionContext>? exitHandler;
    private Action<InputActionContext>? restartHandler;
    private Action<InputActionContext>? menuHandler;
    private Action<bool>? focusHandler;
    private Action? continueClick;
    private Action? restartClick;
    // Set while this window holds the game still; a repeated gain neither replays the sound nor rereads the flag.
    private bool holdsPause;

    protected override void OnCreate()
    {
        base.OnCreate();
        inputUI = InputManager.Instance.GetInput<GameplayControls>();
        playerInputManager = SceneObject.FindFirst<PlayerInputManager>();
        missionManager = SceneObject.FindFirst<MissionManager>();
        exitHandler = ExitHandler;
        restartHandler = RestartHandler;
        menuHandler = MenuHandler;
        inputUI.ResultWindow.Exit.Started += exitHandler;
        inputUI.ResultWindow.Restart.Started += restartHandler;
        inputUI.ResultWindow.Menu.Started += menuHandler;
        focusHandler = FocusWindow;
        ChangeFocusHandler += focusHandler;
        continueClick = ContinuePlay;
        restartClick = RestartMission;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        foreach (var button in continueButtons) button.OnClick.AddListener(continueClick!);
        foreach (var button in restartButtons) button.OnClick.AddListener(restartClick!);
    }

    protected override void OnDisable()
    {
        foreach (var button in continueButtons) button.OnClick.RemoveListener(continueClick!);
        foreach (var button in restartButtons) button.OnClick.RemoveListener(restartClick!);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (inputUI is not null)
        {
            inputUI.ResultWindow.Exit.Started -= exitHandler;
            inputUI.ResultWindow.Restart.Started -= restartHandler;
            inputUI.ResultWindow.Menu.Started -= menuHandler;
        }
        if (focusHandler is not null) ChangeFocusHandler -= focusHandler;
        // Gone while it held the game still (a scene change): the next scene must not start frozen or silent.
        if (holdsPause) Release();
    }

    private bool IsWin => missionManager is not null && missionManager.missionsIsDone;

    public void FocusWindow(bool isActive)
    {
        inputUI ??= InputManager.Instance.GetInput<GameplayControls>();
        if (!isActive)
        {
            if (!holdsPause) return;
            Release();
            inputUI.GamePlayUI.Enable();
            playerInputManager?.EnablePlayerInput(true);
            playerInputManager?.MouseEnable(false);
            return;
        }
        inputUI.GamePlayUI.Disable();
        playerInputManager?.MouseEnable(true);
        playerInputManager?.EnablePlayerInput(false);
        inputUI.ResultWindow.Enable();
        Time.TimeScale = 0f;
        if (holdsPause) return;
        holdsPause = true;

        bool win = IsWin;
        winObject?.SetActive(win);
        loseObject?.SetActive(!win);
        if (!win && MusicPlayer.Instance is { IsDestroyed: false } music) music.Volume = 0f;
        if (SoundPlayer.Instance is { IsDestroyed: false } sound) sound.Play(win ? WinSound : LoseSound, SoundVolume);
        Log.Info(win ? "ResultWindow: the mission is won." : "ResultWindow: the mission is lost.");

        string completedKey = SceneManager.ActiveScene.Name + CompletedSuffix;
        if (Preferences.GetInt(completedKey, 0) == 1)
        {
            foreach (var shown in winEnable) shown?.SetActive(true);
            foreach (var hidden in winDisable) hidden?.SetActive(false);
            // Written without a save: the next save takes it along.
            Preferences.SetInt(completedKey, 0);
        }
    }

    // The game runs again and the music comes back (a loss silenced it).
    private void Release()
    {
        holdsPause = false;
        inputUI?.ResultWindow.Disable();
        Time.TimeScale = 1f;
        if (MusicPlayer.Instance is { IsDestroyed: false } music) music.Volume = 1f;
    }

    /// <summary>A continue button: the window closes, then the quest-giver moves on to its next mission.</summary>
    public void ContinuePlay()
    {
        if (!Close()) return;
        Log.Info("ResultWindow: continue.");
        missionManager?.QuestIsDone();
    }

    /// <summary>A restart button: the window closes, then the mission starts again from where it began.</summary>
    public void RestartMission()
    {
        if (!Close()) return;
        Log.Info("ResultWindow: restart.");
        missionManager?.RestartMission();
    }

    private bool Close()
    {
        if (!Focus || IsDestroyed) return false;
        Focus = false;
        OnClose();
        return true;
    }

    /// <summary>Escape: closes; leaving a won mission this way also moves on, so its reward is not offered again.</summary>
    public void ExitHandler(InputActionContext context) => Leave();

    public void MenuHandler(InputActionContext context) => Leave();

    private void Leave()
    {
        if (IsWin) ContinuePlay();
        else Close();
    }

    /// <summary>The gamepad's restart: goes on from a won mission, plays a lost one again.</summary>
    public void RestartHandler(InputActionContext context)
    {
        if (IsWin) ContinuePlay();
        else RestartMission();
    }
}
