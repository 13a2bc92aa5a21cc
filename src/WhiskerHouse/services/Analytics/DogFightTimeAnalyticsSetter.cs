using Hearth;

namespace Brindlewood.Analytics;

/// <summary>
/// Game seconds of the last chase that ended in a catch: from the dog noticing the cat nearby to the catch. The
/// count adds each frame's game-time step and stops when the setter is disabled; a new approach starts it again
/// from 0. The value is the length kept at the catch, because the dog notices the cat again right after it, before
/// a place reads the value.
/// </summary>
public class DogFightTimeAnalyticsSetter : AbstractAnalyticsSetter
{
    private DogPerciptionDistance? dog;
    private float chaseTime;
    private float caughtChaseTime;
    private bool counting;

    /// <summary>The running (or last) count.</summary>
    public float ChaseTime => chaseTime;

    protected override void OnCreate()
    {
        dog = SceneObject.FindFirst<DogPerciptionDistance>();
        if (dog == null) return;
        dog.OnTargetNearby += OnNearby;
        dog.OnTargetClose += OnCatch;
    }

    protected override void OnDestroy()
    {
        if (dog == null) return;
        dog.OnTargetNearby -= OnNearby;
        dog.OnTargetClose -= OnCatch;
    }

    protected override void OnDisable() => counting = false;

    protected override void OnUpdate()
    {
        if (counting) chaseTime += Time.DeltaTime;
    }

    private void OnNearby()
    {
        chaseTime = 0f;
        counting = IsActiveAndEnabled;
    }

    private void OnCatch()
    {
        counting = false;
        caughtChaseTime = chaseTime;
    }

    protected override void GetValue() => value = AnalyticsText.Of(caughtChaseTime);
}
