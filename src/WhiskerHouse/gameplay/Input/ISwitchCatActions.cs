using Hearth.Input;

/// <summary>A receiver of every phase of every action of the "SwitchCat" map (see <see cref="SwitchCatActions.SetCallbacks"/>).</summary>
public interface ISwitchCatActions
{
    void OnSwitchItem(InputActionContext context);
    void OnCatMenu(InputActionContext context);
    void OnHatMenu(InputActionContext context);
    void OnCollarMenu(InputActionContext context);
    void OnPlay(InputActionContext context);
    void OnBuy(InputActionContext context);
    void OnOffer(InputActionContext context);
    void OnExit(InputActionContext context);
}
