using Hearth;

/// <summary>
/// Finds the scene's event registry for the mission components. A scene without one is reported once, however
/// many components ask; they then stay idle.
/// </summary>
internal static class MissionRegistry
{
    private static Scene? reportedScene;

    /// <summary>The scene's registry by a search, else <paramref name="fallback"/> (one set in the scene).</summary>
    public static EventPlaceContainer? Find(Behaviour asker, EventPlaceContainer? fallback = null)
    {
        var found = SceneObject.FindFirst<EventPlaceContainer>() ?? fallback;
        if (HearthObject.Exists(found)) return found;
        var scene = asker.SceneObject.Scene;
        if (!ReferenceEquals(reportedScene, scene))
        {
            reportedScene = scene;
            Log.Error($"Scene '{scene.Name}' has no EventPlaceContainer: its missions, timer and rewards stay idle.");
        }
        return null;
    }

    internal static void ResetForTests() => reportedScene = null;
}
