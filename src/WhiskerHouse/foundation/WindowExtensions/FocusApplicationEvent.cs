using Hearth;

namespace RoroZiz.UserInterfaceManager.Extensions;

/// <summary>Opens a window (the pause window) when the application loses the focus while the game runs.</summary>
public class FocusApplicationEvent : Behaviour
{
    public WindowAsset? windowOnFocus;
    public bool changeActivityOnFocus;
    public bool needCloseCurrentWindow;

    protected override void OnApplicationFocus(bool hasFocus)
    {
        if (hasFocus || !changeActivityOnFocus || !GameActivity.GameRunning()) return;
        if (windowOnFocus is null)
        {
            Log.Error($"FocusApplicationEvent '{Name}': no window to open when the focus is lost.");
            return;
        }
        WindowAgregator.SetWindowWithParam(windowOnFocus, needCloseCurrentWindow);
    }
}
