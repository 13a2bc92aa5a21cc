using Hearth.Input;

/// <summary>A receiver of every phase of every action of the "Pause" map (see <see cref="PauseActions.SetCallbacks"/>).</summary>
public interface IPauseActions
{
    void OnExit(InputActionContext context);
    void OnMenu(InputActionContext context);
    void OnRestart(InputActionContext context);
}
