using System.Collections;
using Hearth;

namespace VantorDev.LoadSceneManager;

/// <summary>
/// The loading scene's controller. Every scene change goes through "Loading": the controller waits
/// (for the pre-load gate on the first load of a run), loads the next scene in the background, reports
/// progress and lets the scene activate once it is nearly loaded.
/// </summary>
public class LoadSceneController : Behaviour
{
    public const string NAME_LOAD_SCENE = "Loading";

    public string firstNextScene = "Menu";
    public float startDelayLoad = 3f;
    public float delayCycleLoads = 1f;
    public bool initGarbageCollectorBeforeLoad;
    public bool unloadUnusedAssetsBeforeLoad;

    private static string nextSceneLoad = "";
    private static bool loadedOnce;
    private float loadProgress;
    private ConditionsBeforeLoad? conditionsBeforeLoad;

    public static event Action onLoadStarted = delegate { };
    public static event Action<float> onSceneProgressLoadChanged = delegate { };

    public static string NextSceneLoad => nextSceneLoad;

    public float LoadProgress
    {
        get => loadProgress;
        set
        {
            if (value == loadProgress) return;
            loadProgress = value;
            onSceneProgressLoadChanged(value);
        }
    }

    /// <summary>The scene a start-up whose next scene is unknown goes on to.</summary>
    public const string FALLBACK_SCENE = "Menu";

    /// <summary>Changes scene through the loading scene; a name that is not registered is logged and the current scene stays.</summary>
    public static void LoadLevel(string nameScene)
    {
        if (!SceneManager.IsRegistered(nameScene))
        {
            Log.Error($"Scene '{nameScene}' is not in the build list; the current scene stays.");
            return;
        }
        onLoadStarted();
        nextSceneLoad = nameScene;
        SceneManager.LoadSceneAsync(NAME_LOAD_SCENE);
    }

    protected override void OnCreate()
    {
        if (string.IsNullOrEmpty(nextSceneLoad)) nextSceneLoad = firstNextScene;
        if (loadedOnce)
        {
            LoadRoutine();
            return;
        }
        conditionsBeforeLoad = GetComponent<ConditionsBeforeLoad>();
        _ = LoadAfterGate();
    }

    private async Task LoadAfterGate()
    {
        try
        {
            if (conditionsBeforeLoad is not null) await conditionsBeforeLoad.ConditionsInitAwaitor();
        }
        catch (Exception e)
        {
            // The gate never holds the game back: a fault inside it still lets the load run.
            Log.Exception(e, this);
        }
        if (this) LoadRoutine();
    }

    private void LoadRoutine()
    {
        if (initGarbageCollectorBeforeLoad) GC.Collect();
        if (unloadUnusedAssetsBeforeLoad) Engine.Current?.Resources.UnloadUnusedAssets();
        StartRoutine(LoadSequence());
    }

    private IEnumerator LoadSequence()
    {
        Screen.SleepTimeout = ScreenState.NeverSleep;
        float delay = loadedOnce ? delayCycleLoads : startDelayLoad;
        loadedOnce = true;
        yield return new WaitRealSeconds(delay);

        // The loading scene has nothing to stay on: a start-up whose next scene is unknown goes on to the menu.
        if (!SceneManager.IsRegistered(nextSceneLoad))
        {
            Log.Error($"Scene '{nextSceneLoad}' is not in the build list; loading '{FALLBACK_SCENE}'.");
            nextSceneLoad = FALLBACK_SCENE;
        }
        var operation = SceneManager.LoadSceneAsync(nextSceneLoad);
        if (operation is null) yield break;
        operation.AllowSceneActivation = false;
        while (!operation.IsDone)
        {
            LoadProgress = operation.Progress;
            if (operation.Progress >= 0.9f) operation.AllowSceneActivation = true;
            yield return null;
        }
    }

    internal static void ResetForTests()
    {
        nextSceneLoad = "";
        loadedOnce = false;
        onLoadStarted = delegate { };
        onSceneProgressLoadChanged = delegate { };
    }
}
