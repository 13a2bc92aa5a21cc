using System.Numerics;

namespace Hearth.Input;

/// <summary>
/// The "walkTo" step of an input script: holds a stick towards a target (the nearest active object of a name, or a
/// point) as a player would, steering along the level's walkable grid and seen through the main camera, until the
/// walker (the first active object with a tag) is within reach, the target is gone, the game stands still (a window
/// that pauses it opened on the way, so the walker cannot move on), or the time runs out.
/// </summary>
internal sealed class InputScriptWalk
{
    // A path is found again this often (unscaled seconds), so doors, moving targets and slides along walls are followed.
    private const double ReplanSeconds = 0.4;
    // Path corners closer than this are taken as passed.
    private const float CornerReach = 0.35f;
    // Within this distance the walk heads straight for the target.
    private const float FinalApproach = 1.2f;

    private readonly List<Vector3> corners = new();
    private InputScriptStep step;
    private double until;
    private double replanAt;

    public bool Active { get; private set; }

    public void Start(InputScriptStep walk, double now)
    {
        step = walk;
        until = now + walk.Seconds;
        replanAt = now;
        corners.Clear();
        Active = true;
    }

    public void Stop()
    {
        if (Active) Hold(Vector2.Zero);
        Active = false;
    }

    /// <summary>Steers for this frame; false once the walk is over (the stick let go).</summary>
    public bool Steer(Engine engine, double now)
    {
        var walker = engine.Scenes.FindObjectWithTag(step.Walker);
        if (walker is null)
        {
            if (now < until) return true;
            Log.Warning($"Input script: no object tagged '{step.Walker}' walked to {Describe()}; the script goes on.");
            Stop();
            return false;
        }
        var from = walker.Transform.Position;
        if (!TryTarget(engine, from, out var goal))
        {
            Log.Info($"Input script: '{step.Text}' is gone; the walk ends.");
            Stop();
            return false;
        }
        if (Flat(goal - from).Length() <= step.Within)
        {
            Log.Info($"Input script: walked to {Describe()}.");
            Stop();
            return false;
        }
        if (engine.Time.TimeScale == 0f)
        {
            Log.Info($"Input script: the game stands still {Flat(goal - from).Length():0.0} from {Describe()}; the walk ends.");
            Stop();
            return false;
        }
        if (now >= until)
        {
            Log.Warning($"Input script: did not reach {Describe()} in {step.Seconds:0.#} s (still {Flat(goal - from).Length():0.0} away); the script goes on.");
            Stop();
            return false;
        }
        if (now >= replanAt || corners.Count == 0)
        {
            replanAt = now + ReplanSeconds;
            corners.Clear();
            if (NavigationSystem.For(engine).GetGrid() is not { } grid || grid.FindPath(from, goal, corners) == NavPathStatus.Invalid || corners.Count == 0)
            {
                corners.Clear();
                corners.Add(goal);
            }
        }
        while (corners.Count > 1 && Flat(corners[0] - from).Length() < CornerReach) corners.RemoveAt(0);
        // The last stretch goes straight at the target: a target that stands on no walkable cell (a character with
        // a body) has its path end beside it, sometimes on the far side of a door post.
        var towards = Flat(goal - from).Length() <= FinalApproach ? goal : corners[0];
        Hold(StickFor(engine, Flat(towards - from)));
        return true;
    }

    private bool TryTarget(Engine engine, Vector3 from, out Vector3 goal)
    {
        if (step.Text.Length == 0)
        {
            goal = step.Point;
            return true;
        }
        goal = default;
        float best = float.MaxValue;
        bool found = false;
        foreach (var o in engine.Scenes.FindObjects(step.Text))
        {
            float d = Flat(o.Transform.Position - from).LengthSquared();
            if (d >= best) continue;
            best = d;
            goal = o.Transform.Position;
            found = true;
        }
        return found;
    }

    /// <summary>
    /// The stick that walks the world direction: the player's stick pushes along the camera's right and its
    /// forward, both laid flat on the ground.
    /// </summary>
    internal static Vector2 StickFor(Engine engine, Vector3 direction)
    {
        var d = MathUtil.NormalizedOrZero(direction);
        if (d == Vector3.Zero) return Vector2.Zero;
        if (RenderWorld.For(engine).MainCamera?.Transform is not { } cam) return new Vector2(d.X, -d.Z);
        var right = Flat(cam.TransformDirection(Vector3.UnitX));
        var forward = Flat(cam.TransformDirection(new Vector3(0f, 1f, -1f)));
        float det = right.X * forward.Z - right.Z * forward.X;
        if (MathF.Abs(det) < 1e-5f) return new Vector2(d.X, -d.Z);
        var stick = new Vector2((d.X * forward.Z - d.Z * forward.X) / det, (right.X * d.Z - right.Z * d.X) / det);
        return stick.LengthSquared() > 0f ? Vector2.Normalize(stick) : Vector2.Zero;
    }

    private void Hold(Vector2 value)
    {
        var stick = step.Control!;
        stick.Device.Connected = true;
        stick.Device.WriteFromScript(stick, value);
    }

    private string Describe() => step.Text.Length > 0 ? $"'{step.Text}'" : $"({step.Point.X:0.##}, {step.Point.Z:0.##})";

    private static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);
}
