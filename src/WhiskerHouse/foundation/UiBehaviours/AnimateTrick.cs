using Hearth;
using Hearth.UI;
using Hearth.UI.Trellis;

/// <summary>
/// Shows its textures in turn: the first at once, then one every <see cref="timer"/> seconds of game time,
/// keeping that pace at any frame rate.
/// </summary>
public class AnimateTrick : Behaviour
{
    public List<UiSprite> texture = new();
    public float timer;
    private TextureWidget? uitex;
    private int count;
    private FrameClock clock;

    public int Count => count;

    protected override void OnStart()
    {
        uitex = GetComponent<TextureWidget>();
        count = 0;
        if (uitex is null)
        {
            Log.Error($"AnimateTrick on '{SceneObject.Name}' has no texture widget.");
            return;
        }
        Animate();
        clock = new FrameClock(timer, timer);
        if (!clock.Runs) Log.Error($"AnimateTrick on '{SceneObject.Name}' needs a timer above 0; it shows its first texture only.");
    }

    protected override void OnUpdate()
    {
        for (int n = clock.Advance(Time.DeltaTime, Math.Max(1, texture.Count)); n > 0; n--) Animate();
    }

    public void Animate()
    {
        if (uitex is null || texture.Count == 0) return;
        uitex.Texture = texture[count];
        count++;
        if (count >= texture.Count) count = 0;
    }
}
