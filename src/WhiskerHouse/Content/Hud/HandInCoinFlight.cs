using System.Numerics;
using Hearth;
using Hearth.UI;

namespace WhiskerHouse;

/// <summary>
/// Pays a handed-in mission's reward and sends coins flying to the coin count: one coin per 10 coins of reward
/// (1 to 10). The payment sets the count at once; each arriving coin only makes the count's coin pulse.
/// </summary>
public sealed class HandInCoinFlight : Behaviour
{
    public const int CoinsPerFlyingCoin = 10;
    public const int MaxFlyingCoins = 10;

    public MissionRewardController? rewards;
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
        if (rewards is null) return;
        int reward = rewards.CurrentScoreIncrement;
        rewards.AddScore();
        coinsLeft = FlyingCoins(reward);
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
