using Hearth;

/// <summary>
/// Relays the catch of every pooled mouse as its own caught-mouse event, which the mission counters count. It
/// follows the pool as it grows, and works whichever of the pool and the relay starts first.
/// </summary>
public class MouseEventController : Behaviour, ICatCoughtMouse
{
    public event Action? OnEventTriggered;

    public MousesPool? mousesPool;
    public List<ICatCoughtMouse> mouseEvents = new();

    private Action? subscribe, relay;

    protected override void OnCreate()
    {
        mousesPool = GetComponent<MousesPool>();
        subscribe = MouseSubscribe;
        relay = Relay;
    }

    protected override void OnEnable()
    {
        if (mousesPool is null) return;
        mousesPool.OnSpawnedMouses += subscribe;
        if (mousesPool.mouses.Count > 0) MouseSubscribe();
    }

    protected override void OnDisable()
    {
        if (mousesPool is not null) mousesPool.OnSpawnedMouses -= subscribe;
        foreach (var source in mouseEvents) source.OnEventTriggered -= relay;
    }

    private void MouseSubscribe()
    {
        if (mousesPool is null) return;
        foreach (var source in mouseEvents) source.OnEventTriggered -= relay;
        mouseEvents = EventPlaceContainer.GetEventsFromSource(mouseEvents, mousesPool.mouses);
        foreach (var source in mouseEvents) source.OnEventTriggered += relay;
    }

    private void Relay() => OnEventTriggered?.Invoke();
}
