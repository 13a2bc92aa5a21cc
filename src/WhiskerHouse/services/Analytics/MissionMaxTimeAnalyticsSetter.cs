/*
 * Copies LevelTime whenever the manager reports a started mission and holds it, so the value can
 * be read later.
 */
namespace Brindlewood.Analytics;

/// <summary>The time limit, in seconds, of the mission started last.</summary>
public class MissionMaxTimeAnalyticsSetter : AbstractAnalyticsSetter
{
    public MissionManager? missionManager;

    /// <summary>
    /// Stays 0 until the first start is reported, so an earlier read gives "0".
    /// </summary>
    private float levelTime;

    protected override void OnCreate()
    {
        if (missionManager != null) missionManager.OnMissionStarted += OnMissionStarted;
    }

    protected override void OnDestroy()
    {
        if (missionManager != null) missionManager.OnMissionStarted -= OnMissionStarted;
    }

    private void OnMissionStarted(MissionsInLevels mission) => levelTime = mission.LevelTime;

    protected override void GetValue() => value = AnalyticsText.Of(levelTime);
}
