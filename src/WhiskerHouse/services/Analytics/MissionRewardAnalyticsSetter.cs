/*
 * Measures a mission's payout as the difference between two readings of the currency. The start
 * event stores the first reading, and failure or completion takes the second and stores the
 * difference until the next mission ends. GetValue only turns that stored number into text.
 */
namespace Brindlewood.Analytics;

/// <summary>What the last mission paid: the currency's amount when it failed or was handed in, minus the amount at its start.</summary>
public class MissionRewardAnalyticsSetter : AbstractAnalyticsSetter
{
    public MissionManager? missionManager;
    public CurrencyData? currencyData;

    private int amountAtStart;
    private int reward;

    protected override void OnCreate()
    {
        if (missionManager == null) return;
        missionManager.OnMissionStarted += OnMissionStarted;
        missionManager.OnMissionFailed += OnMissionEnded;
        missionManager.OnMissionDone += OnMissionEnded;
    }

    protected override void OnDestroy()
    {
        if (missionManager == null) return;
        missionManager.OnMissionStarted -= OnMissionStarted;
        missionManager.OnMissionFailed -= OnMissionEnded;
        missionManager.OnMissionDone -= OnMissionEnded;
    }

    private void OnMissionStarted(MissionsInLevels _) => amountAtStart = currencyData?.Currency ?? 0;

    /// <summary>
    /// With 120 at the start and 170 now, reward is 50; spending during the mission lowers it, even
    /// below zero.
    /// </summary>
    private void OnMissionEnded() => reward = (currencyData?.Currency ?? 0) - amountAtStart;

    protected override void GetValue() => value = AnalyticsText.Of(reward);
}
