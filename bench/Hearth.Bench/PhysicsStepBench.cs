/*
 * Measures the physics step on a generated house, in two runs that each get their own host.
 * Measure builds the house, bakes the navigation grid over it, adds the agents, collects the
 * bodies once and then steps the host under FrameMeter. Walker and Wanderer keep the character and
 * the agents moving from inside the engine's own callbacks, while Kick disturbs the loose bodies
 * from the frame function, just before the step.
 */
using System.Numerics;

namespace Hearth.Bench;

/// <summary>
/// A house-sized level: walls and furniture, 200 loose bodies, 50 trigger zones, a walking character and 10 agents
/// wandering on a baked grid. Every frame is exactly one physics step. Run once with sleeping allowed (the usual case,
/// with 20 bodies kicked into the air every half second, so some are always moving) and once with every body kept
/// awake (the worst case).
/// </summary>
internal static class PhysicsStepBench
{
    private sealed class Walker : Behaviour
    {
        public CharacterController Controller = null!;
        private float angle;

        protected override void OnFixedUpdate()
        {
            // With nothing in the way, 2 units a second turning 0.6 radians a second traces a
            // circle of radius about 3.3, closed in about 10.5 s.
            angle += 0.6f * Time.DeltaTime;
            var dir = new Vector3(MathF.Cos(angle), 0, MathF.Sin(angle));
            Controller.Move(dir * (2f * Time.DeltaTime));
            Controller.Move(new Vector3(0, -1.5f * Time.DeltaTime, 0));
        }
    }

    private sealed class Wanderer : Behaviour
    {
        public NavAgent Agent = null!;
        /// <summary>
        /// One generator per agent, so an agent's destinations do not depend on the order in which
        /// the agents update.
        /// </summary>
        public Random Rng = null!;

        protected override void OnUpdate()
        {
            // An agent still waiting for a path or still on its way is left alone; one that ends
            // up with no path draws another point on its next update.
            if (Agent.PathPending || (Agent.HasPath && Agent.RemainingDistance > 0.1f)) return;
            Agent.SetDestination(new Vector3(Rng.NextSingle() * 16f - 8f, 0, Rng.NextSingle() * 16f - 8f));
        }
    }

    public static void Run()
    {
        Measure(canSleep: true);
        Measure(canSleep: false);
    }

    private static void Measure(bool canSleep)
    {
        var host = new HeadlessHost(new EngineOptions { PersistPreferences = false }, frameSeconds: 0.02);
        // The fixed seed gives both runs the same house. Kick draws from this generator too, so an
        // added or removed draw in BuildHouse also changes the kicks.
        var rng = new Random(1);
        host.Engine.Batch(() => BuildHouse(rng, canSleep));
        var nav = NavigationSystem.For(host.Engine);
        nav.Bake(new NavGridSettings
        {
            Bounds = new Aabb(new Vector3(-10, -0.5f, -10), new Vector3(10, 3, 10)),
            CellSize = 0.2f,
            AgentRadius = 0.3f,
            AgentHeight = 1.2f,
        });
        host.Engine.Batch(() =>
        {
            for (int i = 0; i < 10; i++)
            {
                var obj = new SceneObject($"Agent {i}");
                // The agents start in a row along z = -8, from x = -8 to 7.3, within the baked
                // bounds.
                obj.Transform.Position = new Vector3(-8f + i * 1.7f, 0, -8f);
                var agent = obj.AddComponent<NavAgent>(a => a.Speed = 1.5f);
                obj.AddComponent<Wanderer>(w => { w.Agent = agent; w.Rng = new Random(100 + i); });
            }
        });
        var physics = PhysicsSystem.For(host.Engine);
        var bodies = host.Engine.Scenes.FindAll<Body>(false);
        string label = canSleep ? "physics step (bodies may sleep, 20 kicked every 0.5 s)" : "physics step (all bodies awake)";
        int step = 0;
        long asleep = 0, counted = 0;
        FrameMeter.Measure(label, () =>
        {
            if (++step % KickEverySteps == 0) Kick(bodies, step / KickEverySteps, rng);
            host.Step();
            // The warm-up calls this function too, so the average covers those frames as well as
            // the measured ones.
            asleep += physics.SleepingBodyCount;
            counted++;
        }, warmup: 500, frames: 2000);
        // The 200 is the number of loose bodies BuildHouse creates; change both together.
        Console.WriteLine(FormattableString.Invariant(
            $"  {physics.ColliderCount} colliders, {bodies.Length} bodies, {200 - asleep / (double)counted:0} of them awake on average"));
    }

    /// <summary>
    /// At 0.02 s a step, 25 steps make the half second named in the label.
    /// </summary>
    private const int KickEverySteps = 25;

    // Twenty bodies at a time, in turn, get an upward push in a random direction.
    private static void Kick(Body[] bodies, int round, Random rng)
    {
        for (int i = 0; i < 20; i++)
        {
            // Rounds start at 1, with bodies 20 to 39; round 9 takes 180 to 199 and round 10 wraps
            // round to 0 to 19.
            var b = bodies[(round * 20 + i) % bodies.Length];
            b.AddForce(new Vector3(rng.NextSingle() - 0.5f, 2f, rng.NextSingle() - 0.5f), ForceKind.VelocityChange);
        }
    }

    private static void BuildHouse(Random rng, bool canSleep)
    {
        // Centred at -0.25 and 0.5 thick, the floor has its top at y = 0, the height everything
        // else is placed from.
        Box("Floor", new Vector3(0, -0.25f, 0), new Vector3(20, 0.5f, 20));
        Box("North", new Vector3(0, 1.25f, -10), new Vector3(20, 2.5f, 0.2f));
        Box("South", new Vector3(0, 1.25f, 10), new Vector3(20, 2.5f, 0.2f));
        Box("West", new Vector3(-10, 1.25f, 0), new Vector3(0.2f, 2.5f, 20));
        Box("East", new Vector3(10, 1.25f, 0), new Vector3(0.2f, 2.5f, 20));
        // The inner walls stop short of the outer ones. This one runs from z = -9 to -1, leaving
        // 0.9 to the north wall's face, where an agent of radius 0.3 needs 0.6.
        Box("Inner 1", new Vector3(0, 1.25f, -5), new Vector3(0.2f, 2.5f, 8));
        Box("Inner 2", new Vector3(-5, 1.25f, 2), new Vector3(8, 2.5f, 0.2f));
        Box("Inner 3", new Vector3(5, 1.25f, 4), new Vector3(0.2f, 2.5f, 8));
        for (int i = 0; i < 20; i++)
        {
            var size = new Vector3(0.5f + rng.NextSingle(), 0.4f + rng.NextSingle() * 0.6f, 0.5f + rng.NextSingle());
            // Half the height as the centre's y stands the piece on the floor.
            var pos = new Vector3(rng.NextSingle() * 18f - 9f, size.Y / 2f, rng.NextSingle() * 18f - 9f);
            Box($"Furniture {i}", pos, size, MathUtil.YawRotation(rng.NextSingle() * 90f));
        }
        for (int i = 0; i < 50; i++)
        {
            var zone = Box($"Zone {i}", new Vector3(rng.NextSingle() * 18f - 9f, 0.5f, rng.NextSingle() * 18f - 9f), new Vector3(1, 1, 1));
            zone.GetComponent<BoxCollider>()!.IsTrigger = true;
        }
        for (int i = 0; i < 200; i++)
        {
            var obj = new SceneObject($"Loose {i}");
            // Loose bodies start 1 to 3 units up, so they fall and settle during the warm-up.
            obj.Transform.Position = new Vector3(rng.NextSingle() * 18f - 9f, 1f + rng.NextSingle() * 2f, rng.NextSingle() * 18f - 9f);
            if (i % 2 == 0) obj.AddComponent<BoxCollider>(c => c.Size = new Vector3(0.3f));
            else obj.AddComponent<SphereCollider>(c => c.Radius = 0.15f);
            obj.AddComponent<Body>(b => { b.CanSleep = canSleep; b.Mass = 0.5f; });
        }
        var cat = new SceneObject("Cat");
        cat.Transform.Position = new Vector3(2, 0.05f, 2);
        // A centre at half the height puts the capsule's foot at the object's position, 0.05 above
        // the floor.
        var cc = cat.AddComponent<CharacterController>(c => { c.Radius = 0.25f; c.Height = 0.6f; c.Center = new Vector3(0, 0.3f, 0); c.PushSpeed = 2f; });
        cat.AddComponent<Walker>(w => w.Controller = cc);
    }

    private static SceneObject Box(string name, Vector3 position, Vector3 size, Quaternion? rotation = null)
    {
        var obj = new SceneObject(name);
        obj.Transform.Position = position;
        if (rotation is { } r) obj.Transform.Rotation = r;
        obj.AddComponent<BoxCollider>(c => c.Size = size);
        return obj;
    }
}
