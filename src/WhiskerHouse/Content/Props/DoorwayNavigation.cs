using Hearth;

namespace WhiskerHouse;

/// <summary>
/// Keeps the house's doorways in step with their leaves: a closed leaf hides the open door's panel, and the
/// walkable grids are baked again over a doorway whose leaf opened or closed.
/// </summary>
public sealed class DoorwayNavigation : Behaviour
{
    public sealed record Leaf(SceneObject Closed, SceneObject? OpenPanel, Aabb Region);

    public Leaf[] leaves = [];

    private bool[] shut = [];

    protected override void OnStart()
    {
        shut = new bool[leaves.Length];
        for (int i = 0; i < leaves.Length; i++) Follow(i, rebake: false);
    }

    // The leaves are switched by the doors controller; polling the flags keeps the grids right whoever switched them.
    protected override void OnLateUpdate()
    {
        for (int i = 0; i < leaves.Length; i++)
            if (HearthObject.Exists(leaves[i].Closed) && leaves[i].Closed.ActiveSelf != shut[i]) Follow(i, rebake: true);
    }

    private void Follow(int i, bool rebake)
    {
        var leaf = leaves[i];
        shut[i] = leaf.Closed.ActiveSelf;
        if (HearthObject.Exists(leaf.OpenPanel)) leaf.OpenPanel!.SetActive(!shut[i]);
        if (!rebake) return;
        var physics = PhysicsSystem.Current;
        var grids = NavigationSystem.For(SceneObject.Engine).Grids;
        for (int g = 0; g < grids.Count; g++) grids[g].Rebake(physics, leaf.Region);
    }
}
