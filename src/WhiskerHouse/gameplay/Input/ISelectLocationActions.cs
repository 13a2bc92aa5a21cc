using Hearth.Input;

/// <summary>A receiver of every phase of every action of the "SelectLocation" map (see <see cref="SelectLocationActions.SetCallbacks"/>).</summary>
public interface ISelectLocationActions
{
    void OnPlay(InputActionContext context);
    void OnBack(InputActionContext context);
}
