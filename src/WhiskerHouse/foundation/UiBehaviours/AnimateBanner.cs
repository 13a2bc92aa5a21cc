using Hearth;
using Hearth.UI;

/// <summary>
/// Flips its image through <see cref="frames"/>, one every <see cref="interval"/> seconds of game time (the first
/// after one interval), keeping that pace at any frame rate.
/// </summary>
public class AnimateBanner : Behaviour
{
    public UiSprite[] frames = [];
    public float interval = 0.1f;
    private Image? image;
    private int current;
    private FrameClock clock;

    public int Current => current;

    protected override void OnStart()
    {
        image = GetComponent<Image>();
        if (image is null)
        {
            Log.Error($"AnimateBanner on '{SceneObject.Name}' has no image.");
            return;
        }
        if (frames.Length > 0) image.Sprite = frames[0];
        clock = new FrameClock(interval, interval);
        if (!clock.Runs) Log.Error($"AnimateBanner on '{SceneObject.Name}' needs an interval above 0; it shows its first frame only.");
    }

    protected override void OnUpdate()
    {
        for (int n = clock.Advance(Time.DeltaTime, Math.Max(1, frames.Length)); n > 0; n--) Change();
    }

    /// <summary>Advances to the next frame and shows it.</summary>
    public void Change()
    {
        if (image is null || frames.Length == 0) return;
        current = (current + 1) % frames.Length;
        image.Sprite = frames[current];
    }
}
