namespace Hearth.UI;

/// <summary>
/// A texture shown through a region of texture coordinates. The region may lie outside 0–1: the texture
/// repeats, so moving <see cref="UvRect"/> every frame scrolls it.
/// </summary>
public sealed class RawImage : Graphic
{
    public UiSprite? Texture { get; set; }

    /// <summary>A renderer texture shown instead of <see cref="Texture"/> when set, such as a minimap camera's render texture.</summary>
    public Hearth.Texture? SourceTexture { get; set; }

    /// <summary>X, Y: offset; Width, Height: how many times the texture spans the rectangle.</summary>
    public ScreenRect UvRect { get; set; } = new(0, 0, 1, 1);

    /// <summary>Texture offset per second of real time, for scrolling backgrounds.</summary>
    public System.Numerics.Vector2 ScrollSpeed { get; set; }

    protected override void OnUpdate()
    {
        if (ScrollSpeed == default) return;
        float dt = SceneObject.Engine.Time.UnscaledDeltaTime;
        var uv = UvRect;
        UvRect = uv with { X = Wrap(uv.X + ScrollSpeed.X * dt), Y = Wrap(uv.Y + ScrollSpeed.Y * dt) };
    }

    private static float Wrap(float v) => v - MathF.Floor(v);

    protected internal override void Draw(UiDrawList list, float groupAlpha)
    {
        var uv = UvRect;
        int before = list.Count;
        if (SourceTexture is { IsDestroyed: false } source)
            list.AddTextureQuad(Rect.ScreenRect, DrawColor(groupAlpha), source, uv.X, uv.Y, uv.X + uv.Width, uv.Y + uv.Height);
        else
            list.AddQuad(Rect.ScreenRect, DrawColor(groupAlpha), Texture, uv.X, uv.Y, uv.X + uv.Width, uv.Y + uv.Height, repeat: true);
        if (list.Count > before) list.RotateLast(Rect.ScreenPivot, Rect.ScreenRotation);
    }
}
