using System.Numerics;
using Hearth;

/// <summary>Scrolls its surface's texture a little every physics step, so water seems to flow.</summary>
public class WaterSimpleScript : Behaviour
{
    public ShapeRenderer? rend;
    public Vector2 offestValue;

    protected override void OnStart() => rend = GetComponent<ShapeRenderer>();

    protected override void OnFixedUpdate()
    {
        if (rend is null) return;
        var material = rend.Material;
        // Kept within one texture width: the picture repeats, and the offset never grows out of float precision.
        var o = material.TextureOffset + offestValue;
        material.TextureOffset = new Vector2(o.X - MathF.Floor(o.X), o.Y - MathF.Floor(o.Y));
    }
}
