namespace Hearth;

/// <summary>How a walkable grid is baked: the region, the cell size and the agent it is made for.</summary>
public sealed class NavGridSettings
{
    /// <summary>Name agents use to pick this grid ("" is the default grid).</summary>
    public string Name { get; init; } = "";

    /// <summary>World region to bake; its top must lie above everything walkable.</summary>
    public Aabb Bounds { get; init; }

    public float CellSize { get; init; } = 0.2f;

    /// <summary>Cells closer than this to an obstacle are not walkable, so the agent's body never enters one.</summary>
    public float AgentRadius { get; init; } = 0.3f;

    /// <summary>Free height the agent needs above a floor.</summary>
    public float AgentHeight { get; init; } = 1.0f;

    /// <summary>Highest ledge the agent steps over; obstacles lower than this do not block.</summary>
    public float StepHeight { get; init; } = 0.3f;

    /// <summary>Steepest walkable slope in degrees.</summary>
    public float MaxSlope { get; init; } = 45f;

    /// <summary>Layers whose colliders (those without a body) shape the grid.</summary>
    public int LayerMask { get; init; } = PhysicsSystem.AllLayers;
}
