using System.Numerics;
using Hearth;

namespace Mossgrove.MiniMap;

/// <summary>Keeps the top-down map camera above the cat at a fixed height, every frame once the cat exists.</summary>
public class MapCameraPosition : Behaviour
{
    public Camera? mapCamera;
    public float cameraPositionY = 18f;
    public Transform? catTransform;
    public Vector3 mapCameraPosition;

    protected override void OnCreate() => catSpawner.OnInitHandler(() => catTransform = catSpawner.PlayerTransform);

    protected override void OnLateUpdate()
    {
        if (catTransform is null || catTransform.IsDestroyed || mapCamera is null) return;
        var cat = catTransform.DrawnPosition;
        mapCameraPosition = new Vector3(cat.X, cameraPositionY, cat.Z);
        mapCamera.Transform.Position = mapCameraPosition;
    }
}
