using Hearth;
using RadarComponents;

/// <summary>Once the player's cat is spawned, points its <see cref="CopyRotation"/> at the cat's radar camera.</summary>
public class ObjectToCopySetter : Behaviour
{
    public CopyRotation? copyRotation;

    protected override void OnStart() => catSpawner.OnInitHandler(SetSource);

    private void SetSource()
    {
        if (copyRotation is null || IsDestroyed) return;
        var camera = catSpawner.PlayerTransform?.SceneObject.GetComponent<PlayerLocator>()?.CameraPlayer;
        if (camera is not null) copyRotation.ObjToCopy = camera.SceneObject;
    }
}
