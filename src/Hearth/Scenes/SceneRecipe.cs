namespace Hearth;

/// <summary>
/// Builds one scene through the engine: its objects, components, authored values and wiring.
/// Lifecycle handlers of everything built here run once the whole scene exists.
/// </summary>
public abstract class SceneRecipe
{
    public abstract string Name { get; }

    public abstract void Build(Scene scene);
}

/// <summary>A scene recipe made from a name and a build action.</summary>
public sealed class DelegateSceneRecipe(string name, Action<Scene> build) : SceneRecipe
{
    public override string Name { get; } = name;
    public override void Build(Scene scene) => build(scene);
}
