using Hearth;

/// <summary>The cats of the cat-select row.</summary>
public class CatContainer : AccessoriesHolder
{
    public List<SceneObject?> cats = new();

    public override IReadOnlyList<SceneObject?> accessories => cats;
}
