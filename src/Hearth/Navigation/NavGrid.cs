using System.Numerics;

namespace Hearth;

/// <summary>
/// A walkable grid baked from a level's colliders that have no body: each cell holds the height of the lowest floor that has room
/// for the agent, and is walkable only when no obstacle comes within the agent's radius between step height and agent
/// height above that floor. Paths are found with A* over the 8 neighbours (no corner cutting), using buffers kept
/// between searches, and then pulled straight wherever the grid line between two points is clear.
/// </summary>
public sealed class NavGrid
{
    private const float Sqrt2 = 1.41421356f;
    private readonly float[] heights;
    private readonly bool[] walkable;
    private readonly float maxClimb;

    // A* buffers, reused: a search stamp marks which entries belong to the current search.
    private readonly float[] cost;
    private readonly int[] parent;
    private readonly int[] stamp;
    private readonly bool[] closed;
    private int currentStamp;
    private float[] heapKeys = new float[256];
    private int[] heapNodes = new int[256];
    private int heapCount;
    private readonly List<int> cellPath = new();
    private readonly List<RayHit> bakeHits = new();
    private readonly List<Collider> bakeOverlaps = new();

    internal NavGrid(NavGridSettings settings, int width, int depth)
    {
        Settings = settings;
        Width = width;
        Depth = depth;
        Origin = new Vector3(settings.Bounds.Min.X, 0f, settings.Bounds.Min.Z);
        CellSize = settings.CellSize;
        int n = width * depth;
        heights = new float[n];
        walkable = new bool[n];
        cost = new float[n];
        parent = new int[n];
        stamp = new int[n];
        closed = new bool[n];
        maxClimb = settings.StepHeight + settings.CellSize * MathF.Tan(Math.Clamp(settings.MaxSlope, 0f, 89f) * MathUtil.Deg2Rad);
    }

    public NavGridSettings Settings { get; }
    public string Name => Settings.Name;
    public int Width { get; }
    public int Depth { get; }
    public float CellSize { get; }
    public Vector3 Origin { get; }

    public int WalkableCellCount
    {
        get
        {
            int n = 0;
            foreach (bool w in walkable) if (w) n++;
            return n;
        }
    }

    /// <summary>Bakes a grid from the colliders without a body of a physics world.</summary>
    public static NavGrid Bake(PhysicsSystem physics, NavGridSettings settings)
    {
        if (!(settings.CellSize > 0f)) throw new ArgumentException("Cell size must be positive.", nameof(settings));
        var size = settings.Bounds.Size;
        int width = Math.Max(1, (int)MathF.Ceiling(size.X / settings.CellSize));
        int depth = Math.Max(1, (int)MathF.Ceiling(size.Z / settings.CellSize));
        var grid = new NavGrid(settings, width, depth);
        grid.BakeRegion(physics, 0, 0, width - 1, depth - 1);
        return grid;
    }

    /// <summary>Changes each time cells are baked again; agents find their paths anew when it moves on.</summary>
    public int Version { get; private set; }

    /// <summary>
    /// Bakes the cells around a world region again (after a door opened or closed, or furniture moved): every cell whose
    /// agent margin reaches into the region, so cells beside a closed door lose their walkability as a full bake would.
    /// </summary>
    public void Rebake(PhysicsSystem physics, Aabb region)
    {
        float reach = CellSize * 0.5f + Settings.AgentRadius;
        var min = region.Min - new Vector3(reach, 0f, reach);
        var max = region.Max + new Vector3(reach, 0f, reach);
        var bounds = Settings.Bounds;
        if (max.X < bounds.Min.X || max.Z < bounds.Min.Z || min.X > bounds.Max.X || min.Z > bounds.Max.Z) return;
        TryCell(min, out int x0, out int z0, clamp: true);
        TryCell(max, out int x1, out int z1, clamp: true);
        BakeRegion(physics, x0, z0, x1, z1);
        Version++;
    }

    /// <summary>
    /// Level geometry shapes the grid: colliders without a body, also those the game moves through their transforms
    /// (doors, sliding panels), which stand where they were put when a bake runs. Bodies, characters and the agents
    /// walking the grid move on their own, so they never carve holes in it.
    /// </summary>
    private static bool IsLevelGeometry(Collider c) =>
        c is not CharacterController && c.AttachedBody is null && c.SceneObject.GetComponentInParent<NavAgent>() is null;

    private void BakeRegion(PhysicsSystem physics, int x0, int z0, int x1, int z1)
    {
        var s = Settings;
        float cosSlope = MathF.Cos(Math.Clamp(s.MaxSlope, 0f, 90f) * MathUtil.Deg2Rad);
        float top = s.Bounds.Max.Y + 0.01f;
        float depthRange = s.Bounds.Size.Y + 0.02f;
        float band = MathF.Max(0.01f, s.AgentHeight - s.StepHeight);
        var half = new Vector3(CellSize * 0.5f + s.AgentRadius, band * 0.5f, CellSize * 0.5f + s.AgentRadius);
        for (int z = z0; z <= z1; z++)
        {
            for (int x = x0; x <= x1; x++)
            {
                int i = z * Width + x;
                var centre = CellCentre(x, z, 0f);
                walkable[i] = false;
                heights[i] = s.Bounds.Min.Y;
                physics.RayCastAll(new Vector3(centre.X, top, centre.Z), -Vector3.UnitY, bakeHits, depthRange, s.LayerMask);
                // From the lowest surface up: the first floor with room for the agent is the cell's floor.
                for (int h = bakeHits.Count - 1; h >= 0; h--)
                {
                    var hit = bakeHits[h];
                    if (!IsLevelGeometry(hit.Collider) || hit.Normal.Y < cosSlope - 1e-4f) continue;
                    float floor = hit.Point.Y;
                    var probe = new Vector3(centre.X, floor + s.StepHeight + band * 0.5f, centre.Z);
                    physics.OverlapBox(probe, half, Quaternion.Identity, bakeOverlaps, s.LayerMask);
                    bool blocked = false;
                    foreach (var c in bakeOverlaps)
                        if (IsLevelGeometry(c)) { blocked = true; break; }
                    if (blocked) continue;
                    walkable[i] = true;
                    heights[i] = floor;
                    break;
                }
            }
        }
        bakeHits.Clear();
        bakeOverlaps.Clear();
    }

    // ---- cells ----------------------------------------------------------------------------------

    public bool TryCell(Vector3 position, out int x, out int z, bool clamp = false)
    {
        x = (int)MathF.Floor((position.X - Origin.X) / CellSize);
        z = (int)MathF.Floor((position.Z - Origin.Z) / CellSize);
        bool inside = x >= 0 && z >= 0 && x < Width && z < Depth;
        if (clamp)
        {
            x = Math.Clamp(x, 0, Width - 1);
            z = Math.Clamp(z, 0, Depth - 1);
        }
        return inside;
    }

    public bool IsWalkable(int x, int z) => x >= 0 && z >= 0 && x < Width && z < Depth && walkable[z * Width + x];

    public float HeightAt(int x, int z) => heights[z * Width + x];

    public Vector3 CellCentre(int x, int z) => CellCentre(x, z, heights[z * Width + x]);

    private Vector3 CellCentre(int x, int z, float y) => new(Origin.X + (x + 0.5f) * CellSize, y, Origin.Z + (z + 0.5f) * CellSize);

    /// <summary>Whether a point stands on a walkable cell, within a step of its floor.</summary>
    public bool IsOnGrid(Vector3 position, float verticalTolerance)
    {
        if (!TryCell(position, out int x, out int z) || !walkable[z * Width + x]) return false;
        return MathF.Abs(position.Y - heights[z * Width + x]) <= verticalTolerance;
    }

    /// <summary>Floor height under a point: the cell's, blended with walkable neighbours reachable by a step.</summary>
    public float SampleHeight(Vector3 position)
    {
        TryCell(position, out int x, out int z, clamp: true);
        float own = heights[z * Width + x];
        float fx = (position.X - Origin.X) / CellSize - 0.5f, fz = (position.Z - Origin.Z) / CellSize - 0.5f;
        int bx = (int)MathF.Floor(fx), bz = (int)MathF.Floor(fz);
        float tx = fx - bx, tz = fz - bz;
        float sum = 0f, weight = 0f;
        for (int dz = 0; dz <= 1; dz++)
            for (int dx = 0; dx <= 1; dx++)
            {
                int cx = bx + dx, cz = bz + dz;
                if (!IsWalkable(cx, cz)) continue;
                float h = heights[cz * Width + cx];
                if (MathF.Abs(h - own) > maxClimb) continue;
                float w = (dx == 0 ? 1f - tx : tx) * (dz == 0 ? 1f - tz : tz);
                sum += h * w;
                weight += w;
            }
        return weight > 1e-6f ? sum / weight : own;
    }

    /// <summary>The walkable point nearest to <paramref name="position"/> within <paramref name="maxDistance"/>.</summary>
    public bool TryFindNearestPoint(Vector3 position, float maxDistance, out Vector3 point)
    {
        point = position;
        if (!(maxDistance >= 0f)) return false;
        int reach = (int)MathF.Ceiling(maxDistance / CellSize) + 1;
        TryCell(position, out int cx, out int cz);
        float best = maxDistance * maxDistance;
        bool found = false;
        for (int z = Math.Max(0, cz - reach); z <= Math.Min(Depth - 1, cz + reach); z++)
            for (int x = Math.Max(0, cx - reach); x <= Math.Min(Width - 1, cx + reach); x++)
            {
                if (!walkable[z * Width + x]) continue;
                // The nearest point of the cell's square, at its floor height.
                float minX = Origin.X + x * CellSize, minZ = Origin.Z + z * CellSize;
                var p = new Vector3(Math.Clamp(position.X, minX, minX + CellSize), heights[z * Width + x], Math.Clamp(position.Z, minZ, minZ + CellSize));
                float d2 = (p - position).LengthSquared();
                if (d2 > best) continue;
                best = d2;
                point = p;
                found = true;
            }
        return found;
    }

    private bool Connected(int a, int b) => walkable[b] && MathF.Abs(heights[a] - heights[b]) <= maxClimb;

    // ---- straight lines ---------------------------------------------------------------------------

    /// <summary>Whether an agent can walk the straight line between two points: every cell it crosses is walkable and joined to the last.</summary>
    public bool IsLineClear(Vector3 from, Vector3 to)
    {
        if (!TryCell(from, out int x, out int z) || !TryCell(to, out int tx, out int tz)) return false;
        int current = z * Width + x;
        if (!walkable[current]) return false;
        float ox = (from.X - Origin.X) / CellSize, oz = (from.Z - Origin.Z) / CellSize;
        float dx = (to.X - from.X) / CellSize, dz = (to.Z - from.Z) / CellSize;
        int stepX = dx > 0 ? 1 : -1, stepZ = dz > 0 ? 1 : -1;
        float tDeltaX = dx != 0 ? MathF.Abs(1f / dx) : float.MaxValue;
        float tDeltaZ = dz != 0 ? MathF.Abs(1f / dz) : float.MaxValue;
        float tMaxX = dx != 0 ? ((stepX > 0 ? x + 1 - ox : ox - x) * tDeltaX) : float.MaxValue;
        float tMaxZ = dz != 0 ? ((stepZ > 0 ? z + 1 - oz : oz - z) * tDeltaZ) : float.MaxValue;
        int guard = Width + Depth + 4;
        while ((x != tx || z != tz) && guard-- > 0)
        {
            int next;
            if (MathF.Abs(tMaxX - tMaxZ) < 1e-6f)
            {
                // Through a corner exactly: both side cells must be open too.
                int sideA = z * Width + x + stepX, sideB = (z + stepZ) * Width + x;
                if (!IsWalkable(x + stepX, z) || !IsWalkable(x, z + stepZ) || !Connected(current, sideA) || !Connected(current, sideB)) return false;
                x += stepX; z += stepZ;
                tMaxX += tDeltaX; tMaxZ += tDeltaZ;
            }
            else if (tMaxX < tMaxZ) { x += stepX; tMaxX += tDeltaX; }
            else { z += stepZ; tMaxZ += tDeltaZ; }
            if (x < 0 || z < 0 || x >= Width || z >= Depth) return false;
            next = z * Width + x;
            if (!Connected(current, next)) return false;
            current = next;
        }
        return true;
    }

    // ---- paths ----------------------------------------------------------------------------------

    /// <summary>
    /// Finds a path from <paramref name="start"/> to <paramref name="goal"/> and writes its corners (ending at the goal
    /// or the reachable point nearest to it) into <paramref name="corners"/>, cleared first.
    /// </summary>
    public NavPathStatus FindPath(Vector3 start, Vector3 goal, List<Vector3> corners)
    {
        corners.Clear();
        if (!TryCell(start, out int sx, out int sz) || !walkable[sz * Width + sx])
        {
            if (!TryFindNearestPoint(start, CellSize * 2f, out start) || !TryCell(start, out sx, out sz)) return NavPathStatus.Invalid;
        }
        var status = NavPathStatus.Complete;
        if (!TryCell(goal, out int gx, out int gz) || !walkable[gz * Width + gx])
        {
            TryCell(goal, out gx, out gz, clamp: true);
            if (TryFindNearestPoint(goal, CellSize * 3f, out var snapped)) { goal = snapped; TryCell(goal, out gx, out gz, clamp: true); }
            else status = NavPathStatus.Partial;
        }
        goal.Y = heights[gz * Width + gx];
        int startCell = sz * Width + sx, goalCell = gz * Width + gx;
        if (status == NavPathStatus.Complete && IsLineClear(start, goal))
        {
            corners.Add(goal);
            return status;
        }
        int reached = Search(startCell, goalCell);
        if (reached != goalCell)
        {
            status = NavPathStatus.Partial;
            goal = CellCentre(reached % Width, reached / Width);
        }
        cellPath.Clear();
        for (int c = reached; c != startCell; c = parent[c]) cellPath.Add(c);
        cellPath.Reverse();
        // Pull the path straight: from each corner, jump to the furthest cell still in plain view.
        var from = start;
        int i = 0;
        while (i < cellPath.Count)
        {
            if (IsLineClear(from, goal)) break;
            int furthest = i;
            for (int k = cellPath.Count - 1; k > i; k--)
            {
                if (IsLineClear(from, CellPoint(cellPath[k]))) { furthest = k; break; }
            }
            var corner = CellPoint(cellPath[furthest]);
            corners.Add(corner);
            from = corner;
            i = furthest + 1;
        }
        corners.Add(goal);
        return status;
    }

    private Vector3 CellPoint(int cell) => CellCentre(cell % Width, cell / Width);

    /// <summary>A* from start to goal; returns the goal, or the reached cell nearest to it when the goal is cut off.</summary>
    private int Search(int start, int goal)
    {
        currentStamp++;
        if (currentStamp == int.MaxValue)
        {
            Array.Clear(stamp);
            currentStamp = 1;
        }
        heapCount = 0;
        int gx = goal % Width, gz = goal / Width;
        Open(start, -1, 0f, Heuristic(start, gx, gz));
        int best = start;
        float bestH = Heuristic(start, gx, gz);
        while (heapCount > 0)
        {
            int node = Pop();
            if (closed[node]) continue;
            closed[node] = true;
            if (node == goal) return goal;
            float h = Heuristic(node, gx, gz);
            if (h < bestH) { bestH = h; best = node; }
            int x = node % Width, z = node / Width;
            for (int dz = -1; dz <= 1; dz++)
                for (int dx = -1; dx <= 1; dx++)
                {
                    if (dx == 0 && dz == 0) continue;
                    int nx = x + dx, nz = z + dz;
                    if (nx < 0 || nz < 0 || nx >= Width || nz >= Depth) continue;
                    int next = nz * Width + nx;
                    if (!Connected(node, next)) continue;
                    if (dx != 0 && dz != 0 && (!Connected(node, z * Width + nx) || !Connected(node, nz * Width + x))) continue;
                    if (stamp[next] == currentStamp && closed[next]) continue;
                    float g = cost[node] + (dx != 0 && dz != 0 ? Sqrt2 : 1f);
                    if (stamp[next] == currentStamp && g >= cost[next]) continue;
                    Open(next, node, g, g + Heuristic(next, gx, gz));
                }
        }
        return best;
    }

    private float Heuristic(int cell, int gx, int gz)
    {
        int dx = Math.Abs(cell % Width - gx), dz = Math.Abs(cell / Width - gz);
        return Math.Max(dx, dz) + (Sqrt2 - 1f) * Math.Min(dx, dz);
    }

    private void Open(int cell, int from, float g, float f)
    {
        if (stamp[cell] != currentStamp)
        {
            stamp[cell] = currentStamp;
            closed[cell] = false;
        }
        cost[cell] = g;
        parent[cell] = from;
        if (heapCount == heapKeys.Length)
        {
            Array.Resize(ref heapKeys, heapCount * 2);
            Array.Resize(ref heapNodes, heapCount * 2);
        }
        int i = heapCount++;
        while (i > 0)
        {
            int up = (i - 1) / 2;
            if (heapKeys[up] <= f) break;
            heapKeys[i] = heapKeys[up];
            heapNodes[i] = heapNodes[up];
            i = up;
        }
        heapKeys[i] = f;
        heapNodes[i] = cell;
    }

    private int Pop()
    {
        int result = heapNodes[0];
        float key = heapKeys[--heapCount];
        int node = heapNodes[heapCount];
        int i = 0;
        while (true)
        {
            int child = 2 * i + 1;
            if (child >= heapCount) break;
            if (child + 1 < heapCount && heapKeys[child + 1] < heapKeys[child]) child++;
            if (heapKeys[child] >= key) break;
            heapKeys[i] = heapKeys[child];
            heapNodes[i] = heapNodes[child];
            i = child;
        }
        heapKeys[i] = key;
        heapNodes[i] = node;
        return result;
    }
}
