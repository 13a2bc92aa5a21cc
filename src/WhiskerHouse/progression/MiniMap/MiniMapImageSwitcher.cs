using Hearth;

namespace Mossgrove.MiniMap;

/// <summary>
/// Shows the current zone's map picture on the map layer's plane and sets the top-down camera's view: the authored
/// one for zone 0, a close 20 degrees inside. A new scene always starts on zone 0.
/// </summary>
public class MiniMapImageSwitcher : Behaviour
{
    public const float NEW_FOV = 20f;

    public List<MiniMapDataImage> miniMapDataImages = new();
    public ShapeRenderer? mapRenderer;
    public ProgressDataInt? progressData;
    public Camera? topDownCamera;
    public MiniMapDataImage? currentMiniMapDataImages;
    public float tempFOV;

    /// <summary>Raised after a zone's picture and view are shown.</summary>
    public event Action<int> ZoneShown = delegate { };

    private Action<int>? changeHandler;

    protected override void OnStart()
    {
        if (topDownCamera is not null) tempFOV = topDownCamera.FieldOfView;
        currentMiniMapDataImages = MiniMapDataImage.ForScene(miniMapDataImages, SceneManager.ActiveScene.Name);
        if (currentMiniMapDataImages is null)
            Log.Error($"MiniMapImageSwitcher: no minimap set for scene '{SceneManager.ActiveScene.Name}'; the map stays as it is.");
        UpdateMiniMap(0);
        if (progressData is not null) progressData.onValueChanged += changeHandler = UpdateMiniMap;
    }

    protected override void OnDisable()
    {
        if (progressData is not null && changeHandler is not null) progressData.onValueChanged -= changeHandler;
        changeHandler = null;
    }

    public void UpdateMiniMap(int locationIndex)
    {
        if (currentMiniMapDataImages is not { } set || locationIndex < 0 || locationIndex >= set.locationsMaps.Count) return;
        if (mapRenderer is not null) mapRenderer.Material.Texture = set.locationsMaps[locationIndex];
        if (topDownCamera is not null) topDownCamera.FieldOfView = locationIndex != 0 ? NEW_FOV : tempFOV;
        ZoneShown(locationIndex);
    }
}
