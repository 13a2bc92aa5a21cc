using Hearth;

namespace VantorDev;

/// <summary>
/// Base of a component with one instance for the whole run: the first one to wake keeps its object across
/// scene changes, a later one destroys its own object.
/// </summary>
public abstract class PerchlingSingletonPersistent<T> : Behaviour where T : PerchlingSingletonPersistent<T>
{
    public static T? Instance { get; private set; }

    protected override void OnCreate()
    {
        if (Instance != null && !Instance.IsDestroyed)
        {
            Destroy(SceneObject);
            return;
        }
        Instance = (T)this;
        SceneObject.KeepAcrossScenes();
    }

    /// <summary>Whether this component is the run's instance (false for a copy that removes itself).</summary>
    protected bool IsTheInstance => ReferenceEquals(Instance, this);

    protected override void OnDestroy()
    {
        if (IsTheInstance) Instance = null;
    }

    internal static void ResetForTests() => Instance = null;
}
