/*
 * Turns each slide switch of the tutorial into one delayed run of the setters, whichever slide it
 * is.
 */
using Brindlewood.Tutorial;

namespace Brindlewood.Analytics;

/// <summary>Runs its setters 0.5 s of real time after the tutorial's slide changes.</summary>
public class OnSlideChangeAnalyticsPlace : AbstractAnalyticsPlace
{
    public AbstractViewSwitcher? viewSwitcher;
    public float delayBeforeSetParameter = 0.5f;

    private Action<int>? handler;

    protected override void OnCreate()
    {
        if (viewSwitcher is not null) viewSwitcher.onSlideNumberSwitch += handler = OnSlide;
    }

    protected override void OnDestroy()
    {
        // A handler exists only if OnCreate subscribed, so a switcher assigned later is left alone
        // here.
        if (viewSwitcher is not null && handler is not null) viewSwitcher.onSlideNumberSwitch -= handler;
    }

    private void OnSlide(int slide) => SetParameterAfter(delayBeforeSetParameter, realTime: true);
}
