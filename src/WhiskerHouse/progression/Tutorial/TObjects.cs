using Hearth;
using Hearth.UI;

/// <summary>The desktop overlay's pictures (two keyboards, the mouse, its arrow and click) on their own canvas.</summary>
public class TObjects : Behaviour
{
    public static TObjects? inst;

    /// <summary>The overlay's canvas; its sort order is the overlay's depth over the game.</summary>
    public Canvas? _camera;
    public UiRect? keyboard;
    public UiRect? secondKeyboard;
    public UiRect? mouse;
    public UiRect? arrow;
    public UiRect? click;
    public Image? background;

    protected override void OnCreate()
    {
        background = GetComponent<Image>();
        if (background is not null) background.Enabled = true;
        if (inst is { IsDestroyed: false } && !ReferenceEquals(inst, this))
        {
            Destroy(this);
            return;
        }
        inst = this;
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(inst, this)) inst = null;
    }

    public void EnabledTrue()
    {
        _camera?.SceneObject.SetActive(true);
        SceneObject.SetActive(true);
    }

    public void EnabledFalse()
    {
        _camera?.SceneObject.SetActive(false);
        SceneObject.SetActive(false);
    }

    internal static void ResetForTests() => inst = null;
}
