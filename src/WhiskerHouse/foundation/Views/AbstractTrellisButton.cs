using Hearth;
using Hearth.UI.Trellis;

/// <summary>
/// Base of the second toolkit's buttons: while enabled, exactly one callback of its own sits in the click
/// list of the event trigger on its object.
/// </summary>
public abstract class AbstractTrellisButton : Behaviour
{
    protected WidgetTrigger? trigger;
    protected Action? cachedOnClickEvent;

    protected abstract void OnClick();

    protected override void OnCreate() => trigger = GetComponent<WidgetTrigger>();

    protected override void OnEnable()
    {
        if (trigger is null) throw new InvalidOperationException($"{GetType().Name} '{Name}': no event trigger on its object.");
        cachedOnClickEvent = OnClick;
        trigger.OnClick.Add(cachedOnClickEvent);
    }

    protected override void OnDisable()
    {
        if (cachedOnClickEvent is not null) trigger?.OnClick.Remove(cachedOnClickEvent);
        cachedOnClickEvent = null;
    }
}
