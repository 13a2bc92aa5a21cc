using System.Numerics;

namespace Hearth;

/// <summary>
/// A flat picture in the world that always faces the camera: a quest mark, a speech bubble.
/// It shows its texture tinted by its colour (or a plain rounded panel without a texture), and an
/// optional text on top whose size follows the billboard's size on screen.
/// </summary>
public sealed class Billboard : Behaviour
{
    /// <summary>Width and height in world units.</summary>
    public Vector2 Size { get; set; } = Vector2.One;

    public Color Color { get; set; } = Color.White;

    public Texture? Texture { get; set; }

    /// <summary>Offset from the object's position, in world units.</summary>
    public Vector3 Offset { get; set; }

    /// <summary>Keeps the picture upright (turns only about Y), as for a sign; otherwise it faces the camera fully.</summary>
    public bool Upright { get; set; } = true;

    /// <summary>Text drawn on the billboard; none draws only the picture.</summary>
    public string? Text { get; set; }

    public Color TextColor { get; set; } = Color.Black;

    /// <summary>Font of the text; none uses the game's default font.</summary>
    public FontAsset? Font { get; set; }

    /// <summary>Text height as a fraction of the billboard's height.</summary>
    public float TextScale { get; set; } = 0.45f;

    /// <summary>Drawn over the scene regardless of what stands in front (marks that must stay visible).</summary>
    public bool AlwaysOnTop { get; set; }

    public Vector3 WorldPosition => Transform.Position + Offset;

    /// <summary>Radius of the sphere the picture stays inside whichever way it turns.</summary>
    public float BoundingRadius => Size.Length() * 0.5f;

    /// <summary>Where the billboard is drawn: with its object's interpolation (see <see cref="Transform.DrawnPosition"/>).</summary>
    public Vector3 DrawnPosition => Transform.DrawnPosition + Offset;

    protected override void OnEnable() => RenderWorld.For(SceneObject.Engine).Add(this);

    protected override void OnDisable() => RenderWorld.For(SceneObject.Engine).Remove(this);
}
