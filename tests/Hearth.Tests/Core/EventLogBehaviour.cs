/*
 * Gives lifecycle tests a behaviour whose handlers all go through Record, which logs the call and
 * then lets the test react inside it.
 */
namespace Hearth.Tests.Core;

/// <summary>Records every lifecycle handler into a shared list, as "name:Handler".</summary>
public class EventLogBehaviour : Behaviour
{
    /// <summary>
    /// Must be set while the component is being added, since OnCreate already writes to it.
    /// </summary>
    public List<string> Events = null!;
    public string Label = "";
    public Action<EventLogBehaviour, string>? OnHandler;

    private void Record(string handler)
    {
        // Logged before the hook runs, so events the hook causes come later in the list.
        Events.Add($"{Label}:{handler}");
        OnHandler?.Invoke(this, handler);
    }

    protected override void OnCreate() => Record("Create");
    protected override void OnEnable() => Record("Enable");
    protected override void OnStart() => Record("Start");
    protected override void OnUpdate() => Record("Update");
    protected override void OnLateUpdate() => Record("LateUpdate");
    protected override void OnDisable() => Record("Disable");
    protected override void OnDestroy() => Record("Destroy");
}
