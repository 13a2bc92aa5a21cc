using Hearth;

namespace VantorDev.DailyBonusManager;

/// <summary>
/// A timed bonus: available once its release date has passed. Its handler writes the time that remains and
/// whether its clock has the world-clock time; getters ask for the bonus through it.
/// </summary>
public abstract class AbstractBonusItem : DataAsset
{
    public Action onChangeReleaseDate = delegate { };
    public Action onRequestToGetBonusSended = delegate { };
    public Action OnTimerCheck = delegate { };

    /// <summary>The release date minus the handler's current time.</summary>
    public TimeSpan RemainingTime;

    /// <summary>The handler's clock runs on the world-clock time; until then no bonus is granted.</summary>
    public bool ClockSynchronised;

    public abstract bool IsShopData { get; }

    public abstract DateTime ReleaseDate { get; set; }

    public void RequestToGetBonus() => onRequestToGetBonusSended();

    public void TimeCheck() => OnTimerCheck();

    public void ChangeReleaseDate() => onChangeReleaseDate();
}
