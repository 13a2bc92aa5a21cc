using Hearth;

/// <summary>
/// The cat the player fights: its level ("CatNumber") picks a look, an icon and a row of the ladder (force and
/// vitality, up to the black champion at level 5). It guards while the fight is on, falls when beaten and
/// cheers when the player's cat is down.
/// </summary>
public class EnemyCat : Behaviour
{
    public const string CatNumberKey = "CatNumber";
    public const int ChampionLevel = 5;

    /// <summary>The ladder by level: force, vitality and the line the set-up logs.</summary>
    public static readonly (float Force, float Vitality, string Line)[] Ladder =
    [
        (1f, 100f, "Noob cat spawn"),
        (1.5f, 100f, "2 cat spawn"),
        (1.5f, 150f, "3 cat spawn"),
        (3f, 150f, "4 cat spawn"),
        (3f, 200f, "5 cat spawn"),
        (4f, 400f, "6 cat spawn"),
    ];

    public static EnemyCat? instance;

    /// <summary>The fur colour of each level, laid onto the model's shared fur material.</summary>
    public Material[] enemyMaterials = [];
    public SceneObject? EnemyLivesIcon;
    public float enemyForce;
    public float enemyVitality;
    public int CatNumber;
    public bool death;
    public MainCatScript? MainCat;
    public Animator? Anim;
    public AudioSource? EnemyHits;

    private bool loaded;

    protected override void OnCreate()
    {
        if (!HearthObject.Exists(instance)) instance = this;
        MainCat ??= MainCatScript.instance;
        MainCat?.RefreshEnemy();
    }

    // The fighter's set-up loads the level before the enemy's first frame; it is not loaded twice.
    protected override void OnStart()
    {
        if (!loaded) Init();
    }

    protected override void OnDisable() => loaded = false;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    public void Init()
    {
        CatNumber = Preferences.GetInt(CatNumberKey, 0);
        EnemyCatSpown();
    }

    /// <summary>Loads the level: icon, look and the ladder's row. Past the champion the ladder stays at the champion.</summary>
    public void EnemyCatSpown()
    {
        loaded = true;
        death = false;
        if (CatNumber > ChampionLevel)
        {
            CatNumber = ChampionLevel;
            PlayerPrefsHelper.SetInt(CatNumberKey, CatNumber);
        }
        else if (CatNumber < 0)
        {
            // A broken stored level starts the ladder again rather than fighting a cat of no vitality.
            Log.Error($"EnemyCat: the stored level {CatNumber} is not on the ladder; the first cat comes out.");
            CatNumber = 0;
            PlayerPrefsHelper.SetInt(CatNumberKey, CatNumber);
        }
        EnemyLivesIcon?.GetComponent<EnemyCatIcon>()?.setIcon(CatNumber);
        if (CatNumber < enemyMaterials.Length && FurMaterial() is { } fur)
        {
            fur.Color = enemyMaterials[CatNumber].Color;
            fur.Emission = enemyMaterials[CatNumber].Emission;
        }
        var row = Ladder[CatNumber];
        enemyForce = row.Force;
        enemyVitality = row.Vitality;
        Log.Info(row.Line);
        if (Anim is not null)
        {
            Anim.ResetTrigger(FighterStates.DeathTrigger);
            Anim.ResetTrigger(FighterStates.WinTrigger);
            Anim.ResetTrigger(FighterStates.FightTrigger);
            Anim.Play(FighterStates.Idle);
        }
    }

    // The model's first renderer carries the fur, which every fur part of the model shares.
    private Material? FurMaterial() =>
        Transform.ChildCount > 0 ? Transform.GetChild(0).SceneObject.GetComponentInChildren<ShapeRenderer>()?.Material : null;

    /// <summary>The next cat of the ladder, stored.</summary>
    public void UnlockNextCat()
    {
        CatNumber = Preferences.GetInt(CatNumberKey, 0) + 1;
        PlayerPrefsHelper.SetInt(CatNumberKey, CatNumber);
        Log.Info($"EnemyCat: level {CatNumber} unlocked.");
    }

    public void EnemyHitEvent() => EnemyHits?.Play();

    protected override void OnUpdate()
    {
        if (Anim is null) return;
        var fighter = MainCat ??= MainCatScript.instance;
        if (fighter is null) return;
        if (fighter.isStart) Anim.SetTrigger(FighterStates.FightTrigger);
        if (death)
        {
            Anim.SetTrigger(FighterStates.DeathTrigger);
            death = false;
        }
        if (fighter.vitality <= 0f) Anim.SetTrigger(FighterStates.WinTrigger);
    }

    internal static void ResetForTests() => instance = null;
}
