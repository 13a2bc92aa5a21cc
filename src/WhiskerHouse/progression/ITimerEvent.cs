/// <summary>Raised by the mission timer: it ended, it started, it ticked.</summary>
public interface ITimerEvent
{
    event Action OnTimerEnd;
    event Action OnTimerStart;
    event Action OnStartTicks;
}
