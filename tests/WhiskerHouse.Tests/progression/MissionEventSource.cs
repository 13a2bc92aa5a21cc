/*
 * Stands in for the game's own mission and breakage events, so a test can raise each one by a
 * plain method call.
 */
using Hearth;

namespace WhiskerHouse.Tests.Progression;

/// <summary>A registered mission-event source whose events tests raise by hand.</summary>
public sealed class MissionEventSource : Behaviour, IMissionEventTrigger, ICatBrokeVasa
{
    /// <summary>
    /// The empty handlers keep the events from being null, so raising one without subscribers does
    /// nothing.
    /// </summary>
    public event Action<MissionsInLevels> OnMissionStarted = delegate { };
    public event Action OnMissionEnded = delegate { };
    public event Action OnMissionFailed = delegate { };
    public event Action OnMissionDone = delegate { };
    public event Action OnEventTriggered = delegate { };

    public void Start(MissionsInLevels mission) => OnMissionStarted(mission);
    public void End() => OnMissionEnded();
    public void Fail() => OnMissionFailed();
    public void Done() => OnMissionDone();
    public void Broke() => OnEventTriggered();
}
