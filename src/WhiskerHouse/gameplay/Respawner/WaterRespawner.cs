using Hearth;
using RoroZiz.UserInterfaceManager;

namespace Mossgrove.Respawner;

/// <summary>A water trigger: the cat that falls in comes out at the respawn point, and a window tells the player (over the current one).</summary>
public class WaterRespawner : Behaviour
{
    public SceneObject? respawnPoint;
    public WindowAsset? respawnWindow;

    protected override void OnTriggerEnter(Collider other)
    {
        var cat = other.GetComponent<PlayerCatMovement>();
        if (cat is null) return;
        if (respawnPoint is { IsDestroyed: false } point) cat.Transform.Position = point.Transform.Position;
        else Log.Warning("WaterRespawner: no respawn point is set; the cat stays in the water.");
        if (respawnWindow is not null) WindowAgregator.SetWindowWithParam(respawnWindow, false);
    }
}
