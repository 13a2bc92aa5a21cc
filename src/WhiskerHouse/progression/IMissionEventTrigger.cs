/// <summary>Raised by the mission manager: a mission started, ended, failed or was done.</summary>
public interface IMissionEventTrigger
{
    event Action<MissionsInLevels> OnMissionStarted;
    event Action OnMissionEnded;
    event Action OnMissionFailed;
    event Action OnMissionDone;
}
