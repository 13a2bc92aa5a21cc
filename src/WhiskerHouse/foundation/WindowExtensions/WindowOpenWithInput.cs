using Hearth;
using Hearth.Input;
using RoroZiz.UserInterfaceManager;

namespace RoroZiz.UserInterfaceManagerExtension;

/// <summary>
/// Opens a window once when an input action starts: enabling arms it (the action's whole collection is
/// switched on), opening disarms it and switches the collection off. It listens only while enabled.
/// </summary>
public class WindowOpenWithInput : Behaviour
{
    public const string MissingWindowError = "Не определен объект окна которое нужно вызывать.";

    public WindowAsset? targetWindow;
    public bool needClose;
    public InputAction? actionReference;

    private bool subscribed;

    protected override void OnEnable()
    {
        var action = actionReference ?? throw new InvalidOperationException($"WindowOpenWithInput '{Name}': no input action.");
        action.Map.Asset?.Enable();
        Subscribe(action);
    }

    protected override void OnDisable() => Unsubscribe();

    protected override void OnDestroy() => Unsubscribe();

    private void OnStarted(InputActionContext context)
    {
        if (targetWindow is null)
        {
            Log.Error(MissingWindowError);
            return;
        }
        WindowAgregator.SetWindowWithParam(targetWindow, needClose);
        Unsubscribe();
        actionReference?.Map.Asset?.Disable();
    }

    private void Subscribe(InputAction action)
    {
        if (subscribed) return;
        action.Started += OnStarted;
        subscribed = true;
    }

    private void Unsubscribe()
    {
        if (!subscribed) return;
        if (actionReference is not null) actionReference.Started -= OnStarted;
        subscribed = false;
    }
}
