namespace Hearth;

/// <summary>A part attached to a scene object. Components without behaviour (the transform) derive from this directly.</summary>
public abstract class Component : HearthObject
{
    private SceneObject? owner;

    public SceneObject SceneObject => owner ?? throw new InvalidOperationException("Component is not attached to a scene object.");

    public Transform Transform => SceneObject.Transform;

    /// <summary>Whether the component sits on a scene object (one made with <c>new</c> and never added does not).</summary>
    public bool IsAttached => owner is not null;

    public override string Name
    {
        get => owner?.Name ?? "";
        set { if (owner is not null) owner.Name = value; }
    }

    public string Tag => SceneObject.Tag;

    public bool CompareTag(string tag) => SceneObject.Tag == tag;

    internal void Attach(SceneObject obj) => owner = obj;

    public T? GetComponent<T>() where T : class => SceneObject.GetComponent<T>();
    public bool TryGetComponent<T>(out T component) where T : class => SceneObject.TryGetComponent(out component);
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => SceneObject.GetComponentInChildren<T>(includeInactive);
    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class => SceneObject.GetComponentInParent<T>(includeInactive);
    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class => SceneObject.GetComponentsInChildren<T>(includeInactive);
    public T[] GetComponents<T>() where T : class => SceneObject.GetComponents<T>();

    /// <summary>Called by the engine while the object is torn down; behaviours use it for their handlers.</summary>
    internal virtual void EngineDestroy() => IsDestroyed = true;

    public override string ToString() => $"{Name} ({GetType().Name})";
}
