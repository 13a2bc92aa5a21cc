using System.Numerics;

namespace Hearth.Input;

/// <summary>
/// The "walkTo" step of an input script: holds a stick towards a target (the nearest active object of a name, or a
/// point) as a player would, steering along the level's walkable grid and seen through the main camera, until the
/// walker (the first active object with a tag) is within reach, the target is gone, the game stands still (a window
/// that pauses it opened on the way, so the walker cannot move on), or the time runs out. A walk that keeps away
/// from something runs from it whenever it comes near, and may wait at its target for a log line. A walk given a
/// jump control taps it whenever the walker stalls on the way, as a player jumps up onto a seat it runs against.
/// </summary>
internal sealed class InputScriptWalk
{
    // A path is found again this often (unscaled seconds), so doors, moving targets and slides along walls are followed.
    private const double ReplanSeconds = 0.4;
    // Path corners closer than this are taken as passed.
    private const float CornerReach = 0.35f;
    // Within this distance the walk heads straight for the target.
    private const float FinalApproach = 1.2f;
    // A walker that has moved less than this in the stall time (unscaled seconds) is taken as stuck; a jump is
    // held for the press time.
    private const float StallDistance = 0.05f;
    private const double StallSeconds = 0.3;
    private const double JumpPressSeconds = 0.1;

    // Running away: candidate points this far off all round the walker (and half as far, for edges and corners),
    // the way found again this often.
    private const float FleeStride = 2.5f;
    private const int FleeDirections = 16;
    private const double FleeReplanSeconds = 0.2;

    private readonly List<Vector3> corners = new();
    private readonly List<Vector3> flight = new();
    private readonly List<Vector3> scratch = new();
    private InputScriptStep step;
    private double until;
    private double replanAt;
    private double fleeReplanAt;
    private bool fleeing;
    private readonly InputScriptLineWait line = new();
    private Vector3 progressFrom;
    private double progressSince;
    private double jumpReleaseAt = double.NaN;
    private bool jumpedWithin;

    public bool Active { get; private set; }

    public void Start(InputScriptStep walk, double now)
    {
        step = walk;
        until = now + walk.Seconds;
        replanAt = now;
        corners.Clear();
        flight.Clear();
        fleeing = false;
        if (step.Avoid is { UntilLog.Length: > 0 } avoid) line.Begin(avoid.UntilLog);
        else line.End();
        progressSince = now;
        progressFrom = new Vector3(float.NaN);
        jumpReleaseAt = double.NaN;
        jumpedWithin = false;
        Active = true;
    }

    public void Stop()
    {
        if (Active) Hold(Vector2.Zero);
        line.End();
        if (!double.IsNaN(jumpReleaseAt)) Press(step.Jump!, false);
        jumpReleaseAt = double.NaN;
        Active = false;
    }

    private bool WaitsForLine => step.Avoid is { UntilLog.Length: > 0 };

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
        if (line.Seen)
        {
            Log.Info($"Input script: a line with '{step.Avoid!.UntilLog}' came; the walk to {Describe()} ends.");
            Stop();
            return false;
        }
        if (!TryTarget(engine, from, out var goal))
        {
            Log.Info($"Input script: '{step.Text}' is gone; the walk ends.");
            Stop();
            return false;
        }
        bool reached = Flat(goal - from).Length() <= step.Within;
        if (reached && !WaitsForLine)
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
            if (WaitsForLine) Log.Warning($"Input script: no line with '{step.Avoid!.UntilLog}' came in {step.Seconds:0.#} s; the script goes on.");
            else Log.Warning($"Input script: did not reach {Describe()} in {step.Seconds:0.#} s (still {Flat(goal - from).Length():0.0} away, at ({from.X:0.##}, {from.Y:0.##}, {from.Z:0.##})); the script goes on.");
            Stop();
            return false;
        }
        if (Flee(engine, from, now)) return true;
        if (reached)
        {
            Hold(Vector2.Zero);
            return true;
        }
        if (now >= replanAt || corners.Count == 0)
        {
            replanAt = now + ReplanSeconds;
            corners.Clear();
            var status = NavigationSystem.For(engine).GetGrid() is { } grid ? grid.FindPath(from, goal, corners) : NavPathStatus.Invalid;
            if (status == NavPathStatus.Invalid || corners.Count == 0) corners.Clear();
            // A path that reaches only part of the way (from a seat down to the floor, which the grid does not join)
            // is followed to its end, then the walker heads straight on, stepping down as a player would.
            if (status != NavPathStatus.Complete) corners.Add(goal);
        }
        while (corners.Count > 1 && Flat(corners[0] - from).Length() < CornerReach) corners.RemoveAt(0);
        // The last stretch goes straight at the target: a target that stands on no walkable cell (a character with
        // a body) has its path end beside it, sometimes on the far side of a door post.
        var towards = Flat(goal - from).Length() <= FinalApproach ? goal : corners[0];
        Hold(StickFor(engine, Flat(towards - from)));
        if (step.Jump is { } jump) JumpWhenStalled(jump, from, Flat(goal - from).Length(), now);
        return true;
    }

    /// <summary>Runs from the avoided object while it is near (until it is far); false when there is nothing to run from.</summary>
    private bool Flee(Engine engine, Vector3 from, double now)
    {
        if (step.Avoid is not { Name.Length: > 0 } avoid || !TryNearest(engine, avoid.Name, from, out var danger))
        {
            fleeing = false;
            return false;
        }
        float d = Flat(danger - from).Length();
        if (!fleeing && d <= avoid.Near)
        {
            fleeing = true;
            fleeReplanAt = now;
            Log.Info($"Input script: running from '{avoid.Name}' ({d:0.0} away).");
        }
        else if (fleeing && d >= avoid.Far)
        {
            fleeing = false;
            corners.Clear();
            Log.Info($"Input script: got {d:0.0} away from '{avoid.Name}'.");
        }
        if (!fleeing) return false;
        while (flight.Count > 0 && Flat(flight[0] - from).Length() < CornerReach) flight.RemoveAt(0);
        if (now >= fleeReplanAt || flight.Count == 0)
        {
            fleeReplanAt = now + FleeReplanSeconds;
            PlanFlight(engine, from, danger, avoid);
        }
        Hold(StickFor(engine, Flat(flight[0] - from)));
        return true;
    }

    // The walkable point a stride off, all round, that is farthest from the danger and reached by a short way.
    private void PlanFlight(Engine engine, Vector3 from, Vector3 danger, InputScriptAvoid avoid)
    {
        flight.Clear();
        var grid = NavigationSystem.For(engine).GetGrid();
        float best = float.MinValue;
        for (int k = 0; k < FleeDirections * 2; k++)
        {
            float a = k * MathF.Tau / FleeDirections;
            float stride = k < FleeDirections ? FleeStride : FleeStride / 2f;
            var p = from + new Vector3(MathF.Cos(a), 0f, MathF.Sin(a)) * stride;
            if (!avoid.Inside(p)) continue;
            scratch.Clear();
            if (grid is null) scratch.Add(p);
            else if (!grid.TryFindNearestPoint(p, 0.3f, out var q) || grid.FindPath(from, q, scratch) != NavPathStatus.Complete || scratch.Count == 0
                || Length(from, scratch) > stride * 1.4f) continue;
            float score = Flat(scratch[^1] - danger).Length();
            if (score <= best) continue;
            best = score;
            flight.Clear();
            flight.AddRange(scratch);
        }
        while (flight.Count > 1 && Flat(flight[0] - from).Length() < CornerReach) flight.RemoveAt(0);
        if (flight.Count == 0) flight.Add(from + MathUtil.NormalizedOrZero(Flat(from - danger)) * FleeStride);
    }

    private static float Length(Vector3 from, List<Vector3> path)
    {
        float total = 0f;
        foreach (var c in path)
        {
            total += Flat(c - from).Length();
            from = c;
        }
        return total;
    }

    private void JumpWhenStalled(InputControl jump, Vector3 from, float distance, double now)
    {
        if (!double.IsNaN(jumpReleaseAt) && now >= jumpReleaseAt)
        {
            Press(jump, false);
            jumpReleaseAt = double.NaN;
        }
        // Once on coming within the step's jump distance: the jump that carries the walker onto a seat.
        if (!jumpedWithin && distance <= step.JumpWithin && double.IsNaN(jumpReleaseAt))
        {
            jumpedWithin = true;
            Log.Info($"Input script: {distance:0.0} from {Describe()}; a jump.");
            Press(jump, true);
            jumpReleaseAt = now + JumpPressSeconds;
            progressSince = now;
            return;
        }
        if (!(Flat(from - progressFrom).Length() < StallDistance))
        {
            progressFrom = from;
            progressSince = now;
            return;
        }
        if (now - progressSince < StallSeconds || !double.IsNaN(jumpReleaseAt)) return;
        Press(jump, true);
        jumpReleaseAt = now + JumpPressSeconds;
        progressSince = now;
    }

    private static void Press(InputControl control, bool down) => Write(control, down ? Vector2.UnitX : Vector2.Zero);

    private bool TryTarget(Engine engine, Vector3 from, out Vector3 goal)
    {
        if (step.Text.Length == 0)
        {
            goal = step.Point;
            return true;
        }
        return TryNearest(engine, step.Text, from, out goal);
    }

    private static bool TryNearest(Engine engine, string name, Vector3 from, out Vector3 goal)
    {
        goal = default;
        float best = float.MaxValue;
        bool found = false;
        foreach (var o in engine.Scenes.FindObjects(name))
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

    private void Hold(Vector2 value) => Write(step.Control!, value);

    private static void Write(InputControl control, Vector2 value)
    {
        control.Device.Connected = true;
        control.Device.WriteFromScript(control, value);
    }

    private string Describe() => step.Text.Length > 0 ? $"'{step.Text}'" : $"({step.Point.X:0.##}, {step.Point.Z:0.##})";

    private static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);
}
