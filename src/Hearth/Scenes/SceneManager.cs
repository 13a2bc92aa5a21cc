/*
 * Forwards scene loading, queries and events to the scene state of the engine current at each
 * call, and holds nothing itself. Loads are only queued, by name or by index, so ActiveScene still
 * gives the old scene right after the call; an unknown scene is logged and gives null.
 */
namespace Hearth;

/// <summary>Scene loading for game code, on the current engine.</summary>
public static class SceneManager
{
    private static SceneManagerState State => Engine.Require().Scenes;

    public static Scene ActiveScene => State.ActiveScene;
    public static int SceneCount => State.Loaded.Count;
    public static Scene GetSceneAt(int index) => State.Loaded[index];
    public static int SceneCountInBuildSettings => State.Registered.Count;

    public static SceneLoadOperation? LoadScene(string name, LoadSceneMode mode = LoadSceneMode.Single) => State.Load(name, mode);
    public static SceneLoadOperation? LoadScene(int buildIndex, LoadSceneMode mode = LoadSceneMode.Single) => State.Load(buildIndex, mode);
    public static SceneLoadOperation? LoadSceneAsync(string name, LoadSceneMode mode = LoadSceneMode.Single) => State.LoadAsync(name, mode);
    public static bool IsRegistered(string name) => State.Exists(name);

    public static event Action<Scene, LoadSceneMode> SceneLoaded
    {
        // The handler is attached to the engine current now, so it has to be removed while that
        // engine is still current.
        add => State.SceneLoaded += value;
        remove => State.SceneLoaded -= value;
    }

    public static event Action<Scene> SceneUnloaded
    {
        add => State.SceneUnloaded += value;
        remove => State.SceneUnloaded -= value;
    }

    /// <summary>
    /// In a Single load this comes after the unloads and before SceneLoaded; an additive load does
    /// not raise it.
    /// </summary>
    public static event Action<Scene, Scene> ActiveSceneChanged
    {
        add => State.ActiveSceneChanged += value;
        remove => State.ActiveSceneChanged -= value;
    }
}
