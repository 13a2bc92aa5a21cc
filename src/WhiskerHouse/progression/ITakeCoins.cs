using Hearth;

/// <summary>Raised with the transform of a coin that was taken.</summary>
public interface ITakeCoins
{
    event Action<Transform> OnTakeCoins;
}
