using Hearth;
using RoroZiz.Store;

/// <summary>Shows the normal button when the store is up as it is enabled, the no-connection one otherwise; it does not follow later changes.</summary>
public class EnableBtn : Behaviour
{
    public SceneObject? normal;
    public SceneObject? noEnternet;

    protected override void OnEnable()
    {
        bool inited = StoreManager.Inited;
        normal?.SetActive(inited);
        noEnternet?.SetActive(!inited);
    }
}
