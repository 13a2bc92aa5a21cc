using Hearth.Input;

/// <summary>A receiver of every phase of every action of the "PlayerMove 1axis" map (see <see cref="PlayerMove1axisActions.SetCallbacks"/>).</summary>
public interface IPlayerMove1axisActions
{
    void OnMoveY(InputActionContext context);
    void OnMoveX(InputActionContext context);
}
