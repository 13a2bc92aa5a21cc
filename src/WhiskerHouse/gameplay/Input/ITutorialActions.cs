using Hearth.Input;

/// <summary>A receiver of every phase of every action of the "Tutorial" map (see <see cref="TutorialActions.SetCallbacks"/>).</summary>
public interface ITutorialActions
{
    void OnSwitchSlide(InputActionContext context);
    void OnCloseTutorialPanel(InputActionContext context);
}
