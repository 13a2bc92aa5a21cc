using System.Globalization;
using Hearth;
using Hearth.Input;
using Hearth.UI;

/// <summary>
/// The player's fighter in the cat fight: a swipe up runs it in to the enemy, then each tap on the left or right
/// of the screen (or a, d, the arrow keys) strikes with that paw. Alternating paws build a combo, the enemy may
/// strike back after each strike, the fight drains the cat while it is not striking, and claws (space) double
/// the force while they burn claw energy. Rules written per frame on a phone run per second here, at the rate
/// they had at 60 frames a second, so the fight is the same at any frame rate.
/// </summary>
public class MainCatScript : Behaviour
{
    public const string ForceKey = "force";
    public const string VitalityKey = "vitality";
    public const string EnergyKey = "energy";
    public const float DefaultForce = 5f;
    public const float DefaultVitality = 30f;
    public const float DefaultEnergy = 20f;
    public const float MaxEnergy = 20f;
    /// <summary>The frame rate the per-frame rules were tuned at.</summary>
    public const float ReferenceRate = 60f;
    public const float DrainPerSecond = 0.01f * ReferenceRate;
    public const float SwipeHintSeconds = 100f / ReferenceRate;
    public const float CounterDamage = 0.3f;
    /// <summary>A counter-attack lands on 1 to this of the draws from 1 to 99.</summary>
    public const int CounterChance = 44;

    public static MainCatScript? instance;

    public readonly SwipeDetector swipe = new();

    public SceneObject? Arrow;
    public double arrowTimer;

    public EnemyCat? Enemy;
    public SceneObject? EnemyLivesIcon;

    public float force, vitality, energy, startVitality, startEnemyVitality, forceWithClaws, forceWithOutClaws;
    public float energyForClaw = 0.05f;
    public float resentDelay = 0.35f;
    public int ComboCount;
    public float enemyLostLives;
    public float myLostLives;

    public bool isStart, isFight, end, pause, Left, Right, isClawsPossible, isClawsActive, isNext, isYuppi, death, win;
    public bool fase1, fase2, fase3;
    public bool run, hiss, gong, lose, musicWin;

    public SceneObject? LeftHand, RightHand, LeftHandButton, RightHandButton, Claw, PussyPaws, cut, Yuppi;
    public Image? ClawImage;
    public Color EnabledColor = Color.White;
    public Color DisabledColor = new(0.45f, 0.45f, 0.45f);
    public Transform? FallDown, EndRun, Up;
    public float speedStandBy = 1.5f;
    public float speedRunning = 4f;
    public Image? LivesIcon, EnergyIcon;
    public UiText? LiveValue, LiveStartValue, EnergyValue, EnergyStartValue, ForceStartValue;
    public Animator? Anim;

    public AudioSource? MyAudio, PreFightMusic, FightMusic, AttackAudio, ClawsAudio, RunAudio, HissAudio, GongAudio, WinMusicAudio, LossMusicAudio;

    /// <summary>The counter-attack's draws; a scene or a test may seed it.</summary>
    public Random random = new();

    private Action? startGetDamage, fightDelay, getBackDamage, yuppiOff, youAreLoser, youAreWiner;
    private bool setUp;
    private SceneObject? enemyBarOf;
    private Image? enemyBar;
    private UiText? enemyLabel;

    protected override void OnCreate()
    {
        startGetDamage = StartGetDamage;
        fightDelay = FightDelay;
        getBackDamage = GetBackDamage;
        yuppiOff = YuppiOff;
        youAreLoser = YouAreLoser;
        youAreWiner = YouAreWiner;
        // Claimed when the fight's set-up is first shown, so the hub's first start finds the fighter.
        if (!HearthObject.Exists(instance)) instance = this;
    }

    // The hub's start sets the fight up just before the fighter's first frame; that set-up is not repeated.
    protected override void OnStart()
    {
        if (!setUp) Init();
    }

    protected override void OnDisable() => setUp = false;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    /// <summary>Sets the fighter up at the start of a fight, with the enemy of the stored level.</summary>
    public void Init()
    {
        setUp = true;
        isStart = isFight = end = run = hiss = swipe.mobU = fase1 = fase2 = fase3 = false;
        // Each fight sounds its gong and its result music, and a result of the last fight never replays.
        gong = lose = musicWin = false;
        win = death = isNext = isYuppi = isClawsActive = false;
        CancelInvoke();
        Show(Arrow, false);
        Show(PussyPaws, false);
        Show(cut, false);
        Show(Yuppi, false);
        Show(LeftHandButton, false);
        Show(RightHandButton, false);
        Show(Claw, false);
        if (FallDown is not null) Transform.Position = FallDown.Position;
        if (Anim is not null)
        {
            Anim.ResetTrigger(FighterStates.SwipeTrigger);
            Anim.SetBool(FighterStates.UpFlag, false);
            Anim.SetBool(FighterStates.PreFightFlag, false);
            Anim.Play(FighterStates.Idle);
        }

        force = PlayerPrefsHelper.GetFloat(ForceKey, DefaultForce);
        vitality = PlayerPrefsHelper.GetFloat(VitalityKey, DefaultVitality);
        energy = PlayerPrefsHelper.GetFloat(EnergyKey, DefaultEnergy);
        startVitality = vitality;
        forceWithClaws = 2f * force;
        forceWithOutClaws = force;

        SetText(LiveStartValue, " / " + ((int)(startVitality * 10f)).ToString(CultureInfo.InvariantCulture));
        SetText(EnergyStartValue, " / 20");
        SetText(ForceStartValue, ((int)(force * 10f)).ToString(CultureInfo.InvariantCulture));

        Enemy ??= EnemyCat.instance;
        if (Enemy is { IsDestroyed: false } enemy)
        {
            enemy.Init();
            startEnemyVitality = enemy.enemyVitality;
            RefreshEnemy();
            if (SceneObject.Find("EnemyStartValueVit")?.GetComponent<UiText>() is { } vit)
                vit.Text = " / " + startEnemyVitality.ToString(CultureInfo.InvariantCulture);
            if (SceneObject.Find("EnemyStartValueForce")?.GetComponent<UiText>() is { } f)
                f.Text = ((int)(enemy.enemyForce * 10f)).ToString(CultureInfo.InvariantCulture);
        }
        PreFightMusic?.Play();
        Log.Info(FormattableString.Invariant($"MainCatScript: fight set up, force {force:0.##}, vitality {vitality:0.##}, claw energy {energy:0.##}."));
    }

    protected override void OnUpdate()
    {
        float dt = Time.DeltaTime;
        SwipeHint(dt);
        swipe.Update(Time.TimeSinceStart);
        ReadKeys();
        RunIn(dt);
        Strikes();
        Drain(dt);
        ClawAvailability();
        Claws(dt);
        if (Enemy is { IsDestroyed: false } enemy && enemy.enemyVitality <= 0f && !isNext)
        {
            isNext = true;
            enemy.death = true;
        }
        Displays();
        if (isYuppi && !IsInvoking(yuppiOff)) Invoke(yuppiOff!, 1f);
        OneShotSounds();
        EndGame();
    }

    private void SwipeHint(float dt)
    {
        arrowTimer += dt;
        if (arrowTimer > 10000f / ReferenceRate) arrowTimer = 0;
        else if (arrowTimer > SwipeHintSeconds && !swipe.mobD && !swipe.mobU) Show(Arrow, true);
    }

    // The desktop's keys beside the taps: w or up runs in, space toggles the claws.
    private void ReadKeys()
    {
        if (LegacyInput.KeyDown(Key.W) || LegacyInput.KeyDown(Key.UpArrow)) swipe.mobU = true;
        if (LegacyInput.KeyDown(Key.Space) && Claw is { ActiveSelf: true }) AtackClaw();
    }

    private void RunIn(float dt)
    {
        if (!swipe.mobU) return;
        Show(Arrow, false);
        Anim?.SetTrigger(FighterStates.SwipeTrigger);
        PreFightMusic?.Stop();
        if (FightMusic is { IsPlaying: false }) FightMusic.Play();
        MyAudio?.Stop();

        if (!fase1)
        {
            if (MoveTowards(FallDown, speedStandBy * dt, 0.4f)) fase1 = true;
        }
        else if (!fase2)
        {
            if (MoveTowards(EndRun, speedRunning * dt, 0.4f))
            {
                fase2 = true;
                RunAudio?.Stop();
            }
        }
        else if (!fase3)
        {
            Anim?.SetBool(FighterStates.UpFlag, true);
            if (MoveTowards(Up, speedStandBy * dt, 0.2f)) fase3 = true;
        }

        if (!fase3 || vitality <= 0f || EnemyVitality <= 0f) return;
        Anim?.SetBool(FighterStates.PreFightFlag, true);
        if (end || pause) return;
        if (isStart) ShowFightButtons();
        Show(PussyPaws, true);
        // One pending start is enough: a later one would find the fight started and do nothing.
        if (!IsInvoking(startGetDamage)) Invoke(startGetDamage!, 2f);
    }

    /// <summary>A straight step towards the point; true once within <paramref name="near"/> of it.</summary>
    private bool MoveTowards(Transform? point, float stepLength, float near)
    {
        if (point is null) return true;
        var at = Transform.Position;
        var to = point.Position;
        var d = to - at;
        float length = d.Length();
        Transform.Position = length <= stepLength ? to : at + d / length * stepLength;
        return (Transform.Position - to).Length() < near;
    }

    private float EnemyVitality => Enemy is { IsDestroyed: false } e ? e.enemyVitality : 0f;

    private void Strikes()
    {
        if (!isStart || end) return;
        bool left = LegacyInput.KeyDown(Key.A) || LegacyInput.KeyDown(Key.LeftArrow);
        bool right = LegacyInput.KeyDown(Key.D) || LegacyInput.KeyDown(Key.RightArrow);
        if (LegacyInput.PointerDown(MouseButton.Left) && InputSystem.Current is not { Mouse.HiddenFromActions: true })
        {
            float x = LegacyInput.PointerPosition.X;
            left |= x < 0.4f * Screen.Width;
            right |= x > 0.6f * Screen.Width;
        }
        if (left) LeftHandAtack();
        else if (right) RightHandAtack();
    }

    public void LeftHandAtack() => Strike(FighterStates.LeftHandTrigger, leftPaw: true);

    public void RightHandAtack() => Strike(FighterStates.RightHandTrigger, leftPaw: false);

    private void Strike(string trigger, bool leftPaw)
    {
        Anim?.SetTrigger(trigger);
        isFight = true;
        Invoke(fightDelay!, resentDelay);
        Invoke(getBackDamage!, resentDelay);
        bool otherPaw = leftPaw ? Right : Left;
        ComboCount = otherPaw ? ComboCount + 1 : 0;
        Left = leftPaw;
        Right = !leftPaw;
        float damage;
        if (ComboCount >= 2)
        {
            Show(Yuppi, true);
            isYuppi = true;
            ComboCount = 0;
            damage = force;
        }
        else
        {
            damage = force * 0.5f;
        }
        enemyLostLives = damage;
        if (Enemy is { IsDestroyed: false } enemy) enemy.enemyVitality -= damage;
        RefreshEnemy();
        AttackAudio?.Play();
    }

    private void FightDelay()
    {
        isFight = false;
        Show(cut, false);
    }

    private void GetBackDamage()
    {
        int roll = random.Next(1, 100);
        if (roll > CounterChance || end || Enemy is not { IsDestroyed: false } enemy) return;
        Show(cut, true);
        myLostLives = enemy.enemyForce * CounterDamage;
        vitality -= myLostLives;
        Enemy.EnemyHitEvent();
        EndGame();
    }

    private void YuppiOff()
    {
        isYuppi = false;
        Show(Yuppi, false);
    }

    private void Drain(float dt)
    {
        if (isFight || !isStart || Claw is not { ActiveSelf: true } || EnemyVitality <= 0f || end) return;
        vitality -= Enemy!.enemyForce * DrainPerSecond * dt;
        EndGame();
    }

    private void ClawAvailability()
    {
        isClawsPossible = energy >= energyForClaw;
        if (ClawImage is not null) ClawImage.Color = isClawsPossible ? Color.White : DisabledColor;
    }

    private void Claws(float dt)
    {
        if (!isClawsActive)
        {
            force = forceWithOutClaws;
            return;
        }
        force = forceWithClaws;
        if (energy > 0f) energy -= energyForClaw * ReferenceRate * dt;
        if (energy > 0f) return;
        // Out of claw energy: the claws go in within the same frame.
        isClawsActive = false;
        force = forceWithOutClaws;
        Anim?.SetTrigger(FighterStates.ClawsOffTrigger);
    }

    /// <summary>The claw button: toggles the claws while there is energy for them.</summary>
    public void AtackClaw()
    {
        ClawsAudio?.Play();
        if (!isClawsPossible) return;
        isClawsActive = !isClawsActive;
        Anim?.SetTrigger(isClawsActive ? FighterStates.ClawsOnTrigger : FighterStates.ClawsOffTrigger);
    }

    /// <summary>Sets <see cref="run"/>, as the run's animation event does.</summary>
    public void RunOn() => run = true;

    private void StartGetDamage()
    {
        if (!isStart && !end) ShowFightButtons();
        if (Enemy is { IsDestroyed: false } && vitality > 0f && !end) isStart = true;
    }

    private void ShowFightButtons()
    {
        Show(LeftHand, true);
        Show(RightHand, true);
        Show(Claw, true);
        if (ClawImage is not null) ClawImage.SceneObject.SetActive(true);
        Show(LeftHandButton, true);
        Show(RightHandButton, true);
    }

    private void Displays()
    {
        if (LivesIcon is not null) LivesIcon.FillAmount = startVitality > 0f ? vitality / startVitality : 0f;
        SetNumber(LiveValue, vitality < 1f ? 0 : (int)(vitality * 10f));
        if (EnergyIcon is not null) EnergyIcon.FillAmount = energy < 0f ? 0f : energy / MaxEnergy;
        SetNumber(EnergyValue, energy < 0f ? 0 : (int)energy);
    }

    private void OneShotSounds()
    {
        if (fase1 && !fase2 && !run) { run = true; RunAudio?.Play(); }
        if (fase3 && !hiss) { hiss = true; HissAudio?.Play(); }
        if (isStart && !gong) { gong = true; GongAudio?.Play(); }
        if (death && !lose) { lose = true; LossMusicAudio?.Play(); }
        if (win && !musicWin) { musicWin = true; WinMusicAudio?.Play(); }
    }

    /// <summary>Ends the fight once either side is out of vitality (the enemy's only counts while a game is on).</summary>
    public void EndGame()
    {
        if (end) return;
        bool lost = vitality <= 0f;
        bool won = !lost && EnemyVitality <= 0f && minigameController.isMinigame;
        if (!lost && !won) return;
        end = true;
        isStart = false;
        Show(LeftHand, false);
        Show(RightHand, false);
        Show(Claw, false);
        Show(PussyPaws, false);
        isClawsActive = false;
        PlayerPrefsHelper.SetFloat(EnergyKey, energy);
        if (lost)
        {
            death = true;
            Invoke(youAreLoser!, 2f);
        }
        else
        {
            win = true;
            if (Enemy is { IsDestroyed: false } enemy) enemy.death = true;
            Invoke(youAreWiner!, 2f);
        }
        Log.Info(FormattableString.Invariant($"MainCatScript: the fight ends, {(lost ? "lost" : "won")} with {vitality:0.##} vitality left."));
    }

    private void YouAreLoser() => Result(won: false);

    private void YouAreWiner() => Result(won: true);

    private void Result(bool won)
    {
        FightMusic?.Stop();
        Show(LeftHandButton, false);
        Show(RightHandButton, false);
        Show(Claw, false);
        if (catBattleController.instance is not { IsDestroyed: false } battle) return;
        if (won) battle.Win();
        else battle.Lose();
    }

    /// <summary>The enemy's bar and vitality label.</summary>
    public void RefreshEnemy()
    {
        if (Enemy is not { IsDestroyed: false } enemy || EnemyLivesIcon is null) return;
        if (enemyBarOf != EnemyLivesIcon) FindEnemyDisplay(EnemyLivesIcon);
        if (enemyBar is not null) enemyBar.FillAmount = startEnemyVitality > 0f ? enemy.enemyVitality / startEnemyVitality : 0f;
        SetNumber(enemyLabel, enemy.enemyVitality < 1f ? 0 : (int)enemy.enemyVitality);
    }

    // The icon's first child holds the bar (its fill inside a backing, when it has one); the first label shows the vitality.
    private void FindEnemyDisplay(SceneObject icon)
    {
        enemyBarOf = icon;
        enemyBar = null;
        if (icon.Transform.ChildCount > 0)
        {
            var holder = icon.Transform.GetChild(0);
            var fill = holder.ChildCount > 0 ? holder.GetChild(0) : holder;
            enemyBar = fill.SceneObject.GetComponent<Image>();
        }
        enemyLabel = icon.GetComponentInChildren<UiText>(includeInactive: true);
    }

    private static void SetNumber(UiText? label, int value)
    {
        if (label is not null) label.Text = FightNumbers.Text(value);
    }

    private static void SetText(UiText? label, string text)
    {
        if (label is not null) label.Text = text;
    }

    private static void Show(SceneObject? obj, bool show)
    {
        if (obj is { IsDestroyed: false } && obj.ActiveSelf != show) obj.SetActive(show);
    }

    internal static void ResetForTests() => instance = null;
}
