/*
 * Turns the switcher's slide-change event into CustomSend, dropping the slide number it carries.
 */
using Brindlewood.Tutorial;
using VantorDev.AnalyticsBridge;

namespace Brindlewood.Analytics;

/// <summary>Sends its event (0.15 s later by default) when the tutorial's slide changes.</summary>
public class CustomSlideSwitchAnalyticsSender : CustomAnalyticsSender
{
    public AbstractViewSwitcher? elementSwitcher;

    /// <summary>
    /// Keeps the very delegate that was added, because a newly written lambda would not match it on
    /// removal.
    /// </summary>
    private Action<int>? handler;

    protected override void OnCreate()
    {
        if (elementSwitcher is not null) elementSwitcher.onSlideNumberSwitch += handler = _ => CustomSend();
    }

    protected override void OnDestroy()
    {
        if (elementSwitcher is not null && handler is not null) elementSwitcher.onSlideNumberSwitch -= handler;
    }
}
