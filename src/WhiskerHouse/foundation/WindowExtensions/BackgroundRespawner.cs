using System.Collections;
using Hearth;
using Hearth.UI;
using RoroZiz.UserInterfaceManager;

namespace Mossgrove.Respawner;

/// <summary>
/// The respawn notice: its background fades out in game time (a paused game does not fade), then its
/// window closes. Showing it again starts a fresh fade from full alpha.
/// </summary>
public class BackgroundRespawner : Behaviour
{
    public Window? currentWindow;
    public Image? backgroundImage;

    private Routine? fade;

    protected override void OnCreate() => backgroundImage = GetComponent<Image>();

    protected override void OnEnable()
    {
        if (fade is null) fade = StartRoutine(Fade());
    }

    protected override void OnDisable()
    {
        StopRoutine(fade);
        fade = null;
        if (backgroundImage is not null && !backgroundImage.IsDestroyed) backgroundImage.Alpha = 1f;
    }

    private IEnumerator Fade()
    {
        var image = backgroundImage ?? throw new InvalidOperationException($"BackgroundRespawner '{Name}': no image on its object.");
        while (image.Alpha > 0f)
        {
            image.Alpha = MathF.Max(0f, image.Alpha - Time.DeltaTime);
            yield return null;
        }
        fade = null;
        var window = currentWindow ?? throw new InvalidOperationException($"BackgroundRespawner '{Name}': no window to close.");
        window.OnClose();
    }
}
