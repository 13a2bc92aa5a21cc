using Hearth;

/// <summary>Layout values of the banner over the cat-select screen; read by the layout, no behaviour of its own.</summary>
public class CatBannerCheck : Behaviour
{
    public float offset;
    public SceneObject? baner;
    public float coefficient = 0.1f;
    public List<SceneObject?> widgets = new();
    public bool needActive;
}
