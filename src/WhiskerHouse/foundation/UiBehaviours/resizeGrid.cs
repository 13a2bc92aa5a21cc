/*
 * Captures its direct children and grid once at start, and Execute sizes from that snapshot, so
 * children added later are not resized.
 */
using Hearth;
using Hearth.UI.Trellis;

/// <summary>Gives the textures of its direct children the grid's cell width on <see cref="Execute"/>.</summary>
public class resizeGrid : Behaviour
{
    public Grid? grid;
    public Transform[] array = [];

    protected override void OnStart()
    {
        array = potentScript.GetChildren(Transform);
        grid = GetComponent<Grid>();
    }

    public void Execute()
    {
        if (grid is null)
        {
            Log.Error($"resizeGrid on '{SceneObject.Name}' has no grid.");
            return;
        }
        // The cast drops the fraction: a cell width of 193.6 gives 193.
        int width = (int)grid.CellWidth;
        foreach (var child in array)
        {
            // A child may have been destroyed since the start-time snapshot.
            if (child.IsDestroyed) continue;
            var texture = child.GetComponent<TextureWidget>();
            if (texture is not null) texture.Width = width;
        }
    }
}
