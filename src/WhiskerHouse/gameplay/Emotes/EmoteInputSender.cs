using Hearth;
using Hearth.Input;

namespace Mossgrove.CatEmotes;

/// <summary>
/// Sends its emote when an input action starts. The action is one of the shared game controls, named as
/// "Map/Action"; the sender switches nothing on, so it stays silent while a window holds the player's maps.
/// </summary>
public class EmoteInputSender : EmoteSender
{
    public string actionReference = "";

    private InputAction? action;
    private Action<InputActionContext>? handler;

    protected override void OnEnable()
    {
        action = InputManager.Instance.GetInput<GameplayControls>().asset.FindAction(actionReference);
        if (action is null)
        {
            Log.Error($"EmoteInputSender '{Name}': no action '{actionReference}' in the game controls.");
            return;
        }
        handler ??= _ => Send();
        action.Started += handler;
    }

    protected override void OnDisable()
    {
        if (action is not null && handler is not null) action.Started -= handler;
        action = null;
    }
}
