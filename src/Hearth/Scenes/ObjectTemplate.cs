namespace Hearth;

/// <summary>
/// A recipe for a fresh hierarchy of objects, instantiated at run time.
/// Lifecycle handlers of the built objects run after the whole hierarchy exists and has been placed.
/// </summary>
public class ObjectTemplate
{
    private readonly Func<SceneObject> build;

    public ObjectTemplate(string name, Func<SceneObject> build)
    {
        Name = name;
        this.build = build;
    }

    public string Name { get; }

    internal SceneObject BuildRoot() => build();

    public override string ToString() => Name;
}
