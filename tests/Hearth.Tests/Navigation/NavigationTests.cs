/*
 * Bakes walkable grids from small walled scenes and checks them in three ways: by asking whether
 * points are walkable, by reading the corners of paths, and by stepping an agent and sampling
 * where it goes. The colliders have to stand before the bake, since the grid is made from them; a
 * door that moves later is brought into the grid by rebaking the region around it. Agents are not
 * handed a grid but find the one baked through the engine's navigation system, so those tests bake
 * before they set a destination. The base class supplies the world, the shape helpers and the
 * fixed time step.
 */
using System.Numerics;
using Hearth.Tests.Physics;

namespace Hearth.Tests.Navigation;

public class NavigationTests : PhysicsTest
{
    private NavigationSystem Nav => NavigationSystem.For(Engine);

    private static readonly Aabb Room = new(new Vector3(-5, -1, -5), new Vector3(5, 3, 5));

    /// <summary>A 10 by 10 room with walls all round.</summary>
    private static void BuildRoom()
    {
        Floor(20);
        // Each wall is 0.5 thick and centred 5.25 out, so its inner face lies at 5, on the edge of
        // the baked bounds. The length of 11 makes the walls overlap at the corners and leaves no
        // gap there.
        Box("North", new Vector3(0, 1, -5.25f), new Vector3(11, 2, 0.5f));
        Box("South", new Vector3(0, 1, 5.25f), new Vector3(11, 2, 0.5f));
        Box("West", new Vector3(-5.25f, 1, 0), new Vector3(0.5f, 2, 11));
        Box("East", new Vector3(5.25f, 1, 0), new Vector3(0.5f, 2, 11));
    }

    /// <summary>
    /// The bake goes through the navigation system, where agents look the grid up, so a test that
    /// only needs an agent can ignore the returned value. The room's 10 units at 0.2 a cell give 50
    /// cells a side.
    /// </summary>
    private NavGrid Bake(float radius = 0.3f) => Nav.Bake(new NavGridSettings { Bounds = Room, CellSize = 0.2f, AgentRadius = radius, AgentHeight = 1.2f });

    /// <summary>
    /// With an acceleration of 6 the agent reaches its speed of 2 in a third of a second, about 17
    /// steps of 0.02 s. The step counts in the tests allow for that.
    /// </summary>
    private static NavAgent Agent(Vector3 at)
    {
        var obj = new SceneObject("Agent");
        obj.Transform.Position = at;
        return obj.AddComponent<NavAgent>(a => { a.Speed = 2f; a.Acceleration = 6f; });
    }

    /// <summary>
    /// Horizontal distance from a point to an upright box, zero inside it; height is ignored. For p
    /// = (-1.3, 0, 0) and a box at the origin with half size (1, 0.4, 2), the differences are 0.3
    /// in x and -2 in z. The negative one is clamped to 0, which leaves 0.3.
    /// </summary>
    private static float DistanceToBox(Vector3 p, Vector3 centre, Vector3 half)
    {
        var d = Vector3.Max(Vector3.Abs(new Vector3(p.X - centre.X, 0, p.Z - centre.Z)) - new Vector3(half.X, 0, half.Z), Vector3.Zero);
        return d.Length();
    }

    [Fact]
    public void Bake_keeps_the_agent_radius_from_walls_and_furniture_and_lets_low_things_pass()
    {
        BuildRoom();
        Box("Table", new Vector3(0, 0.4f, 0), new Vector3(2, 0.8f, 1));
        Box("Rug", new Vector3(-3, 0.01f, 3), new Vector3(1, 0.02f, 1));
        var grid = Bake();
        Assert.True(grid.IsOnGrid(new Vector3(-3, 0.02f, 3), 0.3f), "a rug lower than a step is walked over");
        // The table top is at 0.8, beyond the 0.3 of height allowed here, so a hit on the top
        // cannot pass for floor beneath the table.
        Assert.False(grid.IsOnGrid(new Vector3(0, 0, 0), 0.3f), "under the table");
        Assert.True(grid.IsOnGrid(new Vector3(0, 0.8f, 0), 0.05f), "the table top is a floor of its own");
        // The table ends at x = 1, so this point is 0.1 away, less than the agent radius of 0.3,
        // while x = 1.5 is 0.5 away. The wall face is at x = 5, which puts 4.85 only 0.15 from it.
        Assert.False(grid.IsOnGrid(new Vector3(1.1f, 0, 0), 0.3f), "within the radius of the table");
        Assert.True(grid.IsOnGrid(new Vector3(1.5f, 0, 0), 0.3f), "clear of the table");
        Assert.False(grid.IsOnGrid(new Vector3(4.85f, 0, 0), 0.3f), "within the radius of a wall");
        // The point is 0.2 from the table and must be moved to at least x = 1.3, well inside the
        // search range of 0.5. The height check then proves that the floor was chosen and not the
        // table top.
        Assert.True(grid.TryFindNearestPoint(new Vector3(1.2f, 0, 0), 0.5f, out var p));
        Assert.True(grid.IsOnGrid(p, 0.05f));
        AssertNear(0f, p.Y, 1e-4f);
        // The nearest floor clear of the wall is at about x = 4.7, and a search of 0.1 from 4.9
        // gets no further than 4.8, so it has to fail.
        Assert.False(grid.TryFindNearestPoint(new Vector3(4.9f, 0, 0), 0.1f, out _));
    }

    [Fact]
    public void Paths_go_around_furniture_and_take_the_straight_line_when_clear()
    {
        BuildRoom();
        var tableCentre = new Vector3(0, 0.4f, 0);
        var tableHalf = new Vector3(1, 0.4f, 2);
        Box("Table", tableCentre, tableHalf * 2);
        var grid = Bake();
        var corners = new List<Vector3>();
        Assert.Equal(NavPathStatus.Complete, grid.FindPath(new Vector3(-3, 0, 0), new Vector3(3, 0, 0), corners));
        Assert.True(corners.Count >= 2, "a detour needs corners");
        // The corner list leaves out the start point, so the first leg has to be measured from the
        // start itself.
        var from = new Vector3(-3, 0, 0);
        foreach (var c in corners)
        {
            for (int i = 0; i <= 50; i++)
            {
                var p = Vector3.Lerp(from, c, i / 50f);
                // The limit is the agent radius of 0.3 less 0.01 for rounding. Sampling 51 points
                // on each leg catches a leg that cuts a table corner between two good end points.
                Assert.True(DistanceToBox(p, tableCentre, tableHalf) >= 0.29f, $"path passes too near the table at {p}");
            }
            from = c;
        }
        Assert.Equal(new Vector3(3, 0, 0), corners[^1]);

        // At z = -4 the line passes 2 units clear of the table, whose edge is at z = -2. The list
        // still holds the detour's corners, so a single entry also shows that FindPath replaces
        // old contents.
        Assert.Equal(NavPathStatus.Complete, grid.FindPath(new Vector3(-3, 0, -4), new Vector3(3, 0, -4), corners));
        Assert.Single(corners);
    }

    [Fact]
    public void An_agent_walks_through_the_doorway_never_into_the_wall_and_stops_at_the_goal()
    {
        BuildRoom();
        // A dividing wall at x = 0 with a doorway at z in [3, 4.5).
        Box("Divider", new Vector3(0, 1, -1.25f), new Vector3(0.2f, 2, 8.5f));
        Bake();
        var agent = Agent(new Vector3(-3, 0, -3));
        Assert.True(agent.IsOnGrid);
        Assert.True(agent.SetDestination(new Vector3(3, 0, -3)));
        // SetDestination only accepts the request; the path is worked out during a later step, so
        // it is still pending here.
        Assert.True(agent.PathPending);
        var positions = new List<Vector3>();
        // 600 steps are 12 seconds, or up to 24 units at speed 2. The way round the end of the
        // divider at z = 3 is about 14 units, so the agent has time to arrive and come to rest.
        for (int i = 0; i < 600; i++)
        {
            Step(1);
            positions.Add(agent.Transform.Position);
        }
        Assert.False(agent.PathPending);
        Assert.Equal(NavPathStatus.Complete, agent.PathStatus);
        foreach (var p in positions)
            Assert.True(DistanceToBox(p, new Vector3(0, 1, -1.25f), new Vector3(0.1f, 1, 4.25f)) >= 0.29f, $"agent in the wall at {p}");
        var end = agent.Transform.Position;
        Assert.True((end - new Vector3(3, 0, -3)).Length() < 0.01f, $"did not arrive: {end}");
        Assert.Equal(Vector3.Zero, agent.Velocity);
        Assert.True(agent.RemainingDistance < 0.01f);
        // Exact equality is meant: an agent that has arrived must not creep or swing about its
        // goal.
        Step(30);
        Assert.Equal(end, agent.Transform.Position);
    }

    [Fact]
    public void Stopping_distance_stop_speed_and_warp()
    {
        BuildRoom();
        Bake();
        var agent = Agent(new Vector3(-4, 0, 0));
        agent.StoppingDistance = 1f;
        agent.SetDestination(new Vector3(4, 0, 0));
        Step(1);
        Assert.True(agent.HasPath);
        // One step of 0.02 s at an acceleration of 6 can add at most 0.12 to the speed, so a jump
        // straight to cruising speed fails here.
        Assert.True(agent.Velocity.Length() > 0f && agent.Velocity.Length() <= agent.Acceleration * Dt + 1e-4f, "starts from rest");
        Step(60);
        float speed = agent.Velocity.Length();
        AssertNear(agent.Speed, speed, 1e-3f, "cruising speed");

        // Stopping holds the agent at once, with no braking distance, but keeps its path. Clearing
        // the flag is therefore enough to make it walk on without a new destination.
        agent.IsStopped = true;
        var held = agent.Transform.Position;
        Step(10);
        Assert.Equal(held, agent.Transform.Position);
        Assert.Equal(Vector3.Zero, agent.Velocity);
        agent.IsStopped = false;
        Step(400);
        // The goal is at x = 4 and the stopping distance is 1, hence 3. The remaining distance is
        // still counted to the goal itself, so it reads 1 and not 0.
        AssertNear(3f, agent.Transform.Position.X, 0.01f, "stops one unit short");
        AssertNear(1f, agent.RemainingDistance, 0.01f, "remaining");

        Assert.True(agent.Warp(new Vector3(-2, 0, 2)));
        Assert.False(agent.HasPath);
        Assert.Equal(new Vector3(-2, 0, 2), agent.Transform.Position);
        // This point lies outside the baked bounds. The failed warp leaves the agent off the grid,
        // and an agent off the grid has its destinations refused.
        Assert.False(agent.Warp(new Vector3(30, 0, 30)));
        Assert.False(agent.IsOnGrid);
        Assert.False(agent.SetDestination(Vector3.Zero));
    }

    [Fact]
    public void An_unreachable_goal_gives_a_partial_path_to_the_nearest_reachable_point()
    {
        BuildRoom();
        // A closed box room in the corner: its inside is walkable but cut off.
        Box("W1", new Vector3(2.5f, 1, 2.7f), new Vector3(0.2f, 2, 4.6f));
        Box("W2", new Vector3(3.8f, 1, 0.5f), new Vector3(2.8f, 2, 0.2f));
        var grid = Bake(0.2f);
        var corners = new List<Vector3>();
        var status = grid.FindPath(new Vector3(-3, 0, -3), new Vector3(4, 0, 3), corners);
        Assert.Equal(NavPathStatus.Partial, status);
        var end = corners[^1];
        Assert.True(end.X < 2.5f || end.Z < 0.5f, $"the partial path got inside: {end}");
        // With a radius of 0.2 the nearest reachable spot is beside the first wall at about (2.2,
        // 0, 3), 1.8 from the goal. South of the second wall the best is about 2.8 away, so the
        // limit of 2.5 also rejects ending on the wrong side.
        Assert.True((end - new Vector3(4, 0, 3)).Length() < 2.5f, $"the partial path ends far away: {end}");
    }

    // A wall across the room at z = 0 with a doorway at x in [-0.6, 0.6] and a far gap at x in [3.4, 5).
    private static readonly Aabb Doorway = new(new Vector3(-0.6f, 0, -0.1f), new Vector3(0.6f, 2, 0.1f));
    private static readonly Vector3 DoorClosed = new(0, 1, 0);
    /// <summary>
    /// At x = -2 the door covers -2.6 to -1.4, wholly inside the left wall, which has the same
    /// thickness and height. An open door thus adds nothing to the grid, and rebaking the doorway
    /// alone is enough when it slides.
    /// </summary>
    private static readonly Vector3 DoorInPocket = new(-2, 1, 0);

    public enum DoorKind { ColliderSwitched, SlidIntoPlace }

    /// <summary>A door that opens and closes by its collider being switched, or by sliding out of a pocket in the wall.</summary>
    private sealed class Door
    {
        private readonly BoxCollider collider;
        private readonly DoorKind kind;

        public Door(DoorKind kind)
        {
            this.kind = kind;
            collider = Box("Door", kind == DoorKind.SlidIntoPlace ? DoorInPocket : DoorClosed, new Vector3(1.2f, 2, 0.2f))
                .GetComponent<BoxCollider>()!;
            if (kind == DoorKind.ColliderSwitched) collider.Enabled = false;
        }

        public void Close()
        {
            if (kind == DoorKind.ColliderSwitched) collider.Enabled = true;
            else collider.Transform.Position = DoorClosed;
        }

        public void Open()
        {
            if (kind == DoorKind.ColliderSwitched) collider.Enabled = false;
            else collider.Transform.Position = DoorInPocket;
        }
    }

    /// <summary>
    /// The left wall covers x from -5 to -0.6 and the right one from 0.6 to 3.4. The gap beyond it
    /// keeps the goal reachable with the door closed, so the path gets longer but stays complete.
    /// </summary>
    private static void BuildDividedRoom()
    {
        BuildRoom();
        Box("Wall left", new Vector3(-2.8f, 1, 0), new Vector3(4.4f, 2, 0.2f));
        Box("Wall right", new Vector3(2f, 1, 0), new Vector3(2.8f, 2, 0.2f));
    }

    /// <summary>
    /// Expects two grids baked with the same settings, so that cell indexes match. Heights are
    /// compared only on walkable cells, and exactly, since a partial rebake must give the same
    /// result as a full one.
    /// </summary>
    private static void AssertSameCells(NavGrid expected, NavGrid actual)
    {
        for (int z = 0; z < expected.Depth; z++)
            for (int x = 0; x < expected.Width; x++)
            {
                Assert.True(expected.IsWalkable(x, z) == actual.IsWalkable(x, z), $"cell {x}, {z} ({expected.CellCentre(x, z)}) differs from a fresh bake");
                if (expected.IsWalkable(x, z)) Assert.Equal(expected.HeightAt(x, z), actual.HeightAt(x, z));
            }
    }

    /// <summary>
    /// Tells whether a leg passes z = 0 on the door's side of the room. It finds x where the leg
    /// meets that line: (0, 0, -3) to (0, 0, 3) meets it at x = 0 and counts, while a leg through
    /// the far gap meets it at 3.4 or more and does not.
    /// </summary>
    private static bool CrossesDoorway(Vector3 from, Vector3 to)
    {
        if ((from.Z < 0) == (to.Z < 0) || from.Z == to.Z) return false;
        float x = from.X + (to.X - from.X) * (0f - from.Z) / (to.Z - from.Z);
        return x < 1f;
    }

    [Theory]
    [InlineData(DoorKind.ColliderSwitched)]
    [InlineData(DoorKind.SlidIntoPlace)]
    public void Rebaking_a_doorway_blocks_the_path_when_the_door_closes_and_restores_it_when_it_opens(DoorKind kind)
    {
        BuildDividedRoom();
        var door = new Door(kind);
        Step(2);
        var grid = Bake();
        var settings = grid.Settings;
        var start = new Vector3(0, 0, -3);
        var goal = new Vector3(0, 0, 3);
        var corners = new List<Vector3>();
        Assert.Equal(NavPathStatus.Complete, grid.FindPath(start, goal, corners));
        Assert.Single(corners);

        door.Close();
        Step(2);
        grid.Rebake(World, Doorway);
        // A closed door also blocks cells up to an agent radius outside the given box. Comparing
        // the whole grid with a fresh bake catches a rebake that updates only the cells within the
        // box.
        AssertSameCells(NavGrid.Bake(World, settings), grid);
        Assert.Equal(NavPathStatus.Complete, grid.FindPath(start, goal, corners));
        var from = start;
        foreach (var c in corners)
        {
            Assert.False(CrossesDoorway(from, c), $"the path goes through the closed door: {from} to {c}");
            from = c;
        }
        Assert.True(corners.Count >= 2, "a detour by the far gap needs corners");

        door.Open();
        Step(2);
        grid.Rebake(World, Doorway);
        AssertSameCells(NavGrid.Bake(World, settings), grid);
        Assert.Equal(NavPathStatus.Complete, grid.FindPath(start, goal, corners));
        Assert.Single(corners);
    }

    [Fact]
    public void An_agent_on_its_way_turns_aside_when_the_door_ahead_closes_and_is_rebaked()
    {
        BuildDividedRoom();
        var door = new Door(DoorKind.ColliderSwitched);
        Step(2);
        var grid = Bake();
        var agent = Agent(new Vector3(0, 0, -3));
        var goal = new Vector3(0, 0, 3);
        Assert.True(agent.SetDestination(goal));
        // After 0.4 s the agent has gone about half a unit, so it is well short of the door and
        // still follows the straight path.
        Step(20);
        Assert.Single(agent.Corners);

        door.Close();
        // No new destination is set after this, so the agent has to notice the changed grid and
        // plan again by itself. No step lies between closing and rebaking, so the bake must see
        // the switched collider at once.
        grid.Rebake(World, Doorway);
        var last = agent.Transform.Position;
        for (int i = 0; i < 900; i++)
        {
            Step(1);
            var p = agent.Transform.Position;
            Assert.False(CrossesDoorway(last, p), $"the agent walked through the closed door at {p}");
            last = p;
        }
        Assert.True((agent.Transform.Position - goal).Length() < 0.01f, $"did not arrive: {agent.Transform.Position}");
        Assert.Equal(NavPathStatus.Complete, agent.PathStatus);
    }

    [Fact]
    public void An_agents_own_collider_never_shapes_the_grid()
    {
        BuildRoom();
        var agent = Agent(new Vector3(-2, 0, 0));
        var body = SceneObject.Create("Agent body", agent.Transform);
        body.Transform.LocalPosition = new Vector3(0, 0.3f, 0);
        // The body fills the space from the floor up to 0.6 at the agent's spot. If it were baked,
        // the floor there would be lost.
        body.AddComponent<BoxCollider>(c => c.Size = new Vector3(0.4f, 0.6f, 0.6f));
        var grid = Bake();
        Assert.True(grid.IsOnGrid(new Vector3(-2, 0, 0), 0.05f), "the agent's spot at the first bake");
        Assert.True(agent.SetDestination(new Vector3(2, 0, 0)));
        Step(300);
        AssertNear(2f, agent.Transform.Position.X, 0.01f, "arrived");

        grid.Rebake(World, new Aabb(new Vector3(1, 0, -1), new Vector3(3, 2, 1)));
        AssertSameCells(NavGrid.Bake(World, grid.Settings), grid);
        // The comparison above would also hold if both bakes wrongly counted the body, so the spot
        // is checked on its own.
        Assert.True(grid.IsOnGrid(new Vector3(2, 0, 0), 0.05f), "the agent's spot after a rebake around it");
    }
}
