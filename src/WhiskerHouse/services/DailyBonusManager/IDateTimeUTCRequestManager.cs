namespace VantorDev.DailyBonusManager;

/// <summary>A source of the world-clock time: its address and the request for it.</summary>
public interface IDateTimeUTCRequestManager
{
    string URL { get; }

    void Request();
}
