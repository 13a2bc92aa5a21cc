using Hearth;
using Hearth.UI;
using Hearth.UI.Trellis;

/// <summary>
/// Shows its textures in turn, one every <see cref="frameSpeed"/> seconds of game time (the first after one
/// interval; shows, then advances), keeping that pace at any frame rate.
/// </summary>
public class AnimateTexture : Behaviour
{
    public UiSprite[] array = [];
    public float frameSpeed;
    private int count;
    private TextureWidget? texture;
    private FrameClock clock;

    public int Count => count;

    protected override void OnStart()
    {
        texture = GetComponent<TextureWidget>();
        count = 0;
        if (texture is null)
        {
            Log.Error($"AnimateTexture on '{SceneObject.Name}' has no texture widget.");
            return;
        }
        clock = new FrameClock(frameSpeed, frameSpeed);
        if (!clock.Runs) Log.Error($"AnimateTexture on '{SceneObject.Name}' needs a frame speed above 0; it does not animate.");
    }

    protected override void OnUpdate()
    {
        for (int n = clock.Advance(Time.DeltaTime, Math.Max(1, array.Length)); n > 0; n--) ChangeFrame();
    }

    public void ChangeFrame()
    {
        if (texture is null || array.Length == 0) return;
        texture.Texture = array[count];
        count = (count + 1) % array.Length;
    }
}
