using Hearth;
using Hearth.UI;
using Hearth.UI.Trellis;

/// <summary>Shows its textures in turn, one every <see cref="frameSpeed"/> seconds of game time (shows, then advances).</summary>
public class AnimateTexture : Behaviour
{
    public UiSprite[] array = [];
    public float frameSpeed;
    private int count;
    private TextureWidget? texture;
    private readonly Action changeFrame;

    public AnimateTexture() => changeFrame = ChangeFrame;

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
        InvokeRepeating(changeFrame, frameSpeed, frameSpeed);
    }

    public void ChangeFrame()
    {
        if (texture is null || array.Length == 0) return;
        texture.Texture = array[count];
        count = (count + 1) % array.Length;
    }
}
