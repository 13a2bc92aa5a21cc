using Hearth;

namespace WhiskerHouse;

/// <summary>Keeps its object where the main camera is, after the camera has moved in the frame.</summary>
internal sealed class FollowMainCamera : Behaviour
{
    protected override void OnLateUpdate()
    {
        if (Camera.Main is { } camera) Transform.Position = camera.Transform.Position;
    }
}
