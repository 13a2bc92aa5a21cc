using System.Globalization;
using Hearth;
using Hearth.UI;
using Hearth.UI.Trellis;
using VantorDev.Localizator;

/// <summary>
/// The yard's mini-game hub: opens the bid panel of the zone the cat lingers in, takes the bid from the fish
/// wallet, starts the zone's game and pays a win twice the bid. It owns the full-screen fade every mini-game
/// transition uses and hides the heads-up display, the cat and the mission start zones while a game is open.
/// A level without panels (the houses) keeps only the fade, for the pool.
/// </summary>
public class minigameController : Behaviour
{
    /// <summary>The action run at the dark point of a fade.</summary>
    public delegate void FadeMethod();

    public const string CatBattleTitleKey = "cs_cat";
    public const string ThimblesTitleKey = "cs_shell";
    public const float StartFadeSeconds = 1f;
    public const float NotEnoughFishSeconds = 2f;

    public static minigameController? instance;
    public static int bid;
    public static bool isMinigame;

    public SceneObject[] catSimUIElements = [];
    public SceneObject[] startMissionZones = [];

    /// <summary>The heads-up hint that points the player to the start zones: it shows only while they do.</summary>
    public SceneObject? startZonesHint;
    public SceneObject? catPlayer;
    public UiText? title;
    public UiText? bidLabel;
    public UiText? chooseMouseBidLabel;
    public int step = 2;
    public SceneObject? bidPanel;
    public SceneObject? mouseChoosePanel;
    public Image? blackScreen;
    public bool isMinigameMenu;
    public ScaleTweener? bidPanelTween;

    /// <summary>The note shown for a while when the wallet cannot pay the bid.</summary>
    public SceneObject? notEnoughFish;

    /// <summary>The same note on the mouse-choice panel.</summary>
    public SceneObject? raceNotEnoughFish;

    public PlayerInputManager? playerInput;

    private Action? hideNotEnoughFish;
    private Action<float>? setAlpha;

    protected override void OnCreate()
    {
        if (!HearthObject.Exists(instance)) instance = this;
    }

    protected override void OnStart()
    {
        // A meow muted by a game of an earlier visit never stays muted.
        isMinigame = false;
        if (bidPanel is not null) bidPanelTween ??= bidPanel.GetComponent<ScaleTweener>();
        playerInput ??= SceneObject.FindFirst<PlayerInputManager>();
        catSpawner.OnInitHandler(FindCat);
        bid = step;
        ShowBid(bidLabel);
        ShowBid(chooseMouseBidLabel);
        startMissionsZonesActive(true);
        bidPanel?.SetActive(false);
        mouseChoosePanel?.SetActive(false);
        HideNotEnoughFish();
        blackScreen?.SceneObject.SetActive(false);
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
        isMinigame = false;
    }

    private void FindCat() => catPlayer = catSpawner.PlayerTransform?.FindDeep(PlayerCatMovement.CocoonName)?.SceneObject;

    private static MusicPlayer? Music => MusicPlayer.Instance is { IsDestroyed: false } m ? m : null;

    /// <summary>Opens the menu of the zone the cat is in; the shared timer calls it after the cat's stay.</summary>
    public void ShowMinigameMenu()
    {
        Music?.Pause();
        ShowMenu(true);
        if (bidPanelTween is not null)
        {
            bidPanelTween.ResetToBeginning();
            bidPanelTween.PlayForward();
        }
        isMinigame = false;
        Log.Info(FormattableString.Invariant($"minigameController: the menu opens with a bid of {bid} fish."));
        if (title is null) return;
        if (PlayerCatMovement.isNearCatBattle) title.Text = Localizator.GetString(CatBattleTitleKey);
        else if (PlayerCatMovement.isNearNaperstki) title.Text = Localizator.GetString(ThimblesTitleKey);
    }

    /// <summary>Shows or hides the menu of the current zone; either way the heads-up display and the cat hide.</summary>
    public void ShowMenu(bool show)
    {
        if (show)
        {
            isMinigame = true;
            PlayerCatMovement.alreadyStayedOnThisSpot = true;
            startMissionsZonesActive(false);
        }
        isMinigameMenu = show;
        if (PlayerCatMovement.isNearMouseRacing)
        {
            Music?.Pause();
            // The race's set-up shows behind the choice, its camera already on the chosen mouse.
            var race = mouseRacingController.instance is { IsDestroyed: false } r ? r : null;
            race?.Init();
            mouseChoosePanel?.SetActive(show);
            race?.mouseRacing?.SetActive(show);
        }
        else
        {
            bidPanel?.SetActive(show);
        }
        if (!show) HideNotEnoughFish();
        ShowCatSimUI(false);
        catPlayer?.SetActive(false);
        // While a menu or a game is open the cat stands still and the pointer is free for the panels.
        playerInput?.EnablePlayerInput(false);
        playerInput?.MouseEnable(true);
    }

    /// <summary>Raises the bid by the step, never past the fish the player holds (and never below the step).</summary>
    public void incBid()
    {
        bid += step;
        int balance = Wallet.Stored;
        if (bid > balance) bid = Math.Max(step, balance);
        ShowCurrentBid();
    }

    public void decBid()
    {
        bid -= step;
        if (bid < step) bid = step;
        ShowCurrentBid();
    }

    private void ShowCurrentBid() => ShowBid(PlayerCatMovement.isNearMouseRacing ? chooseMouseBidLabel : bidLabel);

    private static void ShowBid(UiText? label)
    {
        if (label is not null) label.Text = bid.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Pays the bid and starts the zone's game; a bid the wallet cannot pay only shows a note.</summary>
    public void onStartButton(bool withFading)
    {
        if (!Wallet.TrySpend(bid))
        {
            Log.Info(FormattableString.Invariant($"minigameController: a bid of {bid} fish is more than the {Wallet.Stored} held; the game does not start."));
            var note = PlayerCatMovement.isNearMouseRacing ? raceNotEnoughFish : notEnoughFish;
            if (note is not null)
            {
                note.SetActive(true);
                CancelInvoke(hideNotEnoughFish ??= HideNotEnoughFish);
                Invoke(hideNotEnoughFish, NotEnoughFishSeconds);
            }
            return;
        }
        Log.Info(FormattableString.Invariant($"minigameController: bid of {bid} fish paid, {Wallet.Stored} left."));
        if (withFading) ActionWithFading(Launch, StartFadeSeconds);
        else Launch();
    }

    private void HideNotEnoughFish()
    {
        notEnoughFish?.SetActive(false);
        raceNotEnoughFish?.SetActive(false);
    }

    private static CurrencyWallet Wallet => CurrencyWallet.For(MissionProgressController.FISHES_KEY, 0);

    /// <summary>Starts the game of the zone the cat is in.</summary>
    public void Launch()
    {
        ShowMenu(false);
        if (PlayerCatMovement.isNearCatBattle && catBattleController.instance is { IsDestroyed: false } battle)
        {
            battle.StartBattle();
        }
        else if (PlayerCatMovement.isNearMouseRacing && mouseRacingController.instance is { IsDestroyed: false } race)
        {
            race.startRace();
        }
        else if (PlayerCatMovement.isNearNaperstki && naperstkiController.instance is { IsDestroyed: false } thimbles)
        {
            thimbles.StartNaperstki();
        }
        else
        {
            // No game to start here: the player is given the yard back rather than left with a hidden cat.
            Log.Error("minigameController: Launch found no game for the zone the cat is in; back to the yard.");
            Exit();
            return;
        }
        isMinigame = true;
    }

    /// <summary>A win pays twice the bid (the bid itself was taken at the start).</summary>
    public void getReward()
    {
        Wallet.Add(2 * bid);
        Log.Info(FormattableString.Invariant($"minigameController: a win pays {2 * bid} fish, {Wallet.Stored} held."));
    }

    /// <summary>Back to the normal game.</summary>
    public void Exit()
    {
        isMinigame = false;
        startMissionsZonesActive(true);
        ShowMenu(false);
        ShowCatSimUI(true);
        catPlayer?.SetActive(true);
        playerInput?.EnablePlayerInput(true);
        playerInput?.MouseEnable(false);
        Music?.Resume();
        Log.Info(Music?.CurrentTrack is { Wait: false } track
            ? $"minigameController: back in the yard, its music '{track.Clip?.Name}' playing."
            : "minigameController: back in the yard, no music playing.");
    }

    public void EndMinigame() => ActionWithFading(Exit, StartFadeSeconds);

    /// <summary>Fades to black over the time in real seconds, runs the action, then fades back.</summary>
    public void ActionWithFading(FadeMethod action, float seconds)
    {
        if (blackScreen is null)
        {
            action();
            return;
        }
        blackScreen.SceneObject.SetActive(true);
        setAlpha ??= SetImageAlpha;
        Tweens.Value(0f, 1f, seconds, setAlpha).SetEase(Ease.Linear).SetIgnoreTimeScale().SetLink(this).OnComplete(() =>
        {
            action();
            Tweens.Value(1f, 0f, seconds, setAlpha).SetEase(Ease.Linear).SetIgnoreTimeScale().SetLink(this)
                .OnComplete(() => blackScreen?.SceneObject.SetActive(false));
        });
    }

    public void SetImageAlpha(float alpha)
    {
        if (blackScreen is null) return;
        var c = blackScreen.Color;
        blackScreen.Color = new Color(c.R, c.G, c.B, alpha);
    }

    public void startMissionsZonesActive(bool active)
    {
        Log.Info("startMissionsZonesActive " + (active ? "True" : "False"));
        foreach (var zone in startMissionZones)
            if (zone is { IsDestroyed: false }) zone.SetActive(active);
        if (startZonesHint is { IsDestroyed: false }) startZonesHint.SetActive(active);
    }

    public void ShowCatSimUI(bool show)
    {
        foreach (var element in catSimUIElements)
            if (element is { IsDestroyed: false }) element.SetActive(show);
    }

    internal static void ResetForTests()
    {
        instance = null;
        bid = 0;
        isMinigame = false;
    }
}
