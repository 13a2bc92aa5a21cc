using System.Numerics;

namespace Hearth;

/// <summary>
/// The walkable grids of one engine and the agents that move on them. Agents move once per frame, after the
/// behaviours' per-frame handlers: pending paths are found first, then every agent advances along its path.
/// </summary>
public sealed class NavigationSystem : EngineSystem
{
    private readonly List<NavGrid> grids = new();
    private readonly List<NavAgent> agents = new();

    public static NavigationSystem For(Engine engine) => engine.GetSystem<NavigationSystem>() ?? engine.AddSystem(new NavigationSystem());

    public static NavigationSystem Current => For(Engine.Require());

    public override int Order => -50;

    public IReadOnlyList<NavGrid> Grids => grids;

    /// <summary>Bakes a grid from the level's colliders (those without a body) and keeps it under its name (replacing one of the same name).</summary>
    public NavGrid Bake(NavGridSettings settings)
    {
        var grid = NavGrid.Bake(PhysicsSystem.For(Engine), settings);
        for (int i = 0; i < grids.Count; i++)
        {
            if (grids[i].Name != settings.Name) continue;
            grids[i] = grid;
            OnGridsChanged();
            return grid;
        }
        grids.Add(grid);
        OnGridsChanged();
        return grid;
    }

    public void Clear()
    {
        grids.Clear();
        OnGridsChanged();
    }

    /// <summary>The grid of that name, or the first grid for "" when none is named so.</summary>
    public NavGrid? GetGrid(string name = "")
    {
        foreach (var g in grids) if (g.Name == name) return g;
        return name.Length == 0 && grids.Count > 0 ? grids[0] : null;
    }

    /// <summary>The walkable point nearest to a position within a distance, over every grid.</summary>
    public bool TryFindNearestPoint(Vector3 position, float maxDistance, out Vector3 point)
    {
        point = position;
        bool found = false;
        float best = float.MaxValue;
        foreach (var g in grids)
        {
            if (!g.TryFindNearestPoint(position, maxDistance, out var p)) continue;
            float d = (p - position).LengthSquared();
            if (d >= best) continue;
            best = d;
            point = p;
            found = true;
        }
        return found;
    }

    internal void Register(NavAgent agent)
    {
        if (!agents.Contains(agent)) agents.Add(agent);
    }

    internal void Unregister(NavAgent agent) => agents.Remove(agent);

    private void OnGridsChanged()
    {
        foreach (var a in agents) a.OnGridsChanged();
    }

    public override void Update()
    {
        float dt = Engine.Time.DeltaTime;
        for (int i = 0; i < agents.Count; i++) agents[i].Tick(dt);
    }
}
