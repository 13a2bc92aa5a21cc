using System.Numerics;
using Hearth;
using WhiskerHouse.Tests.Gameplay.Abilities;

namespace WhiskerHouse.Tests.Gameplay.Dog;

/// <summary>
/// A dog on a small walkable grid (x and z from -6 to 6 on a wider floor, so a cat can stand off the grid), with all
/// eight states, four waypoints, a fear point and a bed; the game's cat spawned through a spawner; the whistle's
/// controller and the mission score. Every frame is one 0.02 s step of the manual clock.
/// </summary>
public abstract class DogTest : AbilityTest
{
    protected static readonly Vector3 DogStart = new(0f, 0f, -4f);
    protected static readonly Vector3 FearAt = new(5f, 0f, 5f);
    protected static readonly Vector3 BedAt = new(-4f, 0f, -4f);
    protected static readonly Vector3[] Route = [new(-5f, 0f, -5f), new(5f, 0f, -5f), new(5f, 0f, -2f), new(-5f, 0f, -2f)];
    protected static readonly float CatHeight = CatTemplates.Height / 2f + 0.01f;

    protected DogTest()
    {
        Grid = NavigationSystem.For(Engine).Bake(new NavGridSettings
        {
            Bounds = new Aabb(new Vector3(-6f, -0.5f, -6f), new Vector3(6f, 2f, 6f)),
            CellSize = 0.25f,
            AgentRadius = 0.25f,
            AgentHeight = 0.6f,
            StepHeight = 0.3f,
            LayerMask = ~(1 << CatTemplates.PlayerLayer),
        });
        Whistles = new SceneObject("WhistleController").AddComponent<WhistleController>();
        Progress = new SceneObject("MissionProgressController").AddComponent<MissionProgressController>();
        Cat = SpawnPlayer().Transform;
        PutCat(new Vector3(0f, CatHeight, 5f));

        var dog = new SceneObject("Dog");
        dog.Transform.Position = DogStart;
        DogView = SceneObject.Create("dogView", dog.Transform);
        Animator = DogView.AddComponent<Animator>(a => a.Controller = HouseDog.Controller);
        Agent = dog.AddComponent<NavAgent>(a => { a.Speed = 1.6f; a.Acceleration = 20f; });
        Senses = dog.AddComponent<DogPerciptionDistance>(p => p.dog = dog);
        Cloud = SceneObject.Create("FightCloud", dog.Transform);
        Cloud.SetActive(false);
        Stars = SceneObject.Create("Stars", dog.Transform);
        Stars.SetActive(false);
        Zzz = SceneObject.Create("Zzz", dog.Transform);
        Zzz.SetActive(false);
        var waypoints = Route.Select((p, i) => { var w = new SceneObject("Waypoint" + i); w.Transform.Position = p; return w.Transform; }).ToArray();
        var fear = new SceneObject("FearPoint");
        fear.Transform.Position = FearAt;
        Bed = new SceneObject("DogBed");
        Bed.Transform.Position = BedAt;

        States = SceneObject.Create("DogStates", dog.Transform);
        Patrol = States.AddComponent<DogPatrolState>(s => { s.waypoints = waypoints; s.agent = Agent; s.animator = Animator; s.dogPerciptionDistance = Senses; s.dogSpeed = 1.6f; });
        Chase = States.AddComponent<ChaseDogState>(s => { s.animator = Animator; s.navMeshAgent = Agent; s.dogSpeed = 3f; s.dogPerciptionDistance = Senses; });
        States.AddComponent<FearDogState>(s => { s.navMeshAgent = Agent; s.fearPoint = fear.Transform; s.animator = Animator; });
        States.AddComponent<FearingDogState>(s => s.animator = Animator);
        Fight = States.AddComponent<FightState>(s => { s.particleObject = Cloud; s.dogView = DogView.Transform; });
        States.AddComponent<KnockDownState>(s => { s.animator = Animator; s.starObject = Stars; });
        States.AddComponent<SleepDogState>(s => { s.sleepEffect = Zzz; s.animator = Animator; });
        States.AddComponent<ReturnToSleepState>(s => { s.navMeshAgent = Agent; s.homeObject = Bed; s.animator = Animator; });
        Controller = dog.AddComponent<DogController>(c => c.statesObject = States);
        Chase.OnEventTriggered += () => Escapes++;
        Step();
    }

    protected NavGrid Grid { get; }
    protected WhistleController Whistles { get; }
    protected MissionProgressController Progress { get; }
    protected Transform Cat { get; }
    protected SceneObject DogView { get; }
    protected Animator Animator { get; }
    protected NavAgent Agent { get; }
    protected DogPerciptionDistance Senses { get; }
    protected SceneObject Cloud { get; }
    protected SceneObject Stars { get; }
    protected SceneObject Zzz { get; }
    protected SceneObject Bed { get; }
    protected SceneObject States { get; }
    protected DogPatrolState Patrol { get; }
    protected ChaseDogState Chase { get; }
    protected FightState Fight { get; }
    protected DogController Controller { get; }
    protected int Escapes { get; private set; }

    /// <summary>The running state's type name.</summary>
    protected string Current => Controller.currentState?.GetType().Name ?? "none";

    /// <summary>Moves the cat at once (its controller follows the pose set).</summary>
    protected void PutCat(Vector3 at) => Cat.Position = at;

    /// <summary>Moves the dog at once, on the grid.</summary>
    protected void PutDog(Vector3 at) => Agent.Warp(at);

    /// <summary>Runs frames until the dog is in the named state, failing after <paramref name="seconds"/>.</summary>
    protected void RunUntil(string state, float seconds = 10f)
    {
        for (int i = 0; i < seconds / Dt && Current != state; i++) Step();
        Assert.Equal(state, Current);
    }

    /// <summary>The dog chasing the cat, which stands 2 units along x from it (on the grid).</summary>
    protected void StartChase(float side = 1f)
    {
        PutCat(Controller.Transform.Position + new Vector3(2f * side, CatHeight, 0f));
        RunUntil(nameof(ChaseDogState), 1f);
    }
}
