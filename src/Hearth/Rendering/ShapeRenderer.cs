namespace Hearth;

/// <summary>Draws a primitive shape with a material at its object's transform while enabled.</summary>
public sealed class ShapeRenderer : Behaviour
{
    public PrimitiveShape Shape { get; set; } = PrimitiveShape.Box;

    public Material Material { get; set; } = new();

    /// <summary>Shorthand for the material's colour.</summary>
    public Color Color
    {
        get => Material.Color;
        set => Material.Color = value;
    }

    protected override void OnEnable() => RenderWorld.For(SceneObject.Engine).Add(this);

    protected override void OnDisable() => RenderWorld.For(SceneObject.Engine).Remove(this);
}
