using Hearth;

/// <summary>
/// The dog's state machine: the components of <see cref="statesObject"/> that are dog states, keyed by their type,
/// exactly one of them running. Each state ends itself and names the next one through the callback it was started
/// with; every change is logged and announced on <see cref="onDogStateChanged"/>. The dog begins, and begins again
/// whenever it is switched back on, on patrol.
/// </summary>
public class DogController : Behaviour
{
    public IDogState? currentState;
    public SceneObject? statesObject;
    public Dictionary<Type, IDogState> states = new();
    public bool isInited;

    /// <summary>Raised after each new state has started.</summary>
    public static event Action<IDogState> onDogStateChanged = delegate { };

    private readonly Dictionary<Type, string> logNames = new();
    private readonly List<IDogState> found = new();
    private Action<Type>? startState;

    protected override void OnCreate() => startState = StartState;

    protected override void OnStart()
    {
        BuildStates();
        isInited = true;
        StartState(typeof(DogPatrolState));
    }

    protected override void OnEnable()
    {
        if (isInited) StartState(typeof(DogPatrolState));
    }

    protected override void OnUpdate() => currentState?.UpdateMethod();

    /// <summary>Switches to the registered state of that type; none registered leaves the dog standing.</summary>
    public void StartState(Type dogState)
    {
        var from = currentState;
        // Started from outside (the level sending the dog to its bed), the running state lets go of what it set up.
        if (from is DogState { IsRunning: true } running) running.Abandon();
        currentState = GetDogState(dogState);
        if (currentState is null)
        {
            Log.Warning($"Dog '{Name}': no state {dogState.Name}; the dog stands.");
            return;
        }
        currentState.StartState(startState!);
        Log.Info($"Dog: {LogName(from)} -> {LogName(currentState)}");
        onDogStateChanged(currentState);
    }

    public IDogState? GetDogState(Type dogState) => states.TryGetValue(dogState, out var state) ? state : null;

    private void BuildStates()
    {
        if (!HearthObject.Exists(statesObject))
        {
            Log.Error($"Dog '{Name}': no states object; the dog stands.");
            return;
        }
        statesObject!.GetComponents(found);
        foreach (var state in found)
        {
            var type = state.GetType();
            if (!states.TryAdd(type, state))
            {
                Log.Error($"Dog '{Name}': a second {type.Name} on '{statesObject.Name}' is ignored; the first one is used.");
                continue;
            }
            logNames[type] = ShortName(type.Name);
        }
        found.Clear();
    }

    private string LogName(IDogState? state) => state is null ? "None" : logNames.TryGetValue(state.GetType(), out var name) ? name : state.GetType().Name;

    // "ChaseDogState" reads "Chase", "DogPatrolState" "Patrol", "FightState" "Fight".
    private static string ShortName(string typeName)
    {
        var name = typeName;
        if (name.EndsWith("State", StringComparison.Ordinal)) name = name[..^5];
        if (name.EndsWith("Dog", StringComparison.Ordinal) && name.Length > 3) name = name[..^3];
        if (name.StartsWith("Dog", StringComparison.Ordinal) && name.Length > 3) name = name[3..];
        return name;
    }

    internal static void ResetForTests() => onDogStateChanged = delegate { };
}
