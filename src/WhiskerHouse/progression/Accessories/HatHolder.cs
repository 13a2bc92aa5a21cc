using Hearth;

/// <summary>The hats on a cat's head.</summary>
public class HatHolder : AccessoriesHolder
{
    public List<SceneObject?> hats = new();

    public override IReadOnlyList<SceneObject?> accessories => hats;
}
