using Hearth;

namespace VantorDev.OfferTemplates;

/// <summary>Base of the countdown's views: while enabled it hears each tick of its timer.</summary>
public abstract class AbstractTimerView : Behaviour
{
    public Timer? timer;

    private Action<TimeSpan>? view;

    protected override void OnEnable()
    {
        if (timer != null) timer.OnTick += view ??= View;
    }

    protected override void OnDisable()
    {
        if (timer != null && view != null) timer.OnTick -= view;
    }

    public abstract void View(TimeSpan time);
}
