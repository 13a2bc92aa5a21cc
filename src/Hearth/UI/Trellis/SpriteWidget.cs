/*
 * Presents an Image on the same scene object as a Widget, forwarding its properties to it. The
 * component is found or added on first use, then kept.
 */
namespace Hearth.UI.Trellis;

/// <summary>A sprite widget of the second toolkit (simple, sliced or filled).</summary>
public sealed class SpriteWidget : Widget
{
    private Image? image;

    public Image Image => image ??= GetComponent<Image>() ?? SceneObject.AddComponent<Image>();
    protected override Graphic Graphic => Image;

    public UiSprite? Sprite { get => Image.Sprite; set => Image.Sprite = value; }
    public ImageType Type { get => Image.Type; set => Image.Type = value; }
    public float FillAmount { get => Image.FillAmount; set => Image.FillAmount = value; }

    protected override void OnCreate()
    {
        base.OnCreate();
        // Attaches the image at creation.
        _ = Image;
    }
}
