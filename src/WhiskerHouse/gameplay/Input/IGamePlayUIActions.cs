using Hearth.Input;

/// <summary>A receiver of every phase of every action of the "GamePlayUI" map (see <see cref="GamePlayUIActions.SetCallbacks"/>).</summary>
public interface IGamePlayUIActions
{
    void OnExit(InputActionContext context);
    void OnDress(InputActionContext context);
}
