using Hearth;
using Hearth.Input;
using RoroZiz.UserInterfaceManager;

namespace WhiskerHouse;

/// <summary>
/// The mute-all pair's key and look: shown, the pair matches the scene's listener (on or off, however it was left),
/// and the key switches it over while the pair's window has the focus and no offer is over it.
/// </summary>
internal sealed class MuteKey : Behaviour
{
    public Key key = Key.V;
    public SoundOnOff? pair;
    public Window? window;

    private bool IsOn => pair?.music is not { } listener || listener.Enabled;

    protected override void OnEnable() => Apply(IsOn);

    protected override void OnUpdate()
    {
        if (!LegacyInput.KeyDown(key) || window is not { IsDestroyed: false, Focus: true }) return;
        if (RoroZiz.InterstitialManager.InterstitialWindowController.Current is { IsWindowOpen: true }) return;
        Apply(!IsOn);
    }

    private void Apply(bool on)
    {
        if (on) pair?.Sound_On();
        else pair?.Sound_Off();
    }
}
