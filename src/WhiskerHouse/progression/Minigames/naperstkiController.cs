/*
 * Plays one round as a chain of timed steps. StartNaperstki resets the scene and starts the
 * Shuffle routine, which shows the ball, runs the shuffle animation and at last sets
 * isAllowToChooseNaperstock. That flag is the gate: OnUpdate ignores presses until it is up, then
 * casts a ray and hands the cup it hits to Pick, which shuts the gate, draws the outcome and
 * schedules Win or Lose. Init cuts the chain at any point, while panels and camera are left to
 * HideUI. Bid and reward belong to minigameController, reached through Hub.
 */
using System.Collections;
using System.Numerics;
using AnalyticsManager;
using Hearth;
using Hearth.Input;

/// <summary>
/// The thimbles: the ball is shown under a cup, a cat shuffles the cups, and the player picks one through the
/// game's own camera. Whether the pick wins is chance alone (<see cref="chanceToWin"/> percent); a win shows the
/// ball under the picked cup, a loss under another. Restart goes back to the bids, return fades to the yard.
/// </summary>
public class naperstkiController : Behaviour
{
    public const string CupTag = "naperstok";
    public const string WinEvent = "Nasperstki Win";
    public const string LoseEvent = "Nasperstki Lose";
    public const string ShuffleFlag = "shuffle";
    public const float Lift = 0.05f;
    public const float PickRange = 50f;
    public const float RevealSeconds = 0.8f;
    public const float AfterShuffleSeconds = 0.77f;

    public static naperstkiController? instance;

    public int chanceToWin = 33;
    public Camera? camera;
    public AudioSource? music;
    public AudioSource? click;
    public Animator? naperstkiAnim;
    public SceneObject[] naperstki = [];
    public SceneObject? startMissionArea;
    public SceneObject? naperstkiCat;
    public SceneObject? ball;
    public SceneObject? winPanel, losePanel;
    public bool isAllowToChooseNaperstock;
    /// <summary>
    /// The cups' resting local height; Init returns them to it, which undoes a lift left by a pick
    /// or an interrupted reveal.
    /// </summary>
    public float startY = 0.168f;

    /// <summary>The draws of the cup, the shuffle's length and the outcome; a scene or a test may seed it.</summary>
    public Random random = new();

    /// <summary>
    /// Filled in OnCreate, which must have run before Pick hands them to Invoke.
    /// </summary>
    private Action? win, lose;
    private Routine? shuffle;

    protected override void OnCreate()
    {
        // A live earlier instance keeps the slot, and OnDestroy clears it only for its holder.
        if (!HearthObject.Exists(instance)) instance = this;
        win = Win;
        lose = Lose;
    }

    protected override void OnStart()
    {
        music?.Stop();
        HideUI();
        Init();
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    private static minigameController? Hub => minigameController.instance is { IsDestroyed: false } hub ? hub : null;

    public void Init()
    {
        StopRoutine(shuffle);
        // Drops a result Pick has scheduled, so no panel or reward arrives after the reset.
        CancelInvoke();
        ball?.SetActive(false);
        naperstkiCat?.SetActive(false);
        isAllowToChooseNaperstock = false;
        foreach (var cup in naperstki)
        {
            var p = cup.Transform.LocalPosition;
            cup.Transform.LocalPosition = new Vector3(p.X, startY, p.Z);
        }
        if (naperstkiAnim is not null)
        {
            // Shuffle and Pick both switch the animator off, so a round cut short there needs it
            // back on.
            naperstkiAnim.Enabled = true;
            naperstkiAnim.SetBool(ShuffleFlag, false);
        }
    }

    public void HideUI()
    {
        music?.Stop();
        winPanel?.SetActive(false);
        losePanel?.SetActive(false);
        if (camera is not null) camera.Enabled = false;
    }

    public void StartNaperstki()
    {
        Init();
        music?.Play();
        if (camera is not null) camera.Enabled = true;
        startMissionArea?.SetActive(false);
        if (naperstkiAnim is not null) naperstkiAnim.Enabled = true;
        shuffle = StartRoutine(Shuffle());
    }

    /// <summary>
    /// Timeline: 2 s with the cup raised, 1 s lowered, 3 to 7 s of shuffling, then the state's
    /// length plus 0.77 s. A draw of 0.5 and a 1 s state open the pick after 2 + 1 + 5 + 1.77 =
    /// 9.77 s. With no cups it ends at once and the gate stays shut.
    /// </summary>
    private IEnumerator Shuffle()
    {
        if (naperstki.Length == 0) yield break;
        int index = random.Next(0, naperstki.Length);
        Log.Info(index + " INDEX");
        var cup = naperstki[index].Transform;
        ShowBallAt(cup.Position);
        // Off while code moves the cup, so the animation does not compete with the lift.
        if (naperstkiAnim is not null) naperstkiAnim.Enabled = false;
        cup.Position += new Vector3(0f, Lift, 0f);
        yield return Wait.Seconds(2f);
        cup.Position -= new Vector3(0f, Lift, 0f);
        yield return Wait.Seconds(1f);
        if (naperstkiAnim is not null) naperstkiAnim.Enabled = true;
        ball?.SetActive(false);
        naperstkiCat?.SetActive(true);
        naperstkiAnim?.SetBool(ShuffleFlag, true);
        yield return Wait.Seconds(3f + (float)random.NextDouble() * 4f);
        naperstkiAnim?.SetBool(ShuffleFlag, false);
        float length = naperstkiAnim?.GetCurrentState(0).Length ?? 0f;
        yield return Wait.Seconds(length + AfterShuffleSeconds);
        naperstkiCat?.SetActive(false);
        isAllowToChooseNaperstock = true;
        Log.Info("naperstkiController: pick a cup.");
    }

    /// <summary>
    /// The ball takes the cup's X and Z but keeps its own height, so it stays down when the cup
    /// rises.
    /// </summary>
    private void ShowBallAt(Vector3 cupPosition)
    {
        if (ball is null) return;
        ball.SetActive(true);
        var p = ball.Transform.Position;
        ball.Transform.Position = new Vector3(cupPosition.X, p.Y, cupPosition.Z);
    }

    protected override void OnUpdate()
    {
        if (!isAllowToChooseNaperstock || camera is null || !LegacyInput.PointerDown(MouseButton.Left)) return;
        // A press the UI took (the panels, the pause button) picks nothing.
        if (InputSystem.Current is { Mouse.HiddenFromActions: true }) return;
        // The pointer counts rows from the top; the camera from the bottom.
        var pointer = LegacyInput.PointerPosition;
        // On a screen 1080 high, a pointer at Y 200 becomes 880.
        camera.ScreenPointToRay(new Vector2(pointer.X, Screen.Height - pointer.Y), out var origin, out var direction);
        if (!PhysicsSystem.For(SceneObject.Engine).RayCast(origin, direction, out var hit, PickRange, PhysicsSystem.AllLayers, QueryTriggers.Include)) return;
        // A hit on anything but a cup leaves the gate open, so the player can press again.
        if (hit.Collider.Tag != CupTag) return;
        Pick(hit.Collider.SceneObject);
    }

    /// <summary>The player's pick: the cup lifts and chance alone decides.</summary>
    public void Pick(SceneObject cup)
    {
        if (naperstkiAnim is not null) naperstkiAnim.Enabled = false;
        // Read before the lift, so the cup rises by exactly Lift from here.
        var at = cup.Transform.Position;
        click?.Play();
        cup.Transform.Position = at + new Vector3(0f, Lift, 0f);
        isAllowToChooseNaperstock = false;
        // Draws 0 to 99: at 33, draws 0 to 32 win and 33 to 99 lose; 0 never wins and 100 always
        // does.
        int r = random.Next(0, 100);
        if (r < chanceToWin)
        {
            ShowBallAt(at);
            Invoke(win!, RevealSeconds);
        }
        else
        {
            // The ball turns up under one of the other cups, never the picked one.
            if (OtherCup(cup) is { } other) ShowBallAt(other.Transform.Position);
            Invoke(lose!, RevealSeconds);
        }
    }

    /// <summary>
    /// Draws n among the cups left after skipping the picked one. With three cups and the middle
    /// one picked, n = 1 passes the first cup, skips the middle and returns the third. With fewer
    /// than two cups it gives null, and a loss shows no ball.
    /// </summary>
    private SceneObject? OtherCup(SceneObject picked)
    {
        int others = naperstki.Length - 1;
        if (others <= 0) return null;
        int n = random.Next(0, others);
        foreach (var cup in naperstki)
        {
            if (cup == picked) continue;
            if (n-- == 0) return cup;
        }
        return null;
    }

    public void Win()
    {
        winPanel?.SetActive(true);
        Hub?.getReward();
        EventManager.LogEvent(WinEvent);
        Log.Info(FormattableString.Invariant($"{WinEvent}, fish +{minigameController.bid}"));
    }

    /// <summary>
    /// Takes no fish itself; the bid is only logged here.
    /// </summary>
    public void Lose()
    {
        losePanel?.SetActive(true);
        EventManager.LogEvent(LoseEvent);
        Log.Info(FormattableString.Invariant($"{LoseEvent}, fish -{minigameController.bid}"));
    }

    public void Restart()
    {
        HideUI();
        Init();
        Hub?.ShowMinigameMenu();
    }

    /// <summary>
    /// The round is reset before the fade begins; without a live hub, only the reset happens.
    /// </summary>
    public void ReturnToMainGame()
    {
        HideUI();
        Init();
        if (Hub is { } hub) hub.ActionWithFading(hub.Exit, 1f);
    }

    internal static void ResetForTests() => instance = null;
}
