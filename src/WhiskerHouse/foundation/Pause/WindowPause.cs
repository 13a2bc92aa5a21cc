namespace Brindlewood.PauseController;

/// <summary>Pauses the game while its window's object is active.</summary>
public class WindowPause : AbstractPauseSwitcher
{
    protected override void OnEnable() => Pause(true);

    protected override void OnDisable() => Pause(false);
}
