using Hearth;

/// <summary>
/// A sofa the cat can tear: tearing swaps every fabric material (its name holds <see cref="FabricName"/>) of the
/// sofa's shapes for the torn one and counts one torn sofa. The sofa stays torn for the scene's life.
/// </summary>
public class SofaController : Behaviour, ICatTearSofaTrigger
{
    /// <summary>The part of a material's name that marks the sofa's fabric.</summary>
    public const string FabricName = "props_atals";

    public event Action OnEventTriggered = delegate { };

    public Material? normal;
    public Material? podrano;
    public bool isPodrano;
    public float time = 3f;
    /// <summary>The sofa's shapes: its own and its children's.</summary>
    public ShapeRenderer[] meshRenderer = [];

    protected override void OnStart()
    {
        meshRenderer = GetComponentsInChildren<ShapeRenderer>(includeInactive: true);
        RestoreSofa();
    }

    /// <summary>The tear ability's completion.</summary>
    public void StartTearSofa() => TearSofa();

    public void TearSofa()
    {
        isPodrano = true;
        if (podrano is not null) Swap(podrano);
        Log.Info($"Sofa '{Name}': torn.");
        OnEventTriggered();
    }

    /// <summary>Puts the normal fabric back.</summary>
    public void RestoreSofa()
    {
        if (normal is not null) Swap(normal);
    }

    private void Swap(Material material)
    {
        foreach (var shape in meshRenderer)
            if (HearthObject.Exists(shape) && shape.Material.Name.Contains(FabricName, StringComparison.Ordinal)) shape.Material = material;
    }
}
