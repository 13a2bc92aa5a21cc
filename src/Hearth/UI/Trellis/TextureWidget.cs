/*
 * Presents a RawImage on the same scene object as a Widget; the component is found or added on
 * first use, then kept.
 */
namespace Hearth.UI.Trellis;

/// <summary>A texture widget of the second toolkit.</summary>
public sealed class TextureWidget : Widget
{
    private RawImage? raw;

    public RawImage RawImage => raw ??= GetComponent<RawImage>() ?? SceneObject.AddComponent<RawImage>();
    protected override Graphic Graphic => RawImage;

    public UiSprite? Texture { get => RawImage.Texture; set => RawImage.Texture = value; }
    public ScreenRect UvRect { get => RawImage.UvRect; set => RawImage.UvRect = value; }

    protected override void OnCreate()
    {
        base.OnCreate();
        // Attaches the raw image at creation.
        _ = RawImage;
    }
}
