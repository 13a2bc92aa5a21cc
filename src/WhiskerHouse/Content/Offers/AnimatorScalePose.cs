using System.Numerics;
using Hearth;

namespace WhiskerHouse;

/// <summary>
/// Scales its UI object from its animator's state: each posed state eases from one scale to another over its length
/// (with a small overshoot), so an offer's gift pops open and a chosen term grows. States without a pose keep scale 1.
/// </summary>
public sealed class AnimatorScalePose : Behaviour
{
    public Animator? animator;
    private readonly List<(int State, float From, float To)> poses = new();

    public AnimatorScalePose Pose(string state, float from, float to)
    {
        poses.Add((Animator.ParameterId(state), from, to));
        return this;
    }

    protected override void OnCreate() => animator ??= GetComponent<Animator>();

    protected override void OnLateUpdate()
    {
        if (animator is null) return;
        var state = animator.GetCurrentState(0);
        float scale = 1f;
        foreach (var (id, from, to) in poses)
            if (id == state.NameId)
            {
                scale = from + (to - from) * EaseOutBack(Math.Clamp(state.NormalizedTime, 0f, 1f));
                break;
            }
        var target = new Vector3(scale, scale, 1f);
        if (Transform.LocalScale != target) Transform.LocalScale = target;
    }

    private static float EaseOutBack(float t)
    {
        const float c1 = 1.70158f, c3 = c1 + 1f;
        float u = t - 1f;
        return 1f + c3 * u * u * u + c1 * u * u;
    }
}
