using Hearth.Input;

/// <summary>A receiver of every phase of every action of the "ResultWindow" map (see <see cref="ResultWindowActions.SetCallbacks"/>).</summary>
public interface IResultWindowActions
{
    void OnExit(InputActionContext context);
    void OnMenu(InputActionContext context);
    void OnRestart(InputActionContext context);
}
