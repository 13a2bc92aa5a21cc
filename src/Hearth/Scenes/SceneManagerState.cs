namespace Hearth;

/// <summary>The registered scenes, the loaded ones, the active one and the loads under way.</summary>
public sealed class SceneManagerState
{
    public const string PersistentSceneName = "KeepAcrossScenes";

    private readonly Engine engine;
    private readonly List<SceneRecipe> registry = new();
    private readonly List<Scene> loaded = new();
    private readonly List<SceneLoadOperation> loads = new();
    private readonly Dictionary<string, string> aliases = new(StringComparer.Ordinal);

    internal SceneManagerState(Engine engine)
    {
        this.engine = engine;
        PersistentScene = new Scene(PersistentSceneName, -1);
        ActiveScene = new Scene("Untitled", -1);
        loaded.Add(ActiveScene);
    }

    public Scene ActiveScene { get; private set; }
    public Scene PersistentScene { get; }

    /// <summary>Loaded scenes, not counting the one of objects kept across scene changes.</summary>
    public IReadOnlyList<Scene> Loaded => loaded;

    public IReadOnlyList<SceneRecipe> Registered => registry;

    public bool HasLoadedFirstScene { get; private set; }

    public event Action<Scene, LoadSceneMode> SceneLoaded = delegate { };
    public event Action<Scene> SceneUnloaded = delegate { };
    public event Action<Scene, Scene> ActiveSceneChanged = delegate { };

    /// <summary>Adds a scene to the build list; its index is its place in registration order.</summary>
    public void Register(SceneRecipe recipe)
    {
        if (IndexOf(recipe.Name) >= 0) throw new InvalidOperationException($"Scene '{recipe.Name}' is registered twice.");
        registry.Add(recipe);
    }

    public int IndexOf(string name)
    {
        if (aliases.TryGetValue(name, out var target)) name = target;
        for (int i = 0; i < registry.Count; i++)
            if (string.Equals(registry[i].Name, name, StringComparison.Ordinal)) return i;
        return -1;
    }

    /// <summary>Lets a second name load a registered scene ("menu" for "Menu").</summary>
    public void RegisterAlias(string alias, string sceneName) => aliases[alias] = sceneName;

    public bool Exists(string name) => IndexOf(name) >= 0;

    /// <summary>Loads a scene at the next scene-load point of the frame. Unknown names are logged and nothing loads.</summary>
    public SceneLoadOperation? Load(string name, LoadSceneMode mode = LoadSceneMode.Single) => Queue(name, mode);

    /// <summary>Starts a background load: ready (90 %) at the frame's load phase, where it can be held before it activates.</summary>
    public SceneLoadOperation? LoadAsync(string name, LoadSceneMode mode = LoadSceneMode.Single) => Queue(name, mode);

    public SceneLoadOperation? Load(int buildIndex, LoadSceneMode mode = LoadSceneMode.Single) =>
        buildIndex >= 0 && buildIndex < registry.Count ? Load(registry[buildIndex].Name, mode) : Unknown(buildIndex.ToString());

    private SceneLoadOperation? Queue(string name, LoadSceneMode mode)
    {
        int index = IndexOf(name);
        if (index < 0) return Unknown(name);
        var op = new SceneLoadOperation(registry[index], index, mode);
        loads.Add(op);
        return op;
    }

    private static SceneLoadOperation? Unknown(string name)
    {
        Log.Error($"Scene '{name}' is not in the build list; nothing is loaded.");
        return null;
    }

    /// <summary>Builds a registered scene at once (the host's first scene, tests).</summary>
    public Scene LoadNow(string name, LoadSceneMode mode = LoadSceneMode.Single)
    {
        int index = IndexOf(name);
        if (index < 0) throw new ArgumentException($"Scene '{name}' is not registered.", nameof(name));
        return Activate(registry[index], index, mode);
    }

    /// <summary>
    /// Starts the game in the empty scene that is active before any load, for builds that have no first
    /// scene yet: it counts as the first loaded scene, so the run-once start-up hooks run now.
    /// Does nothing once a scene has loaded.
    /// </summary>
    public void StartInEmptyScene()
    {
        if (HasLoadedFirstScene) return;
        HasLoadedFirstScene = true;
        engine.RunStartupHooksOnce();
    }

    internal void AdvanceLoads()
    {
        if (loads.Count == 0) return;
        // Loads activate one at a time, in the order asked; one held at 90 % holds those behind it.
        var op = loads[0];
        op.Progress = 0.9f;
        if (!op.AllowSceneActivation) return;
        loads.RemoveAt(0);
        Activate(op.Recipe, op.BuildIndex, op.Mode);
        op.Progress = 1f;
        op.IsDone = true;
        op.RaiseCompleted();
    }

    private Scene Activate(SceneRecipe recipe, int index, LoadSceneMode mode)
    {
        var previous = ActiveScene;
        if (mode == LoadSceneMode.Single)
        {
            foreach (var s in loaded.ToArray()) Unload(s);
        }
        var scene = new Scene(recipe.Name, index);
        loaded.Add(scene);
        engine.Batch(() =>
        {
            var before = ActiveScene;
            ActiveScene = scene;
            try { recipe.Build(scene); }
            catch (Exception e) { Log.Exception(e); }
            if (mode == LoadSceneMode.Additive) ActiveScene = before.IsLoaded ? before : scene;
        });
        if (mode == LoadSceneMode.Single && !ReferenceEquals(previous, ActiveScene)) ActiveSceneChanged(previous, ActiveScene);
        Log.Info($"Scene '{scene.Name}' loaded ({mode}).");
        SceneLoaded(scene, mode);
        if (!HasLoadedFirstScene)
        {
            HasLoadedFirstScene = true;
            engine.RunStartupHooksOnce();
        }
        return scene;
    }

    private void Unload(Scene scene)
    {
        engine.DestroySceneObjects(scene);
        scene.IsLoaded = false;
        loaded.Remove(scene);
        SceneUnloaded(scene);
    }

    /// <summary>Unloads an additively loaded scene.</summary>
    public void UnloadScene(Scene scene)
    {
        if (!loaded.Contains(scene)) return;
        Unload(scene);
        if (ReferenceEquals(ActiveScene, scene))
            ActiveScene = loaded.Count > 0 ? loaded[^1] : new Scene("Untitled", -1);
    }

    public void SetActiveScene(Scene scene)
    {
        if (!loaded.Contains(scene) || ReferenceEquals(scene, ActiveScene)) return;
        var previous = ActiveScene;
        ActiveScene = scene;
        ActiveSceneChanged(previous, scene);
    }

    /// <summary>Destroys the roots of every scene, the kept objects' scene included (the end of the run).</summary>
    internal void DestroyAllObjects()
    {
        foreach (var scene in AllScenes().ToArray())
            foreach (var root in scene.Roots.ToArray()) engine.DestroyNow(root);
    }

    private IEnumerable<Scene> AllScenes()
    {
        foreach (var s in loaded) yield return s;
        yield return PersistentScene;
    }

    internal SceneObject? FindObject(string name)
    {
        foreach (var scene in AllScenes())
            foreach (var root in scene.Roots)
            {
                var hit = FindIn(root, o => o.Name == name);
                if (hit is not null) return hit;
            }
        return null;
    }

    /// <summary>Every active object of a name, in every loaded scene and the persistent one.</summary>
    internal IEnumerable<SceneObject> FindObjects(string name)
    {
        var found = new List<SceneObject>();
        foreach (var scene in AllScenes())
            foreach (var root in scene.Roots) CollectIn(root, name, found);
        return found;
    }

    private static void CollectIn(SceneObject obj, string name, List<SceneObject> into)
    {
        if (!obj.ActiveInHierarchy) return;
        if (obj.Name == name) into.Add(obj);
        foreach (var child in obj.Transform.Children) CollectIn(child.SceneObject, name, into);
    }

    internal SceneObject? FindObjectWithTag(string tag)
    {
        foreach (var scene in AllScenes())
            foreach (var root in scene.Roots)
            {
                var hit = FindIn(root, o => o.Tag == tag);
                if (hit is not null) return hit;
            }
        return null;
    }

    private static SceneObject? FindIn(SceneObject obj, Func<SceneObject, bool> match)
    {
        if (!obj.ActiveInHierarchy) return null;
        if (match(obj)) return obj;
        foreach (var child in obj.Transform.Children)
        {
            var hit = FindIn(child.SceneObject, match);
            if (hit is not null) return hit;
        }
        return null;
    }

    internal T? FindFirst<T>() where T : class
    {
        foreach (var scene in AllScenes())
            foreach (var root in scene.Roots)
            {
                foreach (var c in root.GetComponentsInChildren<T>())
                {
                    if (c is Behaviour b && !b.Enabled) continue;
                    return c;
                }
            }
        return null;
    }

    internal T[] FindAll<T>(bool includeInactive) where T : class
    {
        var all = new List<T>();
        foreach (var scene in AllScenes())
            foreach (var root in scene.Roots)
                foreach (var c in root.GetComponentsInChildren<T>(includeInactive))
                {
                    if (!includeInactive && c is Behaviour b && !b.Enabled) continue;
                    all.Add(c);
                }
        return all.ToArray();
    }

    internal IEnumerable<Behaviour> AllBehaviours()
    {
        var list = new List<Behaviour>();
        foreach (var scene in AllScenes())
            foreach (var root in scene.Roots)
                list.AddRange(root.GetComponentsInChildren<Behaviour>());
        return list;
    }
}
