using System.Numerics;
using Hearth;

/// <summary>
/// Throws the cheese lure for the mice. The cat's cheese ability only asks for a throw, through
/// <see cref="SpawnCheese"/>; every enabled spawner answers the request with one cheese, thrown ahead of the cat,
/// and announces it (<see cref="OnSpawnedCheese"/>), so the mice turn to it.
/// </summary>
public class CheeseSpawner : Behaviour
{
    public const float ThrowForce = 200f;
    public const float ThrowHeight = 0.5f;
    public const float ThrowAhead = 0.25f;

    public static event Action<Transform> OnSpawnedCheese = delegate { };

    public int useCheese;

    /// <summary>The request to throw; starts with an empty handler.</summary>
    public static event Action OnSpawnCheese = delegate { };

    public ObjectTemplate? cheeseTemplate;
    public EventPlaceContainer? eventConteiner;
    public List<IMissionEventTrigger> eventTriggers = new();

    /// <summary>Whether the running mission is one with mice.</summary>
    public bool CanUseCheeseSpawner { get; set; }

    private Action<MissionsInLevels>? started;
    private Action? throwOne;

    /// <summary>Asks every enabled spawner for one cheese.</summary>
    public static void SpawnCheese() => OnSpawnCheese();

    protected override void OnCreate()
    {
        started = MissionStartHandler;
        throwOne = Throw;
    }

    protected override void OnEnable()
    {
        eventConteiner ??= SceneObject.FindFirst<EventPlaceContainer>();
        if (eventConteiner is not null)
        {
            eventTriggers = eventConteiner.GetEvents(eventTriggers);
            foreach (var source in eventTriggers) source.OnMissionStarted += started;
        }
        OnSpawnCheese += throwOne;
    }

    protected override void OnDisable()
    {
        foreach (var source in eventTriggers) source.OnMissionStarted -= started;
        OnSpawnCheese -= throwOne;
    }

    public void MissionStartHandler(MissionsInLevels mission)
    {
        CanUseCheeseSpawner = mission.Mouses > 0;
        if (CanUseCheeseSpawner) mission.UseCheese = 1;
    }

    // Ahead of the cat along the way it faces (never behind it or into the wall it faces), pushed the same way.
    private void Throw()
    {
        if (catSpawner.PlayerTransform is not { } cat)
        {
            Log.Warning($"CheeseSpawner '{Name}': no cat to throw the cheese from; no cheese.");
            return;
        }
        if (cheeseTemplate is null)
        {
            Log.Error($"CheeseSpawner '{Name}': no cheese template.");
            return;
        }
        useCheese++;
        var facing = cat.Forward;
        facing.Y = 0f;
        facing = facing.LengthSquared() > 1e-6f ? Vector3.Normalize(facing) : -Vector3.UnitZ;
        var at = cat.Position + Vector3.UnitY * ThrowHeight + facing * ThrowAhead;
        var cheese = SceneObject.Instantiate(cheeseTemplate, at, Quaternion.Identity);
        cheese.GetComponent<Body>()?.AddForce(facing * ThrowForce);
        Log.Info($"Cheese thrown ({useCheese}).");
        OnSpawnedCheese(cheese.Transform);
    }

    /// <summary>How many listen for thrown cheese (for tests: destroyed mice and spawners must have left).</summary>
    internal static int SpawnedCheeseListeners => OnSpawnedCheese.GetInvocationList().Length - 1;

    internal static void ResetForTests()
    {
        OnSpawnCheese = delegate { };
        OnSpawnedCheese = delegate { };
    }
}
