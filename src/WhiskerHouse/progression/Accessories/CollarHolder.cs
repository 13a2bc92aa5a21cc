using Hearth;

/// <summary>The collars on a cat's neck.</summary>
public class CollarHolder : AccessoriesHolder
{
    public List<SceneObject?> collars = new();

    public override IReadOnlyList<SceneObject?> accessories => collars;
}
