namespace Hearth;

/// <summary>
/// An object in a scene: a name, a tag, a layer, an active flag, a transform and its components.
/// New objects go to the engine's active scene as roots.
/// </summary>
public sealed class SceneObject : HearthObject
{
    public const string Untagged = "Untagged";

    private readonly List<Component> components = new();
    private bool activeSelf = true;
    private bool activeInHierarchy;

    public SceneObject(string name = "Object") : this(Hearth.Engine.Require(), name) { }

    internal SceneObject(Engine engine, string name)
    {
        Engine = engine;
        Name = name;
        Transform = new Transform();
        Transform.Attach(this);
        components.Add(Transform);
        Scene = engine.Scenes.ActiveScene;
        Scene.AddRoot(this);
        activeInHierarchy = true;
        engine.OnObjectCreated(this);
    }

    /// <summary>Creates an object with the given components already attached (their handlers run as for AddComponent).</summary>
    public static SceneObject Create(string name, Transform? parent = null)
    {
        var obj = new SceneObject(name);
        if (parent is not null) obj.Transform.SetParent(parent, false);
        return obj;
    }

    public Engine Engine { get; }
    public Transform Transform { get; }
    public Scene Scene { get; private set; }
    public string Tag { get; set; } = Untagged;

    /// <summary>Layer index 0 to 31, used by physics and camera masks.</summary>
    public int Layer { get; set; }

    public bool ActiveSelf => activeSelf;
    public bool ActiveInHierarchy => activeInHierarchy && !IsDestroyed;
    public IReadOnlyList<Component> Components => components;

    public bool CompareTag(string tag) => Tag == tag;

    public void SetActive(bool value)
    {
        if (IsDestroyed || activeSelf == value) return;
        bool before = activeInHierarchy;
        activeSelf = value;
        RefreshActive(before);
    }

    internal void OnHierarchyActiveMaybeChanged(bool before) => RefreshActive(before);

    private void RefreshActive(bool before)
    {
        var parent = Transform.Parent;
        bool now = activeSelf && (parent is null || parent.SceneObject.activeInHierarchy);
        if (now == before) { activeInHierarchy = now; return; }
        Engine.SetHierarchyActive(this, now);
    }

    /// <summary>Sets the effective flag of this object and its descendants; the engine runs the handlers.</summary>
    internal void SetActiveInHierarchyRecursive(bool value, List<SceneObject> changed)
    {
        bool now = value && activeSelf;
        if (now == activeInHierarchy) return;
        activeInHierarchy = now;
        changed.Add(this);
        // Indexed: an enumerator over the read-only list would be boxed on every activation.
        var t = Transform;
        for (int i = 0; i < t.ChildCount; i++)
            t.GetChild(i).SceneObject.SetActiveInHierarchyRecursive(now, changed);
    }

    public T AddComponent<T>() where T : Component, new() => AddComponent<T>(null);

    /// <summary>Adds a component, letting <paramref name="configure"/> set its authored values before its creation handler runs.</summary>
    public T AddComponent<T>(Action<T>? configure) where T : Component, new()
    {
        if (IsDestroyed) throw new InvalidOperationException($"Cannot add a component to destroyed object '{Name}'.");
        var c = new T();
        c.Attach(this);
        components.Add(c);
        configure?.Invoke(c);
        if (c is Behaviour b) Engine.OnBehaviourAdded(b);
        return c;
    }

    public Component AddComponent(Type type)
    {
        if (!typeof(Component).IsAssignableFrom(type) || type == typeof(Transform))
            throw new ArgumentException($"{type.Name} is not an addable component type.", nameof(type));
        var c = (Component)Activator.CreateInstance(type)!;
        c.Attach(this);
        components.Add(c);
        if (c is Behaviour b) Engine.OnBehaviourAdded(b);
        return c;
    }

    internal void RemoveComponent(Component c) => components.Remove(c);

    /// <summary>The first component of this object that is a T (a class or an interface).</summary>
    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
            if (!c.IsDestroyed && c is T t) return t;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    public T[] GetComponents<T>() where T : class
    {
        var list = new List<T>();
        GetComponents(list);
        return list.ToArray();
    }

    /// <summary>Fills the list (cleared first) with this object's components of type T, without allocating.</summary>
    public void GetComponents<T>(List<T> results) where T : class
    {
        results.Clear();
        foreach (var c in components)
            if (!c.IsDestroyed && c is T t) results.Add(t);
    }

    /// <summary>Depth-first search of this object and its descendants; inactive ones only when asked.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return null;
        var own = GetComponent<T>();
        if (own is not null) return own;
        foreach (var child in Transform.Children)
        {
            var hit = child.SceneObject.GetComponentInChildren<T>(includeInactive);
            if (hit is not null) return hit;
        }
        return null;
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive);
        return list.ToArray();
    }

    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        results.Clear();
        CollectInChildren(results, includeInactive);
    }

    private void CollectInChildren<T>(List<T> list, bool includeInactive) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return;
        foreach (var c in components)
            if (!c.IsDestroyed && c is T t) list.Add(t);
        foreach (var child in Transform.Children)
            child.SceneObject.CollectInChildren(list, includeInactive);
    }

    /// <summary>This object, then its ancestors.</summary>
    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var obj = t.SceneObject;
            if (!includeInactive && !obj.ActiveInHierarchy) continue;
            var hit = obj.GetComponent<T>();
            if (hit is not null) return hit;
        }
        return null;
    }

    internal void MoveToScene(Scene scene)
    {
        if (ReferenceEquals(Scene, scene)) return;
        Scene = scene;
        foreach (var child in Transform.Children) child.SceneObject.MoveToScene(scene);
    }

    internal void MoveRootToScene(Scene scene)
    {
        if (Transform.Parent is not null) throw new InvalidOperationException("Only root objects move between scenes.");
        Scene.RemoveRoot(this);
        MoveToScene(scene);
        scene.AddRoot(this);
    }

    /// <summary>Keeps this root object (and its children) alive across scene changes.</summary>
    public void KeepAcrossScenes()
    {
        var root = Transform.Root.SceneObject;
        root.MoveRootToScene(Engine.Scenes.PersistentScene);
    }

    /// <summary>The first active object with this name in the loaded scenes.</summary>
    public static SceneObject? Find(string name) => Hearth.Engine.Require().Scenes.FindObject(name);

    /// <summary>The first active object with this tag in the loaded scenes.</summary>
    public static SceneObject? FindWithTag(string tag) => Hearth.Engine.Require().Scenes.FindObjectWithTag(tag);

    /// <summary>The first active, enabled component of type T in the loaded scenes.</summary>
    public static T? FindFirst<T>() where T : class => Hearth.Engine.Require().Scenes.FindFirst<T>();

    public static T[] FindAll<T>(bool includeInactive = false) where T : class => Hearth.Engine.Require().Scenes.FindAll<T>(includeInactive);

    /// <summary>Builds a fresh copy of a template; the root is named after the template with " (Clone)".</summary>
    public static SceneObject Instantiate(ObjectTemplate template, Transform? parent = null) =>
        Hearth.Engine.Require().Instantiate(template, parent, null, null);

    public static SceneObject Instantiate(ObjectTemplate template, System.Numerics.Vector3 position, System.Numerics.Quaternion rotation, Transform? parent = null) =>
        Hearth.Engine.Require().Instantiate(template, parent, position, rotation);

    internal void MarkDestroyed()
    {
        IsDestroyed = true;
        activeInHierarchy = false;
    }
}
