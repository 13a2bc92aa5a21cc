using Hearth.Input;

/// <summary>A receiver of every phase of every action of the "PlayerCamera" map (see <see cref="PlayerCameraActions.SetCallbacks"/>).</summary>
public interface IPlayerCameraActions
{
    void OnCameraX(InputActionContext context);
    void OnCamera2d(InputActionContext context);
}
