using Hearth.Input;

/// <summary>A receiver of every phase of every action of the "PlayerAbility" map (see <see cref="PlayerAbilityActions.SetCallbacks"/>).</summary>
public interface IPlayerAbilityActions
{
    void OnJump(InputActionContext context);
    void OnTear(InputActionContext context);
    void OnPiss(InputActionContext context);
    void OnWistle(InputActionContext context);
    void OnCheese(InputActionContext context);
}
