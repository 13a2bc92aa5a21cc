/*
 * Exercises trigger events end to end: a recording component on each object turns the enter, stay
 * and exit callbacks into text, and the tests compare those logs after a known number of physics
 * steps. A static zone and a gravity-free ball are the usual pair, while two tests send a
 * character controller through a zone instead. Positions, layers and tags are set before the first
 * step, because that step is where overlaps are first reported. Some exits are checked without a
 * step in between, so the timing of events matters as much as their number.
 */
using System.Numerics;

namespace Hearth.Tests.Physics;

public class TriggerTests : PhysicsTest
{
    /// <summary>
    /// Entries are kept in call order, and the other object's tag is read when the callback runs.
    /// Tags must therefore be set before stepping, or the expected text will not match.
    /// </summary>
    private sealed class Recorder : Behaviour
    {
        public readonly List<string> Log = new();
        protected override void OnTriggerEnter(Collider other) => Log.Add("enter " + other.Tag);
        protected override void OnTriggerStay(Collider other) => Log.Add("stay " + other.Tag);
        protected override void OnTriggerExit(Collider other) => Log.Add("exit " + other.Tag);
        public int Count(string entry) => Log.Count(e => e == entry);
    }

    private static (SceneObject zone, Recorder log) Zone(Vector3 position, Vector3 size, string tag = "zone")
    {
        var zone = Box("Zone", position, size, trigger: true);
        zone.Tag = tag;
        return (zone, zone.AddComponent<Recorder>());
    }

    /// <summary>
    /// With gravity off the ball stays where it was put, so the step count alone decides which
    /// events it gets.
    /// </summary>
    private static (SceneObject ball, Recorder log) Ball(Vector3 position, float radius = 0.25f)
    {
        var ball = Sphere("Ball", position, radius);
        ball.Tag = "ball";
        Dynamic(ball).UseGravity = false;
        return (ball, ball.AddComponent<Recorder>());
    }

    [Fact]
    public void A_body_that_starts_inside_enters_once_then_stays_every_step()
    {
        var (_, zoneLog) = Zone(Vector3.Zero, new Vector3(4, 4, 4));
        var (_, ballLog) = Ball(Vector3.Zero);
        Step(5);
        // The step that reports enter does not also report stay, so five steps give one enter and
        // four stays.
        Assert.Equal(new[] { "enter ball", "stay ball", "stay ball", "stay ball", "stay ball" }, zoneLog.Log);
        Assert.Equal(new[] { "enter zone", "stay zone", "stay zone", "stay zone", "stay zone" }, ballLog.Log);
    }

    [Fact]
    public void Destroying_an_object_inside_sends_one_exit_to_the_other_side_only()
    {
        var (_, zoneLog) = Zone(Vector3.Zero, new Vector3(4, 4, 4));
        var (ball, ballLog) = Ball(Vector3.Zero);
        Step(3);
        HearthObject.Destroy(ball);
        Step(3);
        Assert.Equal(1, zoneLog.Count("exit ball"));
        Assert.Equal("exit ball", zoneLog.Log[^1]);
        Assert.DoesNotContain(ballLog.Log, e => e.StartsWith("exit"));
        // One collider, the zone's, must be left in the world once the ball is destroyed.
        Assert.Equal(0, World.ColliderCount - 1);
    }

    [Fact]
    public void Disabling_a_collider_exits_and_enabling_it_enters_again()
    {
        var (zone, zoneLog) = Zone(Vector3.Zero, new Vector3(4, 4, 4));
        var (_, ballLog) = Ball(Vector3.Zero);
        Step(2);
        zone.GetComponent<BoxCollider>()!.Enabled = false;
        // No step runs between disabling and this check, so the exit has to be sent from within
        // the setter. The later SetActive(false) is held to the same rule.
        Assert.Equal("exit zone", ballLog.Log[^1]);
        Step(2);
        Assert.Equal("exit zone", ballLog.Log[^1]);
        zone.GetComponent<BoxCollider>()!.Enabled = true;
        Step(1);
        Assert.Equal("enter zone", ballLog.Log[^1]);
        zone.SetActive(false);
        Assert.Equal("exit zone", ballLog.Log[^1]);
        // One enter came from the first step and one from the step after enabling again.
        Assert.Equal(2, zoneLog.Count("enter ball"));
    }

    [Fact]
    public void A_fast_body_crossing_a_thin_trigger_within_one_step_enters_and_exits()
    {
        var (_, zoneLog) = Zone(new Vector3(0, 0, -5), new Vector3(4, 4, 0.02f));
        var (ball, _) = Ball(Vector3.Zero, 0.1f);
        ball.GetComponent<Body>()!.Velocity = new Vector3(0, 0, -100f);   // 2 m per step
        Step(6);
        Assert.True(ball.Transform.Position.Z < -10f);
        // At 2 m per step the ball goes from z = -4 to z = -6, over a zone spanning only -5.01 to
        // -4.99. It overlaps the zone at no step's end, so the crossing must be found along the
        // path, and no stay lies between enter and exit.
        Assert.Equal(new[] { "enter ball", "exit ball" }, zoneLog.Log);
    }

    [Fact]
    public void A_character_walking_through_a_zone_is_seen_by_the_zone_and_gets_the_zone_tag()
    {
        Floor();
        var (_, zoneLog) = Zone(new Vector3(2, 0.5f, 0), new Vector3(1, 1, 4), tag: "npc");
        var cc = Character(Vector3.Zero);
        cc.SceneObject.Tag = "Player";
        var catLog = cc.SceneObject.AddComponent<Recorder>();
        for (int i = 0; i < 100; i++)
        {
            // The zone covers x from 1.5 to 2.5. At 0.02 s a step, 100 moves carry the character
            // about 4 m, in one side and out of the other, while the small downward part presses
            // it to the floor.
            cc.Move(new Vector3(2f * Dt, -0.03f, 0));
            Step(1);
        }
        Assert.Equal(1, catLog.Count("enter npc"));
        Assert.Equal(1, catLog.Count("exit npc"));
        Assert.Equal(1, zoneLog.Count("enter Player"));
        Assert.True(zoneLog.Count("stay Player") > 5);
    }

    [Fact]
    public void Layers_that_do_not_collide_never_meet()
    {
        var (zone, zoneLog) = Zone(Vector3.Zero, new Vector3(4, 4, 4));
        var (ball, _) = Ball(Vector3.Zero);
        zone.Layer = 2;
        ball.Layer = 7;
        World.SetLayerCollision(2, 7, false);
        Step(3);
        Assert.Empty(zoneLog.Log);
        // The pair is switched off as (2, 7) and on again as (7, 2), so the order of the two
        // layers must not matter. The ball already overlaps the zone, and the next step reports it
        // as a new enter.
        World.SetLayerCollision(7, 2, true);
        Step(1);
        Assert.Equal(new[] { "enter ball" }, zoneLog.Log);
    }

    private sealed class Hider : Behaviour
    {
        protected override void OnTriggerEnter(Collider other)
        {
            if (other.CompareTag("Player")) SceneObject.SetActive(false);
        }
    }

    [Fact]
    public void A_handler_that_deactivates_its_object_inside_enter_leaves_a_consistent_state()
    {
        var (zone, _) = Zone(Vector3.Zero, new Vector3(2, 2, 2));
        zone.AddComponent<Hider>();
        var (ball, ballLog) = Ball(Vector3.Zero);
        ball.Tag = "Player";
        Step(3);
        Assert.False(zone.ActiveSelf);
        // The zone switches itself off while handling its own enter, so the ball must hear neither
        // an enter nor an exit that has no enter before it.
        Assert.Empty(ballLog.Log);
    }

    [Theory]
    [InlineData(true, 0)]
    [InlineData(false, 1)]
    public void A_character_controller_put_down_by_code_crosses_no_trigger_on_the_way_but_one_that_walks_through_does(bool teleport, int entries)
    {
        var (_, zoneLog) = Zone(new Vector3(0, 0, 2), new Vector3(1, 2, 0.5f));
        var walker = new SceneObject("Walker") { Tag = "walker" };
        walker.Transform.Position = Vector3.Zero;
        var controller = walker.AddComponent<CharacterController>(c => { c.Radius = 0.2f; c.Height = 0.6f; });
        Step(2);

        // The zone spans z from 1.75 to 2.25, between start and goal. Writing the position jumps
        // over it, while Move sweeps the path and must report the zone, although both end at
        // exactly z = 4.
        if (teleport) walker.Transform.Position = new Vector3(0, 0, 4);
        else controller.Move(new Vector3(0, 0, 4));
        Step(2);

        Assert.Equal(new Vector3(0, 0, 4), walker.Transform.Position);
        Assert.Equal(entries, zoneLog.Count("enter walker"));
    }
}
