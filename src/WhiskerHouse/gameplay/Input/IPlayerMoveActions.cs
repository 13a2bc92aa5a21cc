using Hearth.Input;

/// <summary>A receiver of every phase of every action of the "PlayerMove" map (see <see cref="PlayerMoveActions.SetCallbacks"/>).</summary>
public interface IPlayerMoveActions
{
    void OnMove(InputActionContext context);
}
