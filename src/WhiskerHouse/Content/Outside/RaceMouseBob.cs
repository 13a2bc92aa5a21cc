using System.Numerics;
using Hearth;

namespace WhiskerHouse;

/// <summary>A racing mouse's scurry: its body bobs and sways at its animator's pace while the race runs.</summary>
public sealed class RaceMouseBob : Behaviour
{
    public const string RunState = "Run";

    private Animator? animator;
    private float phase;

    protected override void OnCreate() => animator = GetComponent<Animator>();

    protected override void OnLateUpdate()
    {
        if (!mouseRacingController.isRaceStarted)
        {
            Transform.LocalPosition = Vector3.Zero;
            Transform.LocalRotation = Quaternion.Identity;
            return;
        }
        phase += Time.DeltaTime * 24f * (animator?.Speed ?? 1f);
        Transform.LocalPosition = new Vector3(0f, MathF.Abs(MathF.Sin(phase)) * 0.02f, 0f);
        Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Sin(phase * 0.5f) * 0.12f);
    }
}
