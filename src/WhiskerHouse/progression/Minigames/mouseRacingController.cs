using System.Collections;
using AnalyticsManager;
using Hearth;
using Hearth.UI;
using Hearth.UI.Trellis;

/// <summary>
/// The mouse race: the player picks one of three mice and bids; a countdown of three seconds starts the race, the
/// follow camera keeps the chosen mouse in view, and the first mouse at the finish decides: the chosen one wins
/// twice the bid. Restart goes back to the bids, return fades back to the yard.
/// </summary>
public class mouseRacingController : Behaviour
{
    public const string WinEvent = "Mouse racing Win";
    public const string LoseEvent = "Mouse racing Lose";
    public const string Spyro = "Spyro";
    public const string Brain = "Brain";
    public const string Pinky = "Pinky";
    public const float FadeSeconds = 1f;

    public static mouseRacingController? instance;
    public static bool isRaceStarted;

    public SmoothFollow? followCamera;
    public Transform[] mouses = [];
    public AudioSource? music;
    public SceneObject? spyro, pinky, brain;
    public SceneObject? mouseRacing;
    public SceneObject? startMouseArea;
    public System.Numerics.Vector3 mousesStartPos;
    public SceneObject? winPanel, losePanel, nextMouseButton, prevMouseButton;
    public UiText? countdownLabel;
    public ScaleTweener? countdownTween;
    public string choosedMouseName = "";
    public int seconds = 3;
    public int currentMouse = 2;

    private Routine? countdown;
    private readonly WaitSeconds second = new(1f);

    protected override void OnCreate()
    {
        if (!HearthObject.Exists(instance)) instance = this;
    }

    protected override void OnStart()
    {
        if (startMouseArea is not null) mousesStartPos = startMouseArea.Transform.Position;
        countdownTween ??= countdownLabel?.SceneObject.GetComponent<ScaleTweener>();
        var missing = (spyro is null ? " Spyro" : "") + (brain is null ? " Brain" : "") + (pinky is null ? " Pinky" : "");
        if (missing.Length > 0) Log.Error("mouseRacingController: the scene has no mouse for" + missing + ".");
        if (mouseRacing is not null && !mouseRacing.GetComponentsInChildren<Collider>(includeInactive: true).Any(c => c.Tag == mouseRacer.FinishTag))
            Log.Error($"mouseRacingController: the race has no finish trigger tagged '{mouseRacer.FinishTag}'; no mouse can finish.");
        Init();
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
        isRaceStarted = false;
    }

    private static minigameController? Hub => minigameController.instance is { IsDestroyed: false } hub ? hub : null;

    /// <summary>Puts every mouse back on the start line and resets the countdown; the set-up is hidden.</summary>
    public void Init()
    {
        StopRoutine(countdown);
        countdownLabel?.SceneObject.SetActive(false);
        isRaceStarted = false;
        seconds = 3;
        foreach (var mouse in mouses)
        {
            if (mouse is not { IsDestroyed: false }) continue;
            var p = mouse.LocalPosition;
            mouse.LocalPosition = new System.Numerics.Vector3(p.X, 0f, 0f);
            if (mouse.SceneObject.GetComponent<mouseRacer>() is { } racer) racer.newPos = mouse.Position;
        }
        PointAt(currentMouse);
        HideUI();
    }

    public void HideUI()
    {
        music?.Stop();
        mouseRacing?.SetActive(false);
        winPanel?.SetActive(false);
        losePanel?.SetActive(false);
    }

    /// <summary>Music, the set-up and the countdown; the mice run three seconds later.</summary>
    public void startRace()
    {
        Init();
        // The music plays from inside the set-up, so the set-up shows first.
        mouseRacing?.SetActive(true);
        music?.Play();
        countdown = StartRoutine(Countdown());
        Log.Info($"mouseRacingController: the race starts, the bid is on {choosedMouseName}.");
    }

    private IEnumerator Countdown()
    {
        countdownLabel?.SceneObject.SetActive(true);
        while (seconds > 0)
        {
            if (countdownLabel is not null) countdownLabel.Text = FightNumbers.Text(seconds);
            if (countdownTween is not null)
            {
                countdownTween.ResetToBeginning();
                countdownTween.PlayForward();
            }
            seconds--;
            yield return second;
        }
        countdownLabel?.SceneObject.SetActive(false);
        isRaceStarted = true;
    }

    public void LeftArrow()
    {
        currentMouse = Math.Max(currentMouse - 1, 1);
        ShowChoice();
    }

    public void RightArrow()
    {
        currentMouse = Math.Min(currentMouse + 1, 3);
        ShowChoice();
    }

    private void ShowChoice()
    {
        prevMouseButton?.SetActive(currentMouse > 1);
        nextMouseButton?.SetActive(currentMouse < 3);
        PointAt(currentMouse);
    }

    /// <summary>Chooses "Spyro", "Pinky" or "Brain"; any other name is ignored.</summary>
    public void ChooseMouse(string name)
    {
        int number = name switch { Spyro => 1, Brain => 2, Pinky => 3, _ => 0 };
        if (number == 0) return;
        currentMouse = number;
        ShowChoice();
    }

    // 1 is Spyro, 3 Pinky, anything else Brain.
    private void PointAt(int number)
    {
        var mouse = number switch { 1 => spyro, 3 => pinky, _ => brain };
        if (mouse is null) return;
        if (followCamera is not null) followCamera.target = mouse.Transform;
        choosedMouseName = mouse.Name;
    }

    public void Win()
    {
        EventManager.LogEvent(WinEvent);
        Hub?.getReward();
        isRaceStarted = false;
        winPanel?.SetActive(true);
        losePanel?.SetActive(false);
        Log.Info(FormattableString.Invariant($"{WinEvent}, {choosedMouseName} first, fish +{minigameController.bid}"));
    }

    public void Lose()
    {
        EventManager.LogEvent(LoseEvent);
        isRaceStarted = false;
        winPanel?.SetActive(false);
        losePanel?.SetActive(true);
        Log.Info(FormattableString.Invariant($"{LoseEvent}, fish -{minigameController.bid}"));
    }

    /// <summary>Back to the bids for another race.</summary>
    public void Restart()
    {
        Init();
        Hub?.ShowMinigameMenu();
    }

    public void ReturnToMainGame()
    {
        music?.Stop();
        HideUI();
        if (Hub is { } hub) hub.ActionWithFading(hub.Exit, FadeSeconds);
    }

    internal static void ResetForTests()
    {
        instance = null;
        isRaceStarted = false;
    }
}
