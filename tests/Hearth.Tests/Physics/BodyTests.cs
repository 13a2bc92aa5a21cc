/*
 * Drops, pushes and shoots simple bodies and checks where they end up after a fixed number of 0.02
 * s steps. Most expected values follow from that step length and a mass of 1 kg. One test builds
 * its own engine twice instead of using the fixture's world, to show that equal input gives equal
 * results.
 */
using System.Numerics;

namespace Hearth.Tests.Physics;

public class BodyTests : PhysicsTest
{
    [Fact]
    public void A_box_dropped_on_the_floor_comes_to_rest_without_jitter_and_sleeps()
    {
        Floor();
        var crate = Box("Crate", new Vector3(0, 2, 0), new Vector3(0.5f, 0.5f, 0.5f));
        var body = Dynamic(crate);
        var top = Box("Top", new Vector3(0.1f, 3, 0), new Vector3(0.4f, 0.4f, 0.4f));
        Dynamic(top);
        Step(150);
        var rest = crate.Transform.Position;
        AssertNear(0.25f, rest.Y, 0.01f, "resting height");
        // The crate's top is at 0.5 and half of the upper box is 0.2, hence 0.7. The tolerance is
        // wider than for the crate because two contacts add up.
        AssertNear(0.7f, top.Transform.Position.Y, 0.015f, "stacked height");
        Step(50);
        Assert.True(body.IsSleeping);
        // A sleeping body must not move at all, so the position is compared exactly.
        Assert.Equal(rest, crate.Transform.Position);
    }

    [Fact]
    public void A_force_acts_over_one_step_and_an_impulse_at_once()
    {
        var cheese = Sphere("Cheese", Vector3.Zero, 0.1f);
        var body = Dynamic(cheese);
        body.UseGravity = false;
        body.AddForce(new Vector3(0, 0, -200f));
        Step(1);
        AssertNear(-4f, body.Velocity.Z, 1e-4f, "200 N for one 0.02 s step on 1 kg");
        // The impulse is checked with no step in between, since it changes the velocity at once: 3
        // / 1 kg = 3.
        body.AddForce(new Vector3(3, 0, 0), ForceKind.Impulse);
        AssertNear(3f, body.Velocity.X, 1e-5f);
        body.Drag = 1f;
        Step(50);
        // The speed starts at 5, from (3, 0, -4), and drag 1 over one second leaves about 5 / e =
        // 1.84. A force that went on acting after its step would break the limit.
        Assert.True(body.Velocity.Length() < 2f);
    }

    [Fact]
    public void A_fast_body_does_not_pass_through_a_thin_wall()
    {
        Floor();
        Box("Wall", new Vector3(0, 1, -5), new Vector3(4, 2, 0.05f));
        var ball = Sphere("Ball", new Vector3(0, 1, 0), 0.1f);
        var body = Dynamic(ball);
        body.UseGravity = false;
        // At this speed the ball covers 3 units a step, from z = -3 to -6, and would skip the 0.05
        // thick wall if only its end positions were tested.
        body.Velocity = new Vector3(0, 0, -150f);
        Step(10);
        Assert.True(ball.Transform.Position.Z > -5f + 0.1f, $"tunnelled: {ball.Transform.Position}");
    }

    [Fact]
    public void A_kinematic_body_pushes_a_dynamic_one_and_collision_handlers_see_it()
    {
        Floor();
        var pusher = Box("Pusher", new Vector3(-2, 0.5f, 0), Vector3.One);
        var kinematic = pusher.AddComponent<Body>(b => b.IsKinematic = true);
        var crate = Box("Crate", new Vector3(0, 0.25f, 0), new Vector3(0.5f, 0.5f, 0.5f));
        Dynamic(crate);
        var log = crate.AddComponent<ContactLog>();
        Step(30);
        for (int i = 1; i <= 60; i++)
        {
            // Each target is 0.04 further on and is carried out by the step that follows, a steady
            // 2 units per second. The pusher ends at x = 0.4 with its front at 0.9, so the crate
            // has to be near 1.15.
            kinematic.MovePosition(new Vector3(-2 + i * 0.04f, 0.5f, 0));
            Step(1);
        }
        Assert.True(crate.Transform.Position.X > 0.6f, $"not pushed: {crate.Transform.Position}");
        Assert.Contains("enter Floor", log.Entries);
        // One enter for the whole push: the contact does not flicker while the pusher keeps moving.
        Assert.Single(log.Entries, e => e == "enter Pusher");
        Assert.DoesNotContain("exit Pusher", log.Entries);
    }

    private sealed class ContactLog : Behaviour
    {
        public readonly List<string> Entries = new();
        protected override void OnCollisionEnter(in Collision collision) => Entries.Add("enter " + collision.Collider.Name);
        protected override void OnCollisionExit(in Collision collision) => Entries.Add("exit " + collision.Collider.Name);
    }

    [Fact]
    public void Two_worlds_fed_the_same_steps_end_in_the_same_state()
    {
        var first = Simulate();
        var second = Simulate();
        Assert.Equal(first, second);
    }

    /// <summary>
    /// Builds a fresh engine, drops 60 bodies drawn from a fixed seed and returns their final
    /// positions. The current engine is reset before returning so that the next run starts clean,
    /// and the positions are read before that.
    /// </summary>
    private static Vector3[] Simulate()
    {
        var host = new HeadlessHost(new EngineOptions { PersistPreferences = false }, 0.02);
        var rng = new Random(5);
        var bodies = new List<SceneObject>();
        host.Engine.Batch(() =>
        {
            Floor();
            for (int i = 0; i < 60; i++)
            {
                // The order of the three draws is part of the input: changing it changes the
                // scene, though equally for both runs.
                var p = new Vector3(rng.NextSingle() * 4 - 2, 0.5f + rng.NextSingle() * 4, rng.NextSingle() * 4 - 2);
                var obj = i % 2 == 0 ? Box($"B{i}", p, new Vector3(0.4f)) : Sphere($"S{i}", p, 0.2f);
                Dynamic(obj);
                bodies.Add(obj);
            }
        });
        host.Step(200);
        var result = bodies.Select(b => b.Transform.Position).ToArray();
        Engine.ResetCurrent();
        return result;
    }

    [Fact]
    public void Rays_find_every_one_of_many_static_colliders()
    {
        for (int i = 0; i < 120; i++) Box($"Post {i}", new Vector3(i * 2f, 0, 0), new Vector3(0.5f, 1, 0.5f));
        var hits = new List<RayHit>();
        Assert.Equal(120, World.RayCastAll(new Vector3(-5, 0, 0), Vector3.UnitX, hits));
        // The posts stand along the ray in order of their index, so this also checks that the hits
        // come sorted by distance.
        for (int i = 0; i < 120; i++) Assert.Equal($"Post {i}", hits[i].Collider.Name);
    }
}
