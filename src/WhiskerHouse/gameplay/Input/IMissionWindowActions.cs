using Hearth.Input;

/// <summary>A receiver of every phase of every action of the "MissionWindow" map (see <see cref="MissionWindowActions.SetCallbacks"/>).</summary>
public interface IMissionWindowActions
{
    void OnClose(InputActionContext context);
    void OnApply(InputActionContext context);
}
