using Hearth;
using Hearth.UI;
using Hearth.UI.Trellis;

/// <summary>Shows its textures in turn: the first at once, then one every <see cref="timer"/> seconds of game time.</summary>
public class AnimateTrick : Behaviour
{
    public List<UiSprite> texture = new();
    public float timer;
    private TextureWidget? uitex;
    private int count;
    private readonly Action animate;

    public AnimateTrick() => animate = Animate;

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
        InvokeRepeating(animate, 0f, timer);
    }

    public void Animate()
    {
        if (uitex is null || texture.Count == 0) return;
        uitex.Texture = texture[count];
        count++;
        if (count >= texture.Count) count = 0;
    }
}
