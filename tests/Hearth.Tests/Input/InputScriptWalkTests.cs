/*
 * Runs "walkTo" scripts against small walkers that read the scripted gamepad and keyboard in
 * OnUpdate and move their own transforms. Level builds the shared scene: floor, wall, baked grid,
 * main camera and one walker tagged "Player". A test adds its target, plays the script and steps
 * frames until a marker key behind the walk goes down, then checks the walker's place, the stick
 * and the log. The walkers have no bodies, so walls, seats and ledges stop them only where the
 * path or their own code does. At 60 frames a second a walker covers 0.05 units a frame.
 */
using System.Numerics;
using Hearth.Input;
using Hearth.Tests.Physics;

namespace Hearth.Tests.Input;

/// <summary>
/// The input script's "walkTo" step: it drives a walker only through the stick, seen through the main camera, along
/// the walkable grid around a wall, and goes on with the script once the walker is within reach, the target is
/// gone or the time is over.
/// </summary>
public sealed class InputScriptWalkTests : PhysicsTest
{
    /// <summary>
    /// The wall spans x from -3 to 3 and z from -0.25 to 0.25, between the walker's start at z 4
    /// and the targets at z -4. Level builds the box and InWall tests against it from these same
    /// two values.
    /// </summary>
    private static readonly Vector3 WallCentre = new(0f, 1f, 0f);
    private static readonly Vector3 WallHalf = new(3f, 1f, 0.25f);

    private readonly InputSystem input;

    public InputScriptWalkTests() => input = InputSystem.Install(Engine);

    /// <summary>Walks its object as a player's cat does: the stick's x along the camera's right, its y along the camera's forward.</summary>
    private sealed class StickWalker : Behaviour
    {
        public Gamepad? Pad { get; set; }

        protected override void OnUpdate()
        {
            var v = Pad!.LeftStick.ReadVector2();
            // Below a tenth of full push the walker stands still; above it the speed is the same
            // however far the stick is pushed, as the direction is normalized below.
            if (v.Length() < 0.1f || Camera.Main is not { } cam) return;
            // The stick's y goes in as camera up plus camera forward (-Z). A camera tilted down
            // has an up axis that leans forward too, so after the height is dropped the sum still
            // points ahead, even for a steep tilt. At Level's pitch of -0.4 that length is cos 0.4
            // + sin 0.4, about 1.31 against 1 for x, so a diagonal push leans somewhat towards
            // forward.
            var world = cam.Transform.TransformDirection(new Vector3(v.X, v.Y, -v.Y));
            world.Y = 0f;
            Transform.Position += MathUtil.NormalizedOrZero(world) * 3f * Time.DeltaTime;
        }
    }

    /// <summary>A stick walker that a seat (x from 2 to 4) stops on the floor, and that its jump key puts up on the seat.</summary>
    private sealed class SeatWalker : Behaviour
    {
        public Gamepad? Pad { get; set; }
        public Keyboard? Keys { get; set; }
        public int Jumps { get; private set; }

        protected override void OnUpdate()
        {
            var p = Transform.Position;
            // Only a walker at exactly floor height can jump. Nothing here brings it down again,
            // so holding the key for many frames still counts as one jump.
            if (Keys!.IsDown(Key.Space) && p.Y == 0f)
            {
                Jumps++;
                p.Y = 0.6f;
            }
            var v = Pad!.LeftStick.ReadVector2();
            if (v.Length() >= 0.1f && Camera.Main is { } cam)
            {
                var world = cam.Transform.TransformDirection(new Vector3(v.X, v.Y, -v.Y));
                world.Y = 0f;
                var next = p + MathUtil.NormalizedOrZero(world) * 3f * Time.DeltaTime;
                // On the floor a move that would end in the strip of x from 2 to 4 is dropped
                // whole, at any z, so the walker stalls just short of 2. Once raised it moves
                // freely.
                if (p.Y > 0f || next.X < 2f || next.X > 4f) p = next;
            }
            Transform.Position = p;
        }
    }

    /// <summary>
    /// The target at x 3 lies in the middle of the seat, a full unit from where the floor walker
    /// stalls and so outside the reach of 0.3. Without a jump key the walk can only end by its 4
    /// seconds.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_walk_with_a_jump_key_taps_it_where_the_walker_stalls_and_gets_up_on_the_seat(bool jumps)
    {
        var walker = Level(0f, onSeat: true);
        var seat = walker.GetComponent<SeatWalker>()!;
        string jump = jumps ? ", \"jumpWith\": \"<Keyboard>/space\"" : "";
        // In this raw string a hole is written with two braces, so the three after "jump" are the
        // end of the hole and then the closing brace of the JSON step.
        input.Play(InputScript.Parse($$"""[ {"walkTo": [3, 4], "within": 0.3, "seconds": 4{{jump}}}, {"press": "<Keyboard>/a"} ]""", input));
        // 400 frames are about 6.7 s, more than the walk's 4 s, so the marker key has had time to
        // go down in the warning case too.
        for (int i = 0; i < 400 && !input.Keyboard.IsDown(Key.A); i++) Step();

        Assert.True(input.Keyboard.IsDown(Key.A), "The script never went on after the walk.");
        // The script presses the jump key itself, so it must also let it go when the walk ends.
        Assert.False(input.Keyboard.IsDown(Key.Space), "The jump key stayed down after the walk.");
        if (jumps)
        {
            Assert.Equal(1, seat.Jumps);
            Assert.True(walker.Transform.Position.Y > 0f && MathF.Abs(walker.Transform.Position.X - 3f) <= 0.3f, $"The walker is not on the seat: {walker.Transform.Position}.");
            Assert.Contains(LogSink.Entries, e => e.Message == "Input script: walked to (3, 4).");
        }
        else
        {
            Assert.Equal(0, seat.Jumps);
            Assert.Contains(LogSink.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("did not reach (3, 4)", StringComparison.Ordinal));
        }
    }

    /// <summary>
    /// Builds the scene and returns its walker at (0, 0, 4), facing the wall's long side. The yaw
    /// is in degrees. The target is left to the caller, and a caller that adds ground afterwards
    /// has to bake again.
    /// </summary>
    private SceneObject Level(float cameraYaw, bool onSeat = false)
    {
        Floor(30);
        Box("Wall", WallCentre, WallHalf * 2f);
        // The bake comes after the floor and the wall so that the grid is made with both in place.
        // It covers -8 to 8 in x and z; the agent radius of 0.3 keeps paths clear of the wall's
        // faces.
        NavigationSystem.For(Engine).Bake(new NavGridSettings
        {
            Bounds = new Aabb(new Vector3(-8, -1, -8), new Vector3(8, 3, 8)), CellSize = 0.25f, AgentRadius = 0.3f, AgentHeight = 1f,
        });
        // The script and the walkers both go by Camera.Main, which needs this tag.
        var camera = new SceneObject("Camera") { Tag = Camera.MainCameraTag };
        camera.AddComponent<Camera>();
        camera.Transform.Rotation = Quaternion.CreateFromYawPitchRoll(cameraYaw * MathF.PI / 180f, -0.4f, 0f);
        var walker = new SceneObject("Cat") { Tag = "Player" };
        walker.Transform.Position = new Vector3(0f, 0f, 4f);
        // The walker gets its devices in the AddComponent callback, as its update reads them
        // without a null check.
        if (onSeat) walker.AddComponent<SeatWalker>(w => { w.Pad = input.Gamepad; w.Keys = input.Keyboard; });
        else walker.AddComponent<StickWalker>(w => w.Pad = input.Gamepad);
        return walker;
    }

    /// <summary>
    /// Tests the walker's centre point only, seen from above. The edges themselves count as
    /// outside.
    /// </summary>
    private static bool InWall(Vector3 p) => MathF.Abs(p.X - WallCentre.X) < WallHalf.X && MathF.Abs(p.Z - WallCentre.Z) < WallHalf.Z;

    /// <summary>
    /// The straight way from (0, 4) to (0.5, -4) runs through the wall, so the walker has to pass
    /// one of its ends. The three yaws show that the push is turned into the camera's frame: with a
    /// wrong turn only the unrotated camera would pass.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(90f)]
    [InlineData(-135f)]
    public void The_walker_goes_round_the_wall_to_the_target_by_the_stick_whichever_way_the_camera_looks(float cameraYaw)
    {
        var walker = Level(cameraYaw);
        new SceneObject("Bowl").Transform.Position = new Vector3(0.5f, 0f, -4f);
        input.Play(InputScript.Parse("""[ {"walkTo": "Bowl", "within": 0.5, "seconds": 20}, {"press": "<Keyboard>/space"} ]""", input));

        bool crossed = false;
        // 1000 frames are about 16.7 s and the way round is a little over 10 units, or 3.5 s of
        // walking, so the cap is hit only if the walk has failed.
        for (int i = 0; i < 1000 && !input.Keyboard.IsDown(Key.Space); i++)
        {
            Step();
            // Collected over each frame, since a walker that cut through the wall would still end
            // at the right place.
            crossed |= InWall(walker.Transform.Position);
        }

        Assert.True(input.Keyboard.IsDown(Key.Space), "The script never went on after the walk.");
        Assert.False(crossed, "The walker went through the wall.");
        // The script's reach is 0.5; the extra tenth leaves room for a frame or two of movement
        // around the moment the walk ends.
        Assert.True(Vector2.Distance(new(walker.Transform.Position.X, walker.Transform.Position.Z), new(0.5f, -4f)) <= 0.6f);
        Assert.Equal(Vector2.Zero, input.Gamepad.LeftStick.ReadVector2());
        Assert.Contains(LogSink.Entries, e => e.Message == "Input script: walked to 'Bowl'.");
    }

    /// <summary>
    /// The target is chosen anew during the walk: fish stand 2 units to the right and 6 to the
    /// left, and when the near one is switched off the walk turns to the other instead of ending.
    /// </summary>
    [Fact]
    public void The_nearest_of_several_objects_of_the_name_is_walked_to_and_one_taken_away_ends_the_walk()
    {
        var walker = Level(0f);
        var near = new SceneObject("Fish");
        near.Transform.Position = new Vector3(2f, 0f, 4f);
        new SceneObject("Fish").Transform.Position = new Vector3(-6f, 0f, 4f);
        input.Play(InputScript.Parse("""[ {"walkTo": "Fish", "within": 0.3}, {"press": "<Keyboard>/space"} ]""", input));
        // Ten frames carry the walker at most 0.5 units, enough to show the direction without
        // reaching the fish at x 2.
        Step(10);
        Assert.True(walker.Transform.Position.X > 0.2f, "The walker did not head for the nearer fish.");

        near.SetActive(false);
        Step(2);
        // The far fish is now the nearest: the walk goes on towards it.
        Assert.False(input.Keyboard.IsDown(Key.Space));
        Step(400);
        Assert.True(input.Keyboard.IsDown(Key.Space));
        // With a reach of 0.3 around x -6 the walk ends at about -5.7.
        Assert.True(walker.Transform.Position.X < -5.5f);
    }

    [Fact]
    public void A_walker_up_on_a_platform_the_grid_does_not_join_to_the_floor_steps_off_it_towards_the_target()
    {
        // The platform added below covers x from -1 to 1 and z from 3 to 5 with its top at 0.6,
        // right where Level puts the walker, so the walker is lifted onto it after the second
        // bake.
        var walker = Level(0f);
        // A platform too high to step down from by the grid's rules: its top is walkable ground of its own.
        Box("Platform", new Vector3(0f, 0.3f, 4f), new Vector3(2f, 0.6f, 2f));
        NavigationSystem.For(Engine).Bake(new NavGridSettings
        {
            Bounds = new Aabb(new Vector3(-8, -1, -8), new Vector3(8, 3, 8)), CellSize = 0.25f, AgentRadius = 0.3f, AgentHeight = 1f,
        });
        walker.Transform.Position = new Vector3(0f, 0.6f, 4f);
        // The bowl is on the floor, while StickWalker never changes its height and stays at 0.6
        // after leaving the platform. Getting "within 0.4" therefore shows that this gap in height
        // is not counted in the reach.
        new SceneObject("Bowl").Transform.Position = new Vector3(4f, 0f, 4f);
        input.Play(InputScript.Parse("""[ {"walkTo": "Bowl", "within": 0.4, "seconds": 10}, {"press": "<Keyboard>/space"} ]""", input));

        for (int i = 0; i < 1000 && !input.Keyboard.IsDown(Key.Space); i++) Step();

        Assert.True(input.Keyboard.IsDown(Key.Space), "The script never went on after the walk.");
        Assert.Contains(LogSink.Entries, e => e.Message == "Input script: walked to 'Bowl'.");
    }

    /// <summary>
    /// The point is also far outside the baked bounds of 8 units. The walk is not refused for that:
    /// the stick stays pushed until the time is over.
    /// </summary>
    [Fact]
    public void A_point_too_far_for_its_seconds_gives_up_with_a_warning_and_lets_the_stick_go()
    {
        Level(0f);
        // Six units of walk in two seconds: the point is far beyond.
        input.Play(InputScript.Parse("""[ {"walkTo": [60, 60], "within": 0.1, "seconds": 2}, {"press": "<Keyboard>/space"} ]""", input));
        // 1.9 s is just short of the limit of 2 s and 2.1 s just past it, so the stick is seen
        // pushed before the end and at rest after it.
        Host.RunFor(1.9f);
        Assert.False(input.Keyboard.IsDown(Key.Space));
        Assert.NotEqual(Vector2.Zero, input.Gamepad.LeftStick.ReadVector2());
        Host.RunFor(0.2f);
        Assert.True(input.Keyboard.IsDown(Key.Space));
        Assert.Equal(Vector2.Zero, input.Gamepad.LeftStick.ReadVector2());
        Assert.Contains(LogSink.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("did not reach (60, 60)", StringComparison.Ordinal));
    }

    [Fact]
    public void A_window_that_stops_the_game_on_the_way_ends_the_walk()
    {
        var walker = Level(0f);
        new SceneObject("Bowl").Transform.Position = new Vector3(0.5f, 0f, -4f);
        input.Play(InputScript.Parse("""[ {"walkTo": "Bowl", "within": 0.5}, {"press": "<Keyboard>/space"} ]""", input));
        // Twenty frames are one unit of walking, so the walker is still well on its way to the
        // bowl.
        Step(20);
        Assert.False(input.Keyboard.IsDown(Key.Space));

        // A stopped game cannot move the walker any more, so the walk ends within two frames
        // instead of waiting for its time. A waitSeconds step differs: it runs on through a time
        // scale of zero.
        Engine.Time.TimeScale = 0f;
        Step(2);
        Assert.True(input.Keyboard.IsDown(Key.Space));
        Assert.Equal(Vector2.Zero, input.Gamepad.LeftStick.ReadVector2());
        Assert.Contains(LogSink.Entries, e => e.Message.Contains("the game stands still", StringComparison.Ordinal));
    }

    /// <summary>Runs straight at the walker, slower than it walks, while it is near; gives up when it is far.</summary>
    private sealed class Chaser : Behaviour
    {
        public Transform? Prey { get; set; }

        protected override void OnUpdate()
        {
            var to = Prey!.Position - Transform.Position;
            to.Y = 0f;
            // The lower bound keeps Normalize away from a vector of almost no length, which has no
            // direction. The upper one is less than the script's "far" of 4, so a walker that has
            // got that distance away is no longer chased.
            if (to.Length() is > 0.05f and < 3.5f) Transform.Position += Vector3.Normalize(to) * 2f * Time.DeltaTime;
        }
    }

    /// <summary>
    /// The walker starts on its own target, so only "untilLog" keeps the walk from ending at once.
    /// The dog starts 2.5 units away, inside its chase range of 3.5 and outside the script's "near"
    /// of 1.5, and has to come closer before the flight begins.
    /// </summary>
    [Fact]
    public void A_walk_that_avoids_a_chaser_runs_from_it_inside_its_area_waits_at_its_point_and_ends_on_the_line()
    {
        var walker = Level(0f);
        var dog = new SceneObject("Dog");
        dog.Transform.Position = new Vector3(2f, 0f, 5.5f);
        dog.AddComponent<Chaser>(c => c.Prey = walker.Transform);
        input.Play(InputScript.Parse("""
            [ {"walkTo": [0, 4], "within": 0.3, "avoid": "Dog", "near": 1.5, "far": 4, "area": [-7.5, 1, 7.5, 7.5], "untilLog": "all done", "seconds": 60},
              {"press": "<Keyboard>/space"} ]
            """, input));

        // The closest approach and any step out of the area are gathered on every frame, as both
        // could happen and be over before the end of the 10 seconds.
        float closest = float.MaxValue;
        bool leftArea = false;
        for (int i = 0; i < 600; i++)
        {
            Step();
            var w = walker.Transform.Position;
            closest = MathF.Min(closest, Vector2.Distance(new(w.X, w.Z), new(dog.Transform.Position.X, dog.Transform.Position.Z)));
            // The walker's body may stand a little past the edge where the flight turns.
            leftArea |= w.X < -8f || w.X > 8f || w.Z < 0.5f || w.Z > 8f;
        }
        Assert.Contains(LogSink.Entries, e => e.Message.StartsWith("Input script: running from 'Dog'", StringComparison.Ordinal));
        Assert.Contains(LogSink.Entries, e => e.Message.StartsWith("Input script: got ", StringComparison.Ordinal));
        // The flight starts at 1.5, and the walker at speed 3 outruns the dog at speed 2. Coming
        // nearer than 0.8 would mean that it ran towards the dog or got stuck in a corner.
        Assert.True(closest > 0.8f, $"The chaser got within {closest:0.00} of the walker.");
        Assert.False(leftArea, "The walker ran out of its area.");
        Assert.False(input.Keyboard.IsDown(Key.Space), "The walk ended before its line came.");

        // Taken away, the chaser is nothing to run from: the walker goes to its point and waits there for the line.
        dog.SetActive(false);
        // 300 frames allow 15 units of walking, more than the 8.3 or so from the area's farthest
        // corner to the point.
        Step(300);
        Assert.True(Vector2.Distance(new(walker.Transform.Position.X, walker.Transform.Position.Z), new(0f, 4f)) <= 0.5f);
        Assert.Equal(Vector2.Zero, input.Gamepad.LeftStick.ReadVector2());
        Assert.False(input.Keyboard.IsDown(Key.Space));
        Log.Info("all done");
        Step(2);
        Assert.True(input.Keyboard.IsDown(Key.Space));
    }

    /// <summary>
    /// A walker held up by a low ledge as the cat is by a chair's seat: it cannot walk onto it from the floor, and a
    /// press of space while it stands against the ledge lifts it on top.
    /// </summary>
    private sealed class LedgeWalker : Behaviour
    {
        /// <summary>
        /// Seen from above: the vectors' Y holds world z, so the ledge covers x from -1 to 1 and z
        /// from -3 to -1. It exists only in this class; no box is built and the grid knows nothing
        /// of it.
        /// </summary>
        public static readonly Vector2 LedgeMin = new(-1f, -3f), LedgeMax = new(1f, -1f);
        public const float LedgeTop = 0.6f;
        public Gamepad? Pad { get; set; }
        public Keyboard? Keys { get; set; }
        public int Jumps { get; private set; }

        private static bool OnLedge(Vector3 p) => p.X > LedgeMin.X && p.X < LedgeMax.X && p.Z > LedgeMin.Y && p.Z < LedgeMax.Y;

        protected override void OnUpdate()
        {
            var p = Transform.Position;
            // Only the frame of the press counts, so a held key is one jump. Each press is counted
            // even if it lifts nothing, which lets the test notice jumps made away from the ledge.
            if (Keys!.WasPressedThisFrame(Key.Space))
            {
                Jumps++;
                // The jump carries it onto a ledge just ahead.
                var ahead = p + Transform.Forward * 0.3f;
                // The jump moves the walker forward 0.3 units as well as up. Raising it on the
                // spot would leave it beside the ledge.
                if (OnLedge(ahead)) p = ahead with { Y = LedgeTop };
            }
            var v = Pad!.LeftStick.ReadVector2();
            if (v.Length() >= 0.1f && Camera.Main is { } cam)
            {
                var world = cam.Transform.TransformDirection(new Vector3(v.X, v.Y, -v.Y));
                world.Y = 0f;
                var d = MathUtil.NormalizedOrZero(world);
                // Turned even when the move below is refused, so a walker pushing against the
                // ledge faces it and the jump's look ahead lands on it.
                Transform.Rotation = MathUtil.LookRotation(d, Vector3.UnitY);
                var next = p + d * 3f * Time.DeltaTime;
                // From the floor a move onto the ledge is refused; at its top height the walker
                // goes anywhere and does not fall off.
                if (p.Y >= LedgeTop || !OnLedge(next)) p = next;
            }
            Transform.Position = p;
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void With_a_jump_button_a_walker_held_up_by_a_ledge_jumps_onto_it_and_reaches_the_target_on_top(bool jump)
    {
        // Level is called for its floor, wall, grid and camera. Its own walker is switched off so
        // that the jumper is the only active object tagged "Player".
        Level(0f).SetActive(false);
        var walker = new SceneObject("Jumper") { Tag = "Player" };
        walker.Transform.Position = new Vector3(0f, 0f, 1f);
        var legs = walker.AddComponent<LedgeWalker>(w => { w.Pad = input.Gamepad; w.Keys = input.Keyboard; });
        // The cup stands in the middle of the ledge, a full unit from its edges and so out of the
        // reach of 0.2 from the floor. The wall still lies between it and the start at z 1, so the
        // walk goes round that first.
        new SceneObject("Cup").Transform.Position = new Vector3(0f, LedgeWalker.LedgeTop, -2f);
        string button = jump ? ", \"jumpWith\": \"<Keyboard>/space\"" : "";
        input.Play(InputScript.Parse($$"""[ {"walkTo": "Cup", "within": 0.2, "seconds": 6{{button}}}, {"press": "<Keyboard>/e"} ]""", input));

        for (int i = 0; i < 1000 && !input.Keyboard.IsDown(Key.E); i++) Step();

        Assert.True(input.Keyboard.IsDown(Key.E), "The script never went on after the walk.");
        Assert.False(input.Keyboard.IsDown(Key.Space), "The jump button was left held.");
        if (jump)
        {
            // Exact equality holds because the height is only ever assigned, never added to.
            Assert.Equal(LedgeWalker.LedgeTop, walker.Transform.Position.Y);
            Assert.Contains(LogSink.Entries, e => e.Message == "Input script: walked to 'Cup'.");
            // Only the stand at the ledge asks for a jump, not the walk up to it.
            Assert.InRange(legs.Jumps, 1, 2);
        }
        else
        {
            Assert.Equal(0f, walker.Transform.Position.Y);
            Assert.Equal(0, legs.Jumps);
            Assert.Contains(LogSink.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("did not reach 'Cup'", StringComparison.Ordinal));
        }
    }

    /// <summary>
    /// Each row breaks one rule: a target that is neither a name nor a point, "far" below "near",
    /// an area without four numbers, "near" without "avoid", a reach of zero, a point with four
    /// numbers, and stick or jump paths that name no control.
    /// </summary>
    [Theory]
    [InlineData("""{"walkTo": 3}""")]
    [InlineData("""{"walkTo": [0, 0], "avoid": "Dog", "near": 3, "far": 2}""")]
    [InlineData("""{"walkTo": [0, 0], "avoid": "Dog", "area": [1, 2, 3]}""")]
    [InlineData("""{"walkTo": [0, 0], "near": 3}""")]
    [InlineData("""{"walkTo": "Bowl", "within": 0}""")]
    [InlineData("""{"walkTo": [1, 2, 3, 4]}""")]
    [InlineData("""{"walkTo": "Bowl", "stick": "<Gamepad>/nothing"}""")]
    [InlineData("""{"walkTo": "Bowl", "jumpWith": "<Keyboard>/nothing"}""")]
    public void A_malformed_walk_is_refused_when_the_script_is_read(string step)
    {
        // Nothing is played and no scene is built: the refusal must come from reading alone, with
        // the step wrapped in a list as Parse expects.
        Assert.Throws<InputScriptException>(() => InputScript.Parse("[" + step + "]", input));
    }
}
