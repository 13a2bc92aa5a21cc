/// <summary>The stored energy: the amount (0 to 1) and the local time of the last save.</summary>
public class EnergyInGame
{
    public float CountEnergy;
    /// <summary>Kept for the record's shape; nothing reads it.</summary>
    public DateTime CurrTime;
    public DateTime LastTime;
}
