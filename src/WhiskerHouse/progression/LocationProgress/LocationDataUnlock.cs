using Hearth;

namespace Mossgrove.LocationProgress;

/// <summary>The unlock of one location: the scene it opens, its stored progress and the two locations' name keys.</summary>
public class LocationDataUnlock : DataAsset
{
    public SceneNameInfo unlockedLocation = new();
    public ProgressDataInt? locationProgress;
    public string previousLocationLocalize = "";
    public string nextLocationLocalize = "";

    public SceneNameInfo UnlockedLocation => unlockedLocation;
    public ProgressDataInt? LocationProgress => locationProgress;
    public string PreviousLocationLocalize => previousLocationLocalize;
    public string NextLocationLocalize => nextLocationLocalize;

    /// <summary>Whether <paramref name="scene"/> is this asset's location and its progress is above 0.</summary>
    public bool Unlocks(SceneNameInfo scene) =>
        string.Equals(scene.SceneName, unlockedLocation.SceneName, StringComparison.Ordinal) && locationProgress is not null && locationProgress.Value > 0;
}
