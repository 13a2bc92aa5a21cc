/*
 * Lets tests fire the events that the owner and the mice subscribe to, with each component
 * implementing one interface so it can be found through the registry's scene objects. The events
 * start with an empty delegate, so raising one without a subscriber does nothing.
 */
using Hearth;

namespace WhiskerHouse.Tests.Gameplay.Owner;

/// <summary>The three mischief sources and a mission source, raised by hand as the props and the mission manager do.</summary>
public sealed class FakeSlippers : Behaviour, ICatPissSlippers
{
    public event Action OnEventTriggered = delegate { };
    public void Raise() => OnEventTriggered();
}

public sealed class FakeSofa : Behaviour, ICatTearSofaTrigger
{
    public event Action OnEventTriggered = delegate { };
    public void Raise() => OnEventTriggered();
}

public sealed class FakeVase : Behaviour, ICatBrokeVasa
{
    public event Action OnEventTriggered = delegate { };
    public void Raise() => OnEventTriggered();
}

public sealed class FakeMissionStarts : Behaviour, IMissionEventTrigger
{
    public event Action<MissionsInLevels> OnMissionStarted = delegate { };
    public event Action OnMissionEnded = delegate { };
    /// <summary>
    /// This event and the next can be subscribed to, but no method here raises them.
    /// </summary>
    public event Action OnMissionFailed = delegate { };
    public event Action OnMissionDone = delegate { };
    public void Start(MissionsInLevels m) => OnMissionStarted(m);
    public void End() => OnMissionEnded();
}
