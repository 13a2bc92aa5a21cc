using Hearth;

/// <summary>
/// While enabled, the cat cannot walk (it can still jump) and the camera rig stands still. The cat and the rig
/// are looked up one second after the start, once the cat has been spawned.
/// </summary>
public class DisableCatMovement : Behaviour
{
    public PlayerCatMovement? controller;
    public ThirdPersonCameraRig? cameraController;

    protected override void OnStart() => Invoke(FindParts, 1f);

    private void FindParts()
    {
        controller = SceneObject.FindFirst<PlayerCatMovement>();
        cameraController = SceneObject.FindFirst<ThirdPersonCameraRig>();
        if (IsActiveAndEnabled) OnEnable();
    }

    protected override void OnEnable()
    {
        if (controller is null) return;
        controller.allowMove = false;
        if (cameraController is not null) cameraController.Enabled = false;
    }

    protected override void OnDisable()
    {
        if (controller is null) return;
        controller.allowMove = true;
        if (cameraController is not null) cameraController.Enabled = true;
    }
}
