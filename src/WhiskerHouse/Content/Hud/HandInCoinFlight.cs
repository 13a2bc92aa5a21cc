using System.Numerics;
using Hearth;
using Hearth.UI;

namespace WhiskerHouse;

/// <summary>
/// Sends coins flying to the coin count at a hand-in: one coin per 10 coins of the reward just paid (1 to 10).
/// The payer has set the count already; each arriving coin only makes the count's coin pulse.
/// </summary>
public sealed class HandInCoinFlight : Behaviour
{
    public const int CoinsPerFlyingCoin = 10;
    public const int MaxFlyingCoins = 10;

    public MissionRewardController? rewards;
    public ScoreIncrement? payer;
    public UiRect? pulse;

    private readonly List<IMissionEventTrigger> triggers = new();
    private Action? doneHandler;
    private Func<int>? takeCoin;
    private Action? arrived;
    private int coinsLeft;

    /// <summary>How many coins fly for a reward.</summary>
    public static int FlyingCoins(int reward) => reward <= 0 ? 0 : Math.Clamp(reward / CoinsPerFlyingCoin, 1, MaxFlyingCoins);

    protected override void OnEnable()
    {
        rewards ??= SceneObject.FindFirst<MissionRewardController>();
        payer ??= SceneObject.FindFirst<ScoreIncrement>();
        if (MissionRegistry.Find(this) is not { } registry) return;
        registry.GetEvents(triggers);
        doneHandler ??= HandIn;
        foreach (var trigger in triggers) trigger.OnMissionDone += doneHandler;
    }

    protected override void OnDisable()
    {
        foreach (var trigger in triggers) trigger.OnMissionDone -= doneHandler;
    }

    public void HandIn()
    {
        if (rewards is null || payer is null) return;
        // The counters' tally is not paid again: the payer paid this hand-in.
        rewards.ResetCurrentScoreIncrement();
        coinsLeft = FlyingCoins(payer.CurrentReward);
        if (coinsLeft == 0 || rewards.StartAnimationTransform is not { IsDestroyed: false } start) return;
        takeCoin ??= () => coinsLeft-- ;
        arrived ??= Pulse;
        MissionRewardController.RaiseCoinAnimation(start, takeCoin, arrived);
    }

    private void Pulse()
    {
        if (pulse is null || pulse.IsDestroyed) return;
        var t = pulse.Transform;
        Tweens.Kill(t);
        t.LocalScale = new Vector3(1.25f, 1.25f, 1f);
        Tweens.Scale(t, Vector3.One, 0.2f).SetIgnoreTimeScale();
    }
}
