using Hearth;

namespace Mossgrove.MiniMap;

/// <summary>A scene's minimap: the texture its top-down camera draws into and one map picture per zone.</summary>
public class MiniMapDataImage : DataAsset
{
    public SceneNameInfo locationName = new();
    public Texture? renderTexture;
    public List<Texture> locationsMaps = new();

    public SceneNameInfo LocationName => locationName;
    public Texture? RenderTexture => renderTexture;
    public List<Texture> LocationsMaps => locationsMaps;

    /// <summary>The first set for the scene, or none.</summary>
    public static MiniMapDataImage? ForScene(List<MiniMapDataImage> sets, string sceneName)
    {
        foreach (var set in sets)
            if (set is not null && set.locationName.SceneName == sceneName) return set;
        return null;
    }
}
