/*
 * Builds a small quest-giver level and turns what happens in it into strings that tests can
 * compare. Load registers a recipe, loads it at once and then attaches the recorders, while Build
 * creates the objects and wires them to each other. Tests drive missions through FakeMissions,
 * which also sets the static flag AllMissions.isMissionActiveNow, and read the outcome from Events
 * and Look.
 */
using Hearth;

namespace WhiskerHouse.Tests.Gameplay.QuestGivers;

/// <summary>A mission source whose started, ended and failed events tests raise by hand, as the mission manager does.</summary>
public sealed class FakeMissions : Behaviour, IMissionEventTrigger
{
    /// <summary>
    /// The empty delegates let Start, End and Fail raise these events without a null check when
    /// nothing is subscribed.
    /// </summary>
    public event Action<MissionsInLevels> OnMissionStarted = delegate { };
    public event Action OnMissionEnded = delegate { };
    public event Action OnMissionFailed = delegate { };
    public event Action OnMissionDone = delegate { };

    public void Start(MissionsInLevels m)
    {
        // The flag is set before the event is raised, so a handler that reads it already sees the
        // mission as running. End and Fail clear it first for the same reason.
        AllMissions.isMissionActiveNow = true;
        OnMissionStarted(m);
    }

    public void End()
    {
        AllMissions.isMissionActiveNow = false;
        OnMissionEnded();
    }

    public void Fail()
    {
        AllMissions.isMissionActiveNow = false;
        // A failure raises two events, failed and then ended, so a listener that reacts to both
        // reacts twice to one failure. The failure row of the story test in NpcTests relies on
        // this.
        OnMissionFailed();
        OnMissionEnded();
    }
}

/// <summary>
/// A level with one quest-giver "Npc1" (three missions, id "murka"), its mark view and trigger zone as children, the
/// shared timer and a fake mission source in the registry. Every event of the quest-giver is written to <see cref="Events"/>.
/// </summary>
public sealed class NpcTestScene
{
    public const string Level = "NpcLevel";
    public static readonly Material Gold = new(Color.Yellow, "gold");
    public static readonly Material Gray = new(Color.Gray, "gray");

    public required Npc Npc { get; init; }
    public required NpcMarkView Marks { get; init; }
    public required NpcTriggerZone Zone { get; init; }
    public required FakeMissions Missions { get; init; }
    public required Timer Timer { get; init; }
    public List<string> Events { get; } = new();

    public static MissionsInLevels Mission(string name, float time = 60f) => new() { Name = name, LevelTime = time, Fishes = 1 };

    public static NpcTestScene Load(Engine engine, Action<Npc>? setUp = null, int missions = 3)
    {
        NpcTestScene? built = null;
        // The recipe hands its result out through the captured variable. LoadNow has to have run
        // the recipe by the time it returns, because built is used on the next line.
        engine.Scenes.Register(new DelegateSceneRecipe(Level, _ => built = Build(setUp, missions)));
        engine.Scenes.LoadNow(Level);
        var s = built!;
        // The recorders are attached only after the load, so anything raised while the scene is
        // being built is not in Events. Each entry is a fixed phrase plus the arguments, for
        // example "give murka 0" for id "murka" and index 0.
        s.Npc.OnGiveNewQuest += (id, n) => s.Events.Add($"give {id} {n}");
        s.Npc.OnTakeDoneQuest += (id, n) => s.Events.Add($"take {id} {n}");
        s.Npc.OnWaitForGiveQuest += () => s.Events.Add("wait give");
        s.Npc.OnWaitTakeDoneQuest += () => s.Events.Add("wait take");
        s.Npc.OnWaitDoneQuest += () => s.Events.Add("wait done");
        s.Npc.OnCantGiveQuest += () => s.Events.Add("cant give");
        s.Npc.OnNoQuestQuest += () => s.Events.Add("no quest");
        s.Npc.AllQuestsDone += id => s.Events.Add("all done " + id);
        s.Npc.onShowMissionWindow += () => s.Events.Add("briefing");
        return s;
    }

    private static NpcTestScene Build(Action<Npc>? setUp, int missions)
    {
        var registry = new SceneObject("EventPlaceContainer").AddComponent<EventPlaceContainer>();
        var fake = new SceneObject("Missions").AddComponent<FakeMissions>();
        var timer = new SceneObject("Timer").AddComponent<Timer>();
        var root = new SceneObject("Npc1");
        var npc = root.AddComponent<Npc>(n =>
        {
            n.catID = "murka";
            // Names count from one while the array index counts from zero, so with three missions
            // index 0 is "M1" and index 2 is "M3".
            n.mission = Enumerable.Range(1, missions).Select(i => (MissionsInLevels?)Mission("M" + i)).ToArray();
            // The caller's set-up runs after the defaults, so it can replace the id or the
            // missions or switch on random mode.
            setUp?.Invoke(n);
        });
        // The fake mission source and the quest-giver are both listed in the registry, and the
        // quest-giver has no other link to the fake in this scene.
        registry.sceneObjects.AddRange([fake.SceneObject, root]);

        var marks = SceneObject.Create("Marks", root.Transform);
        var question = Mark(marks.Transform, "Question", Gray);
        var exclamation = Mark(marks.Transform, "Exclamation", Gold);
        var sparkle = SceneObject.Create("Sparkle", marks.Transform);
        // The sparkle starts switched off, so " sparkle" in Look means that something turned it on
        // after the build.
        sparkle.SetActive(false);
        var view = marks.AddComponent<NpcMarkView>(v =>
        {
            v.goldMark = Gold;
            v.grayMark = Gray;
            v.questionMark = question;
            v.exclamationMark = exclamation;
            v.particleEffect = sparkle;
        });
        var zoneObject = SceneObject.Create("Zone", root.Transform);
        zoneObject.Tag = "npc";
        // The collider is created before the zone component because the zone's set-up stores a
        // reference to it, and Look later reads its Enabled flag.
        var collider = zoneObject.AddComponent<SphereCollider>(c => { c.Radius = 1f; c.IsTrigger = true; });
        var zone = zoneObject.AddComponent<NpcTriggerZone>(z => z.zoneCollider = collider);
        return new NpcTestScene { Npc = npc, Marks = view, Zone = zone, Missions = fake, Timer = timer };
    }

    private static SceneObject Mark(Transform parent, string name, Material look)
    {
        var obj = SceneObject.Create(name, parent);
        var model = obj.AddComponent<ModelRenderer>();
        // The shape sits on a child and is added to the model before the material is set. Look
        // reads the material back from the model on the parent.
        var part = SceneObject.Create("Part", obj.Transform).AddComponent<ShapeRenderer>();
        model.AddPart(part);
        model.Materials = [look];
        return obj;
    }

    /// <summary>Which mark shows in which look, whether the sparkle is on and whether the zone is open: "?gray !- sparkle zone".</summary>
    public string Look
    {
        get
        {
            // A hidden mark becomes "-" and a shown one becomes its material's name, so the names
            // given to Gold and Gray are part of the strings that tests expect. A gold exclamation
            // mark alone with the zone open reads "?- !gold zone".
            string Mark(SceneObject? m) => m!.ActiveSelf ? m.GetComponent<ModelRenderer>()!.SharedMaterial!.Name : "-";
            return $"?{Mark(Marks.questionMark)} !{Mark(Marks.exclamationMark)}"
                + (Marks.particleEffect!.ActiveSelf ? " sparkle" : "") + (Zone.zoneCollider!.Enabled ? " zone" : "");
        }
    }
}
