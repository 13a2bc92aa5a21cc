using Brindlewood.PauseController;
using Hearth;

namespace WhiskerHouse;

/// <summary>The switcher that pauses the game (time and audio) while the window has no focus; the first one of a run stays for all of it.</summary>
internal static class FocusPause
{
    public static void AddTo(Scene scene) =>
        new SceneObject(nameof(ApplicationFocusController)).AddComponent<ApplicationFocusController>();
}
