using System.Collections;
using Hearth;
using Hearth.UI;

namespace RadarComponents;

/// <summary>
/// Fires other extensions at an interval that shortens as the target comes closer: 1 s at 100 units or farther,
/// 0.25 s at 1.5 or nearer with the defaults. It runs on real time, from its enabling to its disabling.
/// </summary>
public class PulseDistance : AbstractExtensionTarget
{
    public readonly List<AbstractExtensionTarget> itemsOnPulse = new();
    /// <summary>Raised on each pulse.</summary>
    public UiEvent? onPulseVantorEvent;
    public float closePulse = 0.25f;
    public float farPulse = 1f;
    public float maxDistance = 100f;
    public float minDistance = 1.5f;
    public float currentPulse = 1f;

    private Routine? pulse;
    private Transform? _player;
    private ITarget? _target;
    private readonly WaitRealSeconds wait = new(1f);

    public override void UpdateExtensionView(Transform player, ITarget inputTarget)
    {
        _player = player;
        _target = inputTarget;
    }

    protected override void OnEnable()
    {
        StopRoutine(pulse);
        pulse = StartRoutine(Pulse());
    }

    protected override void OnDisable()
    {
        StopRoutine(pulse);
        pulse = null;
    }

    /// <summary>The interval for a distance, clamped to the near and far distances.</summary>
    public float IntervalAt(float distance)
    {
        float span = maxDistance - minDistance;
        if (!(span > 0f)) return closePulse;
        float d = Math.Clamp(distance, minDistance, maxDistance);
        return closePulse + (farPulse - closePulse) * (d - minDistance) / span;
    }

    private IEnumerator Pulse()
    {
        // One wait object, re-armed for every pass: the pulse allocates nothing while it runs.
        wait.Seconds = currentPulse;
        yield return wait;
        while (true)
        {
            if (_player is { IsDestroyed: false } player && _target is { } target && target.TransformTarget is { IsDestroyed: false } at)
            {
                currentPulse = IntervalAt(System.Numerics.Vector3.Distance(player.Position, at.Position));
                for (int i = 0; i < itemsOnPulse.Count; i++) itemsOnPulse[i].UpdateExtensionView(player, target);
                onPulseVantorEvent?.Invoke();
            }
            if (!IsActiveAndEnabled) yield break;
            wait.Seconds = currentPulse;
            yield return wait;
        }
    }
}
