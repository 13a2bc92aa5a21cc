using System.Numerics;

namespace Hearth;

/// <summary>
/// Moves its object along paths on a walkable grid: it accelerates to <see cref="Speed"/>, follows the path's corners
/// exactly (so it never cuts through a wall), brakes in time to stop at <see cref="StoppingDistance"/> from the
/// destination, and keeps its feet on the grid's floor. A destination set now is found in the next navigation
/// update (<see cref="PathPending"/> until then); the agent keeps its old path meanwhile.
/// </summary>
public sealed class NavAgent : Behaviour
{
    private readonly List<Vector3> corners = new(32);
    private NavigationSystem? system;
    private NavGrid? grid;
    private int cornerIndex;
    private float currentSpeed;
    private bool onGrid;
    private bool hasPath;
    private int pathGridVersion;

    public float Speed { get; set; } = 3.5f;
    public float Acceleration { get; set; } = 8f;

    /// <summary>Turn rate in degrees per second when <see cref="UpdateRotation"/> is on.</summary>
    public float AngularSpeed { get; set; } = 360f;

    public float StoppingDistance { get; set; }

    /// <summary>Slow down before the end of the path so the agent stops there rather than overshooting.</summary>
    public bool AutoBraking { get; set; } = true;

    public bool UpdateRotation { get; set; } = true;

    /// <summary>Height of the object's position above the floor.</summary>
    public float BaseOffset { get; set; }

    /// <summary>Name of the grid to walk on ("" for the default grid).</summary>
    public string GridName { get; set; } = "";

    public Vector3 Destination { get; private set; }
    public bool PathPending { get; private set; }
    public bool HasPath => hasPath;
    public NavPathStatus PathStatus { get; private set; } = NavPathStatus.Invalid;
    public bool IsStopped { get; set; }
    public Vector3 Velocity { get; private set; }

    /// <summary>Path length left to the end of the path (0 without one).</summary>
    public float RemainingDistance { get; private set; }

    /// <summary>Whether the agent stands on its grid (it moves only then).</summary>
    public bool IsOnGrid => onGrid && Enabled;

    public NavGrid? Grid => grid;

    public IReadOnlyList<Vector3> Corners => corners;

    /// <summary>Asks for a path to the point; false when the agent is not on a grid.</summary>
    public bool SetDestination(Vector3 target)
    {
        if (!IsActiveAndEnabled || !IsOnGrid || !float.IsFinite(target.X) || !float.IsFinite(target.Y) || !float.IsFinite(target.Z)) return false;
        Destination = target;
        PathPending = true;
        return true;
    }

    /// <summary>Drops the current path and any pending request.</summary>
    public void ResetPath()
    {
        corners.Clear();
        hasPath = false;
        PathPending = false;
        RemainingDistance = 0f;
    }

    /// <summary>Moves to a point at once, dropping the path; false when there is no walkable point near it.</summary>
    public bool Warp(Vector3 position)
    {
        ResetPath();
        currentSpeed = 0f;
        Velocity = Vector3.Zero;
        grid = system?.GetGrid(GridName);
        var lift = new Vector3(0f, BaseOffset, 0f);
        if (grid is null || !grid.TryFindNearestPoint(position - lift, grid.CellSize * 2f + grid.Settings.StepHeight, out var p))
        {
            onGrid = false;
            Transform.Position = position;
            return false;
        }
        onGrid = true;
        p.Y = grid.SampleHeight(p);
        Transform.Position = p + lift;
        return true;
    }

    protected override void OnEnable()
    {
        system = NavigationSystem.For(SceneObject.Engine);
        system.Register(this);
        PlaceOnGrid();
    }

    protected override void OnDisable()
    {
        system?.Unregister(this);
        ResetPath();
        currentSpeed = 0f;
        Velocity = Vector3.Zero;
        onGrid = false;
    }

    internal void OnGridsChanged()
    {
        var keep = hasPath || PathPending;
        var dest = Destination;
        PlaceOnGrid();
        if (keep && onGrid) SetDestination(dest);
    }

    private void PlaceOnGrid()
    {
        grid = system?.GetGrid(GridName);
        var pos = Transform.Position;
        onGrid = grid is not null && grid.TryFindNearestPoint(pos - new Vector3(0f, BaseOffset, 0f), grid.CellSize * 2f + grid.Settings.StepHeight, out _);
        if (onGrid) Warp(pos);
    }

    internal void Tick(float dt)
    {
        if (!IsActiveAndEnabled || grid is null || !onGrid) return;
        var pos = Transform.Position;
        var feet = pos - new Vector3(0f, BaseOffset, 0f);
        // Cells baked again since the path was found (a door closed): find the way to the same destination anew.
        if (hasPath && pathGridVersion != grid.Version) PathPending = true;
        if (PathPending)
        {
            PathPending = false;
            pathGridVersion = grid.Version;
            cornerIndex = 0;
            PathStatus = grid.FindPath(feet, Destination, corners);
            hasPath = PathStatus != NavPathStatus.Invalid && corners.Count > 0;
        }
        if (!hasPath || dt <= 0f)
        {
            Velocity = Vector3.Zero;
            return;
        }
        float remaining = Remaining(feet);
        RemainingDistance = remaining;
        float toGo = remaining - StoppingDistance;
        if (IsStopped || toGo <= 1e-4f)
        {
            // Stopped, or arrived: stand still (a stopped agent resumes from rest).
            currentSpeed = 0f;
            Velocity = Vector3.Zero;
            return;
        }
        float target = Speed;
        if (AutoBraking) target = MathF.Min(target, MathF.Sqrt(2f * MathF.Max(Acceleration, 1e-3f) * toGo));
        currentSpeed = MathUtil.MoveTowards(currentSpeed, target, MathF.Max(Acceleration, 0f) * dt);
        if (currentSpeed <= 0f) currentSpeed = MathF.Min(target, MathF.Max(Acceleration, 1e-3f) * dt);
        float step = MathF.Min(currentSpeed * dt, toGo);
        var start = feet;
        var heading = Vector3.Zero;
        while (step > 1e-7f && cornerIndex < corners.Count)
        {
            var corner = corners[cornerIndex];
            var flat = new Vector3(corner.X - feet.X, 0f, corner.Z - feet.Z);
            float d = flat.Length();
            if (d <= step)
            {
                feet = new Vector3(corner.X, feet.Y, corner.Z);
                step -= d;
                if (d > 1e-6f) heading = flat / d;
                cornerIndex++;
                continue;
            }
            heading = flat / d;
            feet += heading * step;
            step = 0f;
        }
        feet.Y = grid.SampleHeight(feet);
        var newPos = feet + new Vector3(0f, BaseOffset, 0f);
        Velocity = (feet - start) / dt;
        Transform.Position = newPos;
        RemainingDistance = Remaining(feet);
        if (UpdateRotation && heading != Vector3.Zero)
        {
            var look = MathUtil.LookRotation(heading, Vector3.UnitY);
            Transform.Rotation = MathUtil.RotateTowards(Transform.Rotation, look, AngularSpeed * dt);
        }
    }

    private float Remaining(Vector3 feet)
    {
        float total = 0f;
        var from = feet;
        for (int i = cornerIndex; i < corners.Count; i++)
        {
            var c = corners[i];
            total += new Vector2(c.X - from.X, c.Z - from.Z).Length();
            from = c;
        }
        return total;
    }
}
