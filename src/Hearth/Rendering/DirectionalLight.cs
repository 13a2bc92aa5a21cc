namespace Hearth;

/// <summary>
/// Sunlight: parallel rays along the object's forward axis, plus the ambient light that
/// fills the shade (brighter from the sky than from the ground, so shapes keep their form).
/// </summary>
public sealed class DirectionalLight : Behaviour
{
    public Color Color { get; set; } = new(1f, 0.97f, 0.9f);

    public float Intensity { get; set; } = 0.85f;

    /// <summary>Ambient light from above.</summary>
    public Color SkyAmbient { get; set; } = new(0.42f, 0.45f, 0.52f);

    /// <summary>Ambient light from below.</summary>
    public Color GroundAmbient { get; set; } = new(0.25f, 0.23f, 0.22f);

    /// <summary>World direction the light travels in.</summary>
    public System.Numerics.Vector3 Direction => Transform.Forward;

    protected override void OnEnable() => RenderWorld.For(SceneObject.Engine).Add(this);

    protected override void OnDisable() => RenderWorld.For(SceneObject.Engine).Remove(this);
}
