using Hearth;
using Hearth.Input;

namespace WhiskerHouse;

/// <summary>
/// The cat club window's keys: while it shows, Escape closes it and the main menu under it is hidden from the
/// keys, so the menu's Escape (back or quit) waits until the window is gone.
/// </summary>
internal sealed class ClubWindowKeys : Behaviour
{
    public SubManager? club;
    private NMenu? hiddenMenu;

    protected override void OnUpdate()
    {
        if (club is { IsOpen: true } && LegacyInput.KeyDown(Key.Escape)) club.OnCloseWindow();
    }

    // After every update of the frame: the Escape that closed the window was one the menu still ignored.
    protected override void OnLateUpdate()
    {
        bool open = club is { IsOpen: true };
        if (open && hiddenMenu is null && NMenu.Instance is { IsDestroyed: false, hidden: false } menu)
        {
            menu.Hide();
            hiddenMenu = menu;
        }
        else if (!open && hiddenMenu is not null)
        {
            if (!hiddenMenu.IsDestroyed) hiddenMenu.Show();
            hiddenMenu = null;
        }
    }
}
