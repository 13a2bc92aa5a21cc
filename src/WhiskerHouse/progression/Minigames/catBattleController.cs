using AnalyticsManager;
using Hearth;

/// <summary>
/// The cat fight's flow: sets the fight up when the hub starts it, shows the win or lose panel, pays a paid win
/// through the hub, replays a won fight unpaid or sends a lost one back to the bids, and on return unlocks the
/// next enemy after a win and fades back to the yard.
/// </summary>
public class catBattleController : Behaviour
{
    public const string WinEvent = "Cat battle Win";
    public const string LoseEvent = "Cat battle Lose";
    public const float FadeSeconds = 1f;

    public static catBattleController? instance;

    public bool isRestart;
    public bool loosed;
    public SceneObject? catBattle;
    public SceneObject? catBattleUI;
    public SceneObject? catBattlePanels;
    public SceneObject? WinPanel;
    public SceneObject? LosePanel;
    /// <summary>The note on the win panel that the champion is beaten and the ladder stays at it.</summary>
    public SceneObject? championNote;
    public SceneObject? startCatBattleArea;
    /// <summary>The fighter, for the first start, before the fight's set-up has ever been shown.</summary>
    public MainCatScript? fighter;

    protected override void OnCreate()
    {
        if (!HearthObject.Exists(instance)) instance = this;
    }

    protected override void OnStart()
    {
        HideUI();
        isRestart = false;
        loosed = false;
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    private static minigameController? Hub => minigameController.instance is { IsDestroyed: false } hub ? hub : null;

    /// <summary>Shows the fight and sets the fighter and the enemy up.</summary>
    public void StartBattle()
    {
        HideUI();
        DisableAll(false);
        if ((MainCatScript.instance ?? this.fighter) is not { IsDestroyed: false } fighter)
        {
            Log.Error("catBattleController: the fight has no fighter; back to the yard.");
            HideUI();
            Hub?.Exit();
            return;
        }
        fighter.Init();
        Log.Info(isRestart ? "catBattleController: the fight is replayed, unpaid." : "catBattleController: the fight starts.");
    }

    public void Win()
    {
        loosed = false;
        EventManager.LogEvent(WinEvent);
        HideUI();
        Show(catBattleUI, true);
        Show(catBattlePanels, true);
        Show(WinPanel, true);
        Show(LosePanel, false);
        int level = Preferences.GetInt(EnemyCat.CatNumberKey, 0);
        Show(championNote, level >= EnemyCat.ChampionLevel);
        if (level > EnemyCat.ChampionLevel) Show(startCatBattleArea, false);
        if (!isRestart) Hub?.getReward();
        Log.Info(FormattableString.Invariant($"{WinEvent}, fish +{(isRestart ? 0 : minigameController.bid)}"));
    }

    public void Lose()
    {
        loosed = true;
        EventManager.LogEvent(LoseEvent);
        HideUI();
        Show(catBattleUI, true);
        Show(catBattlePanels, true);
        Show(LosePanel, true);
        Show(WinPanel, false);
        Log.Info(FormattableString.Invariant($"{LoseEvent}, fish -{(isRestart ? 0 : minigameController.bid)}"));
    }

    /// <summary>After a loss a new bid is needed; after a win the same enemy comes again, unpaid.</summary>
    public void Restart()
    {
        HideUI();
        if (loosed)
        {
            isRestart = false;
            Hub?.ShowMinigameMenu();
            return;
        }
        isRestart = true;
        if (Hub is { } hub) hub.ActionWithFading(StartBattle, FadeSeconds);
        else StartBattle();
    }

    /// <summary>Back to the yard; a win first unlocks the next enemy.</summary>
    public void ReturnToGame()
    {
        isRestart = false;
        if (!loosed) EnemyCat.instance?.UnlockNextCat();
        if (Hub is not { } hub)
        {
            HideUI();
            return;
        }
        // Two fades over the same second: one takes the fight away, one gives the yard back.
        hub.ActionWithFading(HideUI, FadeSeconds);
        hub.ActionWithFading(hub.Exit, FadeSeconds);
    }

    public void HideUI()
    {
        Show(catBattle, false);
        Show(catBattleUI, false);
        Show(catBattlePanels, false);
        Show(WinPanel, false);
        Show(LosePanel, false);
    }

    public void DisableAll(bool disable)
    {
        Show(catBattle, !disable);
        Show(catBattleUI, !disable);
    }

    private static void Show(SceneObject? obj, bool show)
    {
        if (obj is { IsDestroyed: false }) obj.SetActive(show);
    }

    internal static void ResetForTests() => instance = null;
}
