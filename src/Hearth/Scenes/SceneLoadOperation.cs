namespace Hearth;

/// <summary>
/// A scene load in the background. A scene is built from its recipe, so there is nothing to read first:
/// at the frame's load phase progress reaches 0.9, where it waits while <see cref="AllowSceneActivation"/>
/// is false; activation then builds the scene and progress reaches 1.
/// </summary>
public sealed class SceneLoadOperation
{
    internal SceneLoadOperation(SceneRecipe recipe, int buildIndex, LoadSceneMode mode)
    {
        Recipe = recipe;
        BuildIndex = buildIndex;
        Mode = mode;
    }

    internal SceneRecipe Recipe { get; }
    internal int BuildIndex { get; }
    internal LoadSceneMode Mode { get; }

    public string SceneName => Recipe.Name;

    public float Progress { get; internal set; }

    public bool AllowSceneActivation { get; set; } = true;

    public bool IsDone { get; internal set; }

    /// <summary>Raised once, after the scene has been activated.</summary>
    public event Action<SceneLoadOperation>? Completed;

    internal void RaiseCompleted()
    {
        try { Completed?.Invoke(this); }
        catch (Exception e) { Log.Exception(e); }
    }
}
