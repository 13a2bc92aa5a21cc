using System.Collections;
using Hearth;

namespace VantorDev.DailyBonusManager;

/// <summary>
/// Keeps a bonus's clock and serves its requests. The clock is a base time plus the real time since it was
/// taken: the device's UTC time until the world-clock time arrives, then that time. While enabled it ticks every
/// <see cref="secondDelay"/> seconds of game time, writing the time that remains into the item.
/// </summary>
public abstract class AbstractBonusHandler : Behaviour
{
    public AbstractBonusItem? bonusItem;
    public int secondDelay = 1;
    public float startTime;
    public DateTime currentDateTime = DateTime.UtcNow;

    private bool listeningToClock;
    private bool listeningToItem;

    public AbstractBonusItem? BonusItem => bonusItem;

    /// <summary>The clock runs on the world-clock time.</summary>
    public bool Synchronised { get; private set; }

    /// <summary>The clock's time now.</summary>
    public DateTime Now => currentDateTime + TimeSpan.FromSeconds(Time.RealtimeSinceStartup - startTime);

    public abstract void ChangeBonus();

    protected override void OnCreate()
    {
        if (DateTimeUTCRequestManager.IsLoadedConfig)
        {
            float now = Time.RealtimeSinceStartup;
            Synchronise(DateTimeUTCRequestManager.CurrentDateTime + TimeSpan.FromSeconds(now - DateTimeUTCRequestManager.ConfigLoadTimeSinceStartup), now);
        }
        else
        {
            DateTimeUTCRequestManager.onSendDate += SetDateTimeNow;
            listeningToClock = true;
        }
        if (bonusItem != null)
        {
            bonusItem.onRequestToGetBonusSended += ChangeBonus;
            listeningToItem = true;
        }
    }

    // Each enabling starts the tick again (a disabled handler's tick has ended).
    protected override void OnEnable() => StartRoutine(Tick());

    protected override void OnDestroy()
    {
        if (listeningToClock) DateTimeUTCRequestManager.onSendDate -= SetDateTimeNow;
        listeningToClock = false;
        if (listeningToItem && bonusItem != null) bonusItem.onRequestToGetBonusSended = (bonusItem.onRequestToGetBonusSended - ChangeBonus) ?? delegate { };
        listeningToItem = false;
    }

    public void SetDateTimeNow(DateTime dateTime) => Synchronise(dateTime, Time.RealtimeSinceStartup);

    /// <summary>Writes the remaining time into the item and raises its check; returns the real time since the clock's base.</summary>
    public TimeSpan CalculateRemainingTime()
    {
        var elapsed = TimeSpan.FromSeconds(Time.RealtimeSinceStartup - startTime);
        if (bonusItem == null) return elapsed;
        bonusItem.RemainingTime = bonusItem.ReleaseDate - (currentDateTime + elapsed);
        bonusItem.ClockSynchronised = Synchronised;
        bonusItem.TimeCheck();
        return elapsed;
    }

    private void Synchronise(DateTime time, float realTime)
    {
        currentDateTime = time;
        startTime = realTime;
        Synchronised = true;
        CalculateRemainingTime();
    }

    private IEnumerator Tick()
    {
        var wait = new WaitSeconds(secondDelay);
        while (IsActiveAndEnabled)
        {
            CalculateRemainingTime();
            yield return wait;
        }
    }
}
