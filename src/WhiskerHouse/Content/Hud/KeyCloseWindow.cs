using Hearth;
using Hearth.Input;
using RoroZiz.UserInterfaceManager;

namespace WhiskerHouse;

/// <summary>
/// Closes its window when one of its keys goes down while the window has the focus. It acts after the frame's
/// updates and never in the frame the window opened, so the key that opened the window (here or on the window
/// under it) does not act twice.
/// </summary>
internal sealed class KeyCloseWindow : Behaviour
{
    public Window? window;
    public Key[] keys = [Key.Escape];
    private long openedFrame = -1;

    protected override void OnEnable() => openedFrame = Time.FrameCount;

    protected override void OnLateUpdate()
    {
        if (window is not { IsDestroyed: false, Focus: true } open || Time.FrameCount == openedFrame) return;
        foreach (var key in keys)
        {
            if (!LegacyInput.KeyDown(key)) continue;
            open.Focus = false;
            open.OnClose();
            return;
        }
    }
}
