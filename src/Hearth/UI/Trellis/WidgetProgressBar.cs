/*
 * Forwards a 0 to 1 value to a core ProgressBar on the same object, which is found or added on
 * first use. Assigning a foreground sprite turns its image into a horizontal fill and hands it to
 * that bar.
 */
namespace Hearth.UI.Trellis;

/// <summary>The second toolkit's progress bar: a value from 0 to 1 shown by a filled foreground sprite.</summary>
public sealed class WidgetProgressBar : UiBehaviour
{
    private ProgressBar? bar;

    public ProgressBar Bar => bar ??= GetComponent<ProgressBar>() ?? SceneObject.AddComponent<ProgressBar>();

    public SpriteWidget? Foreground
    {
        get => foreground;
        set
        {
            foreground = value;
            if (value is not null)
            {
                value.Image.Type = ImageType.Filled;
                value.Image.FillMethod = FillMethod.Horizontal;
                Bar.FillImage = value.Image;
                // Copies the amount at once, since the bar redraws only when its value changes or
                // it is enabled.
                value.Image.FillAmount = Bar.Value;
            }
        }
    }

    private SpriteWidget? foreground;

    public float Value { get => Bar.Value; set => Bar.Value = value; }

    protected override void OnCreate()
    {
        base.OnCreate();
        _ = Bar;
    }
}
