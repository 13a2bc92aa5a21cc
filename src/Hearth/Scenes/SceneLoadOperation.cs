namespace Hearth;

/// <summary>
/// A scene load in the background. Progress climbs to 0.9 while the scene is read and waits
/// there while <see cref="AllowSceneActivation"/> is false; activation then builds the scene and
/// progress reaches 1.
/// </summary>
public sealed class SceneLoadOperation
{
    internal SceneLoadOperation(SceneRecipe recipe, int buildIndex, LoadSceneMode mode, int readFrames)
    {
        Recipe = recipe;
        BuildIndex = buildIndex;
        Mode = mode;
        ReadFrames = Math.Max(1, readFrames);
    }

    internal SceneRecipe Recipe { get; }
    internal int BuildIndex { get; }
    internal LoadSceneMode Mode { get; }
    internal int ReadFrames { get; }
    internal int FramesRead;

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
