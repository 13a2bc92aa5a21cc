using System.Numerics;
using Hearth;

/// <summary>
/// Sends mice out while a mission with mice runs: at its start a fresh container of spawn points comes in (the
/// lawn's on a level with "Terrain", else the house's), and every two seconds a mouse from the pool leaves one point
/// for another, lured to the last cheese while it lies. At the mission's end mice out of view vanish; mice on screen
/// run on until their run ends.
/// </summary>
public class MouseSpawner : Behaviour
{
    public const string TerrainName = "Terrain";
    public const float FirstMouseSeconds = 1f;

    public delegate void Event();

    public ObjectTemplate? moseTemplate;
    public ObjectTemplate? spawnPointsContaineer1;
    public ObjectTemplate? spawnPointsContaineer2;
    public static event Event onMouseSpawnInite = delegate { };
    public Transform[] spawnPoints = [];
    public SceneObject? obj;
    public Transform? cheese;
    public float intervalBetweenMouse = 2f;
    public EventPlaceContainer? eventConteiner;
    public List<IMissionEventTrigger> eventTriggers = new();
    public SceneObject? points;

    /// <summary>The draws of spawn and target points; tests seed it.</summary>
    public Random random = Random.Shared;

    private Action<MissionsInLevels>? started;
    private Action? stop, spawnOne;
    private Action<Transform>? changeTarget;

    protected override void OnCreate()
    {
        started = MissionStartHandler;
        stop = StopMousing;
        spawnOne = SpawnOneMouse;
        changeTarget = ChangeTarget;
    }

    protected override void OnEnable()
    {
        eventConteiner ??= SceneObject.FindFirst<EventPlaceContainer>();
        if (eventConteiner is not null)
        {
            eventTriggers = eventConteiner.GetEvents(eventTriggers);
            foreach (var source in eventTriggers)
            {
                source.OnMissionStarted += started;
                source.OnMissionEnded += stop;
            }
        }
        obj = SceneObject.Find(TerrainName);
    }

    protected override void OnDisable()
    {
        foreach (var source in eventTriggers)
        {
            source.OnMissionStarted -= started;
            source.OnMissionEnded -= stop;
        }
    }

    protected override void OnStart() => CheeseSpawner.OnSpawnedCheese += changeTarget;

    protected override void OnDestroy() => CheeseSpawner.OnSpawnedCheese -= changeTarget;

    public void MissionStartHandler(MissionsInLevels mission)
    {
        if (mission.Mouses <= 0) return;
        StopMousing();
        StartSpawning();
    }

    private void StartSpawning()
    {
        var template = HearthObject.Exists(obj) ? spawnPointsContaineer2 : spawnPointsContaineer1;
        // Each start brings a fresh container; the one of the mission before goes.
        if (HearthObject.Exists(points)) Destroy(points);
        points = null;
        spawnPoints = [];
        if (template is null)
        {
            Log.Error($"MouseSpawner '{Name}': no spawn point container for this level; no mice come out.");
            return;
        }
        points = SceneObject.Instantiate(template, Vector3.Zero, Quaternion.Identity);
        var t = points.Transform;
        spawnPoints = new Transform[t.ChildCount];
        for (int i = 0; i < spawnPoints.Length; i++) spawnPoints[i] = t.GetChild(i);
        if (spawnPoints.Length == 0)
        {
            Log.Error($"MouseSpawner '{Name}': the spawn point container '{points.Name}' holds no points; no mice come out.");
            return;
        }
        InvokeRepeating(spawnOne!, FirstMouseSeconds, intervalBetweenMouse);
        onMouseSpawnInite();
    }

    /// <summary>Sends one mouse from a random point to a random point (they may be the same).</summary>
    public void SpawnOneMouse()
    {
        if (spawnPoints.Length == 0) return;
        var from = spawnPoints[random.Next(0, spawnPoints.Length)];
        var to = spawnPoints[random.Next(0, spawnPoints.Length)];
        var lure = HearthObject.Exists(cheese) ? cheese : null;
        var mouse = MousesPool.Instance?.GetMouse();
        if (mouse is null) return;
        mouse.Transform.Position = from.Position;
        mouse.Transform.Rotation = Quaternion.Identity;
        if (mouse.GetComponent<NavAgent>() is { } agent) agent.Warp(from.Position);
        if (mouse.GetComponent<mose>() is not { } m) return;
        m.target = to;
        m.superTarget = lure;
        Log.Info($"Mouse '{mouse.Name}' out at '{from.Name}', running to '{(lure is null ? to.Name : lure.Name)}'.");
    }

    /// <summary>Stops sending mice and clears those out of view.</summary>
    public void StopMousing()
    {
        Log.Info("STOP MOUSEING!");
        CancelInvoke(spawnOne);
        var t = Transform;
        for (int i = 0; i < t.ChildCount; i++)
        {
            var child = t.GetChild(i).SceneObject;
            if (child.GetComponent<mose>() is { isVisibleNow: false }) child.SetActive(false);
        }
    }

    public void ChangeTarget(Transform t) => cheese = t;

    internal static void ResetForTests() => onMouseSpawnInite = delegate { };
}
