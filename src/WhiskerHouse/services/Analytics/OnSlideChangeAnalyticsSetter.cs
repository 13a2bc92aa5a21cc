/*
 * Remembers the index from the latest slide switch and reports it one higher as text.
 */
using Brindlewood.Tutorial;

namespace Brindlewood.Analytics;

/// <summary>The tutorial slide shown, counted from 1 ("1" before any switch).</summary>
public class OnSlideChangeAnalyticsSetter : AbstractAnalyticsSetter
{
    public AbstractViewSwitcher? elementSwitcher;

    private int slide;
    /// <summary>
    /// Kept so that OnDestroy removes the very delegate that was added; a second lambda need not
    /// compare equal.
    /// </summary>
    private Action<int>? handler;

    protected override void OnCreate()
    {
        if (elementSwitcher is not null) elementSwitcher.onSlideNumberSwitch += handler = s => slide = s;
    }

    protected override void OnDestroy()
    {
        if (elementSwitcher is not null && handler is not null) elementSwitcher.onSlideNumberSwitch -= handler;
    }

    /// <summary>
    /// Index 2 gives "3"; the field's default 0 gives "1".
    /// </summary>
    protected override void GetValue() => value = AnalyticsText.Of(slide + 1);
}
