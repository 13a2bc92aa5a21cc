using Hearth;

/// <summary>
/// Throws the cheese lure for the mice. The cat's cheese ability only asks for a throw, through
/// <see cref="SpawnCheese"/>; every enabled spawner answers the request.
/// </summary>
public class CheeseSpawner : Behaviour
{
    /// <summary>The request to throw; starts with an empty handler.</summary>
    public static event Action OnSpawnCheese = delegate { };

    /// <summary>Asks every enabled spawner for one cheese.</summary>
    public static void SpawnCheese() => OnSpawnCheese();

    internal static void ResetForTests() => OnSpawnCheese = delegate { };
}
