using Hearth;

/// <summary>
/// Sums the rewards of the missions completed since the last start and pays them into a currency on request
/// (a scene button or animation calls <see cref="AddScore"/>).
/// </summary>
public class MissionRewardController : Behaviour
{
    /// <summary>Raised by the level when a reward is paid: where the coins start, how many, what to do when they land.</summary>
    public static event Action<Transform, Func<int>, Action> OnCoinAnimation = delegate { };

    public Transform? StartAnimationTransform;
    public EventPlaceContainer? eventConteiner;
    public CurrencyData? currencyData;
    public int coinDelta = 1;
    public int currentScoreIncrement;
    public int coinForAnimation;
    public List<IMissionProgressEvent> eventMissionProgress = new();

    /// <summary>The reward waiting to be paid.</summary>
    public int CurrentScoreIncrement { get => currentScoreIncrement; set => currentScoreIncrement = value; }

    protected override void OnEnable()
    {
        eventConteiner = eventConteiner ? eventConteiner : MissionRegistry.Find(this);
        if (eventConteiner is null) return;
        eventMissionProgress = eventConteiner.GetEvents(eventMissionProgress);
        foreach (var progress in eventMissionProgress) progress.OnDoneMission += UpdateMissionProgress;
    }

    protected override void OnDisable()
    {
        foreach (var progress in eventMissionProgress) progress.OnDoneMission -= UpdateMissionProgress;
    }

    public void UpdateMissionProgress(MissionsInLevels currentMission)
    {
        if (currentMission.Reward < 0)
        {
            Log.Error($"MissionRewardController: mission '{currentMission.Name}' has a negative reward ({currentMission.Reward}); nothing is added.");
            return;
        }
        currentScoreIncrement = CurrencyWallet.SaturatingAdd(currentScoreIncrement, currentMission.Reward);
    }

    /// <summary>Pays the pending reward into the currency once: what was paid is no longer pending.</summary>
    public void AddScore()
    {
        if (currencyData is null)
        {
            Log.Error("MissionRewardController: no currency is set to pay the reward into.");
            return;
        }
        int reward = currentScoreIncrement;
        currentScoreIncrement = 0;
        currencyData.Currency = CurrencyWallet.SaturatingAdd(currencyData.Currency, reward);
    }

    public void ResetCurrentScoreIncrement() => currentScoreIncrement = 0;

    /// <summary>Starts the coin flight: from <paramref name="start"/>, while <paramref name="coins"/> says more are due.</summary>
    public static void RaiseCoinAnimation(Transform start, Func<int> coins, Action arrived) => OnCoinAnimation(start, coins, arrived);

    internal static void ResetForTests() => OnCoinAnimation = delegate { };
}
