using System.Collections;
using System.Numerics;
using Hearth;
using Hearth.UI;

/// <summary>
/// Five play attempts held as one energy value from 0 to 1. Spent energy comes back over five minutes of game time
/// while this screen runs, fills at once at a run's first load when more than five minutes have passed since the
/// last save, and can be refilled for 10 fish. Every spend and the refill save the record at once.
/// </summary>
public class EnergyForGame : Behaviour
{
    public const int DEFF_ATTEMPT_COUNT = 5;
    public const int ENEGRY_PRICE = 2;
    public const float DEFF_VALUE_ENERGY = 1f;
    /// <summary>What a refill costs, in fish.</summary>
    public const int RefillPrice = DEFF_ATTEMPT_COUNT * ENEGRY_PRICE;

    public static EnergyForGame? Inst;
    /// <summary>Once set in a run, loading the record no longer fills it for the time away.</summary>
    public static bool FreezTimeEnergy;

    // The attempts as text, made once: the label changes without allocating.
    private static readonly string[] AttemptTexts = ["0", "1", "2", "3", "4", "5"];

    public SceneObject? particles;
    public float different = DEFF_VALUE_ENERGY / DEFF_ATTEMPT_COUNT;
    public List<Image> ProgressEnergy = new();
    public UiText? LabelAttempts;
    /// <summary>The energy icon that shakes red when a refill is refused.</summary>
    public Image? IconEnergy;
    public float STEP_TIME = 5f;
    public float CoefStepInApp = 1f;
    public float CurrentTime;
    public EnergyInGame _Energy = new() { CountEnergy = DEFF_VALUE_ENERGY };
    public bool isShowSetEnergy;
    public MapManager? mapManager;

    private Action? spendHandler;
    private MapManager? subscribed;
    private Color iconColor = Color.White;

    public float CountEnergy => _Energy.CountEnergy;

    protected override void OnCreate()
    {
        Inst = this;
        if (IconEnergy is not null) iconColor = IconEnergy.Color;
    }

    protected override void OnStart()
    {
        _Energy = PlayerPrefsController.GetStatsEnergy(PlayerPrefsController.KeyPrefsEnergy);
        if (!FreezTimeEnergy && PlayerPrefsController.Now() > _Energy.LastTime.AddMinutes(STEP_TIME))
        {
            _Energy.CountEnergy = DEFF_VALUE_ENERGY;
            Log.Info("Energy: full again after the time away.");
        }
        isShowSetEnergy = false;
        if (mapManager is null) return;
        spendHandler ??= RemoveOneCountEnergy;
        subscribed = mapManager;
        subscribed.onDownEnergy += spendHandler;
    }

    protected override void OnDisable()
    {
        if (subscribed is not null && spendHandler is not null) subscribed.onDownEnergy -= spendHandler;
        subscribed = null;
    }

    protected override void OnApplicationQuit() => SaveStatsEnergy();

    protected override void OnUpdate()
    {
        if (!isShowSetEnergy)
        {
            float full = STEP_TIME * 60f;
            if (CurrentTime < full && _Energy.CountEnergy < DEFF_VALUE_ENERGY)
            {
                particles?.SetActive(true);
                CurrentTime += Time.DeltaTime;
                _Energy.CountEnergy += CoefStepInApp * Time.DeltaTime / full;
            }
            else
            {
                particles?.SetActive(false);
                _Energy.CountEnergy = DEFF_VALUE_ENERGY;
            }
        }
        if (ProgressEnergy.Count > 0) ProgressEnergy[0].FillAmount = _Energy.CountEnergy;
        if (LabelAttempts is not null)
        {
            string text = AttemptTexts[_Energy.CountEnergy >= DEFF_VALUE_ENERGY ? DEFF_ATTEMPT_COUNT : Math.Clamp(GetCountAttempts(), 0, DEFF_ATTEMPT_COUNT)];
            if (!ReferenceEquals(LabelAttempts.Text, text)) LabelAttempts.Text = text;
        }
    }

    public int GetCountAttempts() => (int)(_Energy.CountEnergy / different);

    public bool isAccessBuyOfEnergy() => _Energy.CountEnergy - different >= 0f;

    public bool isAccessBuyOfEnergy(float cost) => _Energy.CountEnergy - cost >= 0f;

    /// <summary>Spends one attempt; the callers check first that one is left.</summary>
    public void RemoveOneCountEnergy()
    {
        _Energy.CountEnergy -= different;
        CurrentTime = 0f;
        SaveLocalStatsEnergy();
        Log.Info($"Energy: one attempt spent, {GetCountAttempts()} left.");
    }

    /// <summary>Refills for 10 fish when an attempt is missing and the fish are there; otherwise the icon shakes.</summary>
    public void BuyEnergy()
    {
        string? refused = GetCountAttempts() >= DEFF_ATTEMPT_COUNT ? "every attempt is there"
            : fishesController.Instance is not { IsDestroyed: false } ? "there is no fish wallet"
            : !fishesController.Instance.BuyCat(RefillPrice) ? $"fewer than {RefillPrice} fish"
            : null;
        if (refused is not null)
        {
            Log.Info($"Energy: refill refused, {refused}.");
            ShowNotAccessBuy();
            return;
        }
        _Energy.CountEnergy = DEFF_VALUE_ENERGY;
        CurrentTime = 0f;
        // Saved with the fish: a quit before the next spend must not give the fish back and keep the energy.
        SaveStatsEnergy();
        Log.Info($"Energy: refilled for {RefillPrice} fish.");
    }

    public void SetEnergy(float newEnergy)
    {
        _Energy.CountEnergy = newEnergy;
        CurrentTime = 0f;
    }

    public void ShowSetEnergy(float difEnergy)
    {
        isShowSetEnergy = true;
        _Energy.CountEnergy -= difEnergy;
        CurrentTime = 0f;
        StartRoutine(After(0.5f, ResetShowEnergy));
    }

    private void ResetShowEnergy() => isShowSetEnergy = false;

    /// <summary>The energy icon grows and turns red, and is back 0.2 s later.</summary>
    public void ShowNotAccessBuy()
    {
        if (IconEnergy is null) return;
        var t = IconEnergy.Transform;
        Tweens.Kill(t);
        Tweens.Scale(t, new Vector3(1.3f, 1.3f, 1f), 0.1f).SetIgnoreTimeScale();
        IconEnergy.Color = new Color(1f, 0.35f, 0.3f, iconColor.A);
        StartRoutine(After(0.2f, ResetShowNotAccess));
    }

    private void ResetShowNotAccess()
    {
        if (IconEnergy is null) return;
        Tweens.Kill(IconEnergy.Transform);
        IconEnergy.Transform.LocalScale = Vector3.One;
        IconEnergy.Color = iconColor;
    }

    private static IEnumerator After(float seconds, Action action)
    {
        yield return new WaitSeconds(seconds);
        action();
    }

    /// <summary>The time until full, "mm:ss".</summary>
    public string GetRemaningTime()
    {
        var left = TimeSpan.FromSeconds(Math.Max(0f, STEP_TIME * 60f * (1f - _Energy.CountEnergy)));
        return string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0:00}:{1:00}", (int)left.TotalMinutes, left.Seconds);
    }

    public void SaveStatsEnergy() => SaveStatsEnergy(_Energy.CountEnergy);

    public void SaveStatsEnergy(float currEnergy)
    {
        PlayerPrefsController.SaveCurrentEnergy(PlayerPrefsController.KeyPrefsEnergy, enListParamsEnergy.CountEnergy, PlayerPrefsController.CountText(currEnergy));
        PlayerPrefsController.SaveCurrentEnergy(PlayerPrefsController.KeyPrefsEnergy, enListParamsEnergy.LastDateTime, PlayerPrefsController.DateText(PlayerPrefsController.NowToSeconds()));
    }

    public void SaveLocalStatsEnergy()
    {
        SaveStatsEnergy();
        FreezTimeEnergy = true;
    }

    internal static void ResetForTests()
    {
        Inst = null;
        FreezTimeEnergy = false;
    }
}
