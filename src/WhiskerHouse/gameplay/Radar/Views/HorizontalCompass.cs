using Hearth;
using Hearth.UI;

namespace RadarComponents;

/// <summary>
/// A compass strip: its texture (one full turn across its width, north in the middle, repeating) scrolls one full
/// width per full turn of the player, so the strip's centre shows the player's heading.
/// </summary>
public class HorizontalCompass : AbstractRadar
{
    public RawImage? compassImage;

    protected override void OnCreate()
    {
        compassImage = GetComponent<RawImage>();
        base.OnCreate();
    }

    public override void OnUpdateRadar()
    {
        if (locator is null || locator.IsDestroyed || compassImage is null) return;
        compassImage.UvRect = new ScreenRect(RadarMath.Heading(locator.Transform.LocalRotation) / 360f, 0f, 1f, 1f);
    }
}
