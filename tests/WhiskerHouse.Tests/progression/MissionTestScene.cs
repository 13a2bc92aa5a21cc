/*
 * Builds a small level around the real mission services so that tests can drive a mission without
 * an NPC, a walking cat or real items. A test calls MissionTestScene.Load, hands out a mission
 * through Quest, raises deeds or finds by hand, and then reads the Recorder's list or the services
 * themselves. The hand-raised sources and the services are tied together by the
 * EventPlaceContainer registry, whose sceneObjects list names the objects that take part. The
 * recorder finds what it listens to through that same registry.
 */
using System.Numerics;
using Hearth;
using Mossgrove.HideAndSeek;

namespace WhiskerHouse.Tests.Progression;

/// <summary>A quest-giver whose give and take events tests raise by hand.</summary>
public sealed class TestQuestGiver : Behaviour, IQuestDealerEvents
{
    public event Action<string, int> OnGiveNewQuest = delegate { };
    public event Action OnWaitForGiveQuest = delegate { };
    public event Action OnWaitTakeDoneQuest = delegate { };
    public event Action<string, int> OnTakeDoneQuest = delegate { };
    public event Action OnWaitDoneQuest = delegate { };
    public event Action OnCantGiveQuest = delegate { };
    public event Action OnNoQuestQuest = delegate { };

    /// <summary>Hands the mission out as a quest-giver does: it becomes the last mission, then the give is raised.</summary>
    public void Give(MissionsInLevels mission)
    {
        // Stored before the event is raised, so a handler that reads AllMissions.lastMission
        // during the give already sees the new mission.
        AllMissions.lastMission = mission;
        OnGiveNewQuest("test-cat", 0);
    }

    /// <summary>A give with no mission handed out.</summary>
    public void GiveNothing() => OnGiveNewQuest("test-cat", 0);

    /// <summary>
    /// Raises the hand-in only; AllMissions is left for the listening services to change.
    /// </summary>
    public void TakeDone() => OnTakeDoneQuest("test-cat", 0);
}

/// <summary>Every deed of the cat the counters count, raised by hand.</summary>
public sealed class TestCatDeeds : Behaviour, ICatCoughtMouse, ICatPissSlippers, ICatBrokeVasa, ICatCollectFishes, ICatTearSofaTrigger, ICatEscapeFromDog
{
    /// <summary>
    /// Removing the last handler from a delegate gives null; this empty action then takes its
    /// place, so Do can call the fields without a null check.
    /// </summary>
    private static readonly Action Nop = () => { };
    private Action mouse = delegate { }, slipper = delegate { }, broke = delegate { }, fish = delegate { }, sofa = delegate { }, escape = delegate { };

    /// <summary>
    /// The six interfaces share the event name OnEventTriggered, so each is implemented explicitly
    /// over its own field. A listener on one interface therefore hears that deed and none of the
    /// others.
    /// </summary>
    event Action ICatCoughtMouse.OnEventTriggered { add => mouse += value; remove => mouse = (mouse - value) ?? Nop; }
    event Action ICatPissSlippers.OnEventTriggered { add => slipper += value; remove => slipper = (slipper - value) ?? Nop; }
    event Action ICatBrokeVasa.OnEventTriggered { add => broke += value; remove => broke = (broke - value) ?? Nop; }
    event Action ICatCollectFishes.OnEventTriggered { add => fish += value; remove => fish = (fish - value) ?? Nop; }
    event Action ICatTearSofaTrigger.OnEventTriggered { add => sofa += value; remove => sofa = (sofa - value) ?? Nop; }
    event Action ICatEscapeFromDog.OnEventTriggered { add => escape += value; remove => escape = (escape - value) ?? Nop; }

    public void Do(string deed)
    {
        switch (deed)
        {
            case "mouse": mouse(); break;
            case "slipper": slipper(); break;
            case "break": broke(); break;
            case "fish": fish(); break;
            case "sofa": sofa(); break;
            case "escape": escape(); break;
            // A misspelt deed throws here, so the test fails at the call and not later on a count
            // that never moved.
            default: throw new ArgumentException(deed);
        }
    }
}

/// <summary>A hidden-item source that reports finds by hand.</summary>
public sealed class TestHiddenItems : Behaviour, IHideAndSeek
{
    public event Action<ObjectID> onTriggerHideAndSeek = delegate { };

    public void Find(ObjectID item) => onTriggerHideAndSeek(item);
}

/// <summary>
/// Writes the mission, timer and progress events into a list. It subscribes before the mission services do, so
/// an outer event comes before the events nested in it (a chain reads in the order it happens).
/// </summary>
public sealed class MissionEventRecorder : Behaviour
{
    public readonly List<string> Events = new();
    /// <summary>
    /// Read when a progress event arrives, not when subscribing, so a test may turn it on in the
    /// middle of a mission. While false, count changes are left out and the list stays short enough
    /// to compare whole.
    /// </summary>
    public bool WithChanges;

    protected override void OnEnable()
    {
        // The registry must already exist here, and its list must already hold the services: the
        // three loops run once per enable, so a source listed later would not be recorded.
        var registry = SceneObject.FindFirst<EventPlaceContainer>()!;
        foreach (var m in registry.GetEvents<IMissionEventTrigger>(null))
        {
            m.OnMissionStarted += r => Events.Add("started " + r.Name);
            m.OnMissionFailed += () => Events.Add("failed");
            m.OnMissionEnded += () => Events.Add("ended");
            m.OnMissionDone += () => Events.Add("handed in");
        }
        foreach (var t in registry.GetEvents<ITimerEvent>(null))
        {
            t.OnTimerStart += () => Events.Add("timer start");
            t.OnTimerEnd += () => Events.Add("timer end");
        }
        foreach (var p in registry.GetEvents<IMissionProgressEvent>(null))
        {
            p.OnDonePartOfMission += c => Events.Add("part " + c.localId);
            p.OnChangeProgressMission += c => { if (WithChanges) Events.Add($"changed {c.localId}={c.currentCount}"); };
            p.OnDoneMission += r => Events.Add("done " + r.Name);
        }
    }
}

/// <summary>
/// A level's mission services as the house builds them (manager, timer, reward payer, counters, all listed in the
/// registry), with a test quest-giver, the cat's deeds, a hidden-item source, a recorder and a cat to move.
/// </summary>
public sealed class MissionTestScene
{
    /// <summary>
    /// Where the cat spawner is placed, away from the origin on x and z, so a test can tell a cat
    /// at its start from one at the default position.
    /// </summary>
    public static readonly Vector3 CatStart = new(1f, 0f, 2f);

    public required MissionManager Manager { get; init; }
    public required TimerController Timer { get; init; }
    public required MissionRewardController Reward { get; init; }
    public required MissionProgressController Progress { get; init; }
    public required TestQuestGiver Quest { get; init; }
    public required TestCatDeeds Deeds { get; init; }
    public required TestHiddenItems Hidden { get; init; }
    public required MissionEventRecorder Recorder { get; init; }
    public required CurrencyData Coins { get; init; }

    /// <summary>Loads a level of that name holding the services; <paramref name="more"/> adds to it before anything starts.</summary>
    public static MissionTestScene Load(Engine engine, string sceneName = "TestLevel", Action<MissionTestScene>? more = null)
    {
        // Filled by the recipe while LoadNow runs, which is why it can be returned as non-null
        // straight after. If the same scene is loaded again the recipe builds a new set of
        // services, and the instance returned here still refers to the first.
        MissionTestScene? built = null;
        engine.Scenes.Register(new DelegateSceneRecipe(sceneName, _ => built = Build(more)));
        engine.Scenes.LoadNow(sceneName);
        return built!;
    }

    /// <summary>
    /// Creates the registry first, because the reward payer is given a reference to it, and the
    /// recorder next, ahead of the services whose events it writes down. The reward payer likewise
    /// comes before the progress controller that points to it.
    /// </summary>
    private static MissionTestScene Build(Action<MissionTestScene>? more)
    {
        var registry = new SceneObject("EventPlaceContainer").AddComponent<EventPlaceContainer>();
        var recorder = new SceneObject("Recorder").AddComponent<MissionEventRecorder>();
        var coins = GameCurrencies.Coins;
        var manager = new SceneObject("MissionManager").AddComponent<MissionManager>();
        var timer = new SceneObject("TimerController").AddComponent<TimerController>();
        var reward = new SceneObject("MissionRewardController").AddComponent<MissionRewardController>(r =>
        {
            r.eventConteiner = registry;
            r.currencyData = coins;
        });
        var progress = new SceneObject("MissionProgressController").AddComponent<MissionProgressController>(p => p.missionRewardController = reward);
        var quest = new SceneObject("Npc").AddComponent<TestQuestGiver>();
        var deeds = new SceneObject("Deeds").AddComponent<TestCatDeeds>();
        var hidden = new SceneObject("HiddenItems").AddComponent<TestHiddenItems>();
        // Listing an object here is what lets GetEvents find its components. An extra source added
        // by a test has to be appended to the same list.
        registry.sceneObjects.AddRange([manager.SceneObject, timer.SceneObject, progress.SceneObject, reward.SceneObject,
            quest.SceneObject, deeds.SceneObject, hidden.SceneObject]);
        // The cat is a bare object with no components, enough for tests that need a position to
        // move.
        var catTemplate = new ObjectTemplate("TestCat", () => new SceneObject("TestCat"));
        var spawner = new SceneObject("CatSpawner");
        spawner.Transform.Position = CatStart;
        spawner.AddComponent<catSpawner>(s => s.cats = [catTemplate]);
        var scene = new MissionTestScene
        {
            Manager = manager, Timer = timer, Reward = reward, Progress = progress, Quest = quest, Deeds = deeds,
            Hidden = hidden, Recorder = recorder, Coins = coins,
        };
        // Runs last, when all the services exist and the registry is filled, so the callback can
        // look the registry up and add its own objects to it, as the fish spawner tests do.
        more?.Invoke(scene);
        return scene;
    }

    public List<string> Events => Recorder.Events;

    /// <summary>
    /// Every goal defaults to zero, so a test names just the counters it wants; Mission(fishes: 5)
    /// asks for five fish within 60 seconds and pays nothing. The room flags are not parameters and
    /// are set on the result.
    /// </summary>
    public static MissionsInLevels Mission(string name = "Test", int fishes = 0, int mouses = 0, int brokeVasa = 0,
        int slippers = 0, int sofas = 0, int escapes = 0, float levelTime = 60f, int reward = 0) => new()
    {
        Name = name, Fishes = fishes, Mouses = mouses, BrokeVasa = brokeVasa, PipiInTapki = slippers,
        PodranoDivanov = sofas, CatEscape = escapes, LevelTime = levelTime, Reward = reward,
    };

    /// <summary>
    /// Turns "a b" into two assets with the ids a and b. Extra spaces are dropped, an empty string
    /// gives an empty list, and a repeated id gives two separate assets.
    /// </summary>
    public static List<ObjectID> Items(string ids) =>
        ids.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(id => DataAsset.Create<ObjectID>(id, o => o.id = id)).ToList();
}
