/// <summary>Raised by the mission counters: one part done, a counter changed, the whole mission done.</summary>
public interface IMissionProgressEvent
{
    event Action<MissionProgress> OnDonePartOfMission;
    event Action<MissionProgress> OnChangeProgressMission;
    event Action<MissionsInLevels> OnDoneMission;
}
