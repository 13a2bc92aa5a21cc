/*
 * Takes the first map set matching the active scene at start and puts its render texture into the
 * image, which stays unchanged without a match.
 */
using Hearth;
using Hearth.UI;

namespace Mossgrove.MiniMap;

/// <summary>Shows the active scene's minimap texture in its image.</summary>
public class MiniMapRawImage : Behaviour
{
    public List<MiniMapDataImage> miniMapDataImages = new();
    public RawImage? mapImage;

    protected override void OnStart()
    {
        if (MiniMapDataImage.ForScene(miniMapDataImages, SceneManager.ActiveScene.Name) is { } set && mapImage is not null)
            mapImage.SourceTexture = set.RenderTexture;
    }
}
