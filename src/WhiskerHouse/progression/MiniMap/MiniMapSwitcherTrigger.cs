using Hearth;

namespace Mossgrove.MiniMap;

/// <summary>A trigger volume that selects its minimap zone when the player's cat enters it.</summary>
public class MiniMapSwitcherTrigger : Behaviour
{
    public ProgressDataInt? progressData;
    public int locationIndex;

    protected override void OnTriggerEnter(Collider other)
    {
        if (progressData is null || other.SceneObject.GetComponent<PlayerCatMovement>() is null) return;
        Log.Info($"Minimap: zone {locationIndex} ('{Name}').");
        progressData.Value = locationIndex;
    }
}
