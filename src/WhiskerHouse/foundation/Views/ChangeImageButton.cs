using Hearth.UI;
using RoroZiz.Extensions;

/// <summary>A button that puts a sprite into an image.</summary>
public class ChangeImageButton : AbstractButtonView
{
    public Image? image;
    public UiSprite? sprite;

    public override void OnButtonClicked() =>
        (image ?? throw new InvalidOperationException($"ChangeImageButton '{Name}': no image.")).Sprite = sprite;
}
