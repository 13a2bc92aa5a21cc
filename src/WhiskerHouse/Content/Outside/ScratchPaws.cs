/*
 * Animates the paws in code: each late update reads the animator's current state and rewrites both
 * children's local positions, so offsets set elsewhere do not last.
 */
using System.Numerics;
using Hearth;

namespace WhiskerHouse;

/// <summary>Moves the two paws on the scratching post down the sisal in turn while their animator scratches.</summary>
public sealed class ScratchPaws : Behaviour
{
    private static readonly int ScratchId = Animator.ParameterId(ScratchPost.PawsState);

    private Animator? animator;
    private Transform? left, right;

    protected override void OnCreate()
    {
        animator = GetComponent<Animator>();
        left = Transform.Find("Left");
        right = Transform.Find("Right");
    }

    protected override void OnLateUpdate()
    {
        if (animator is null || left is null || right is null) return;
        var state = animator.GetCurrentState(0);
        // One sine cycle per loop: at a quarter the left paw is at +0.12 and the right at -0.12,
        // at three quarters the reverse.
        float stroke = state.NameId == ScratchId ? MathF.Sin(state.NormalizedTime * MathF.Tau) * 0.12f : 0f;
        left.LocalPosition = new Vector3(-0.08f, stroke, 0f);
        right.LocalPosition = new Vector3(0.08f, -stroke, 0f);
    }
}
