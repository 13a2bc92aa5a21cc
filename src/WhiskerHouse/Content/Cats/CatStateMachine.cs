using Hearth;

namespace WhiskerHouse;

/// <summary>
/// The cat's animation state machine: idle and walk on the ground, jump, fly and land through the air, and the
/// ability states "Pee" and "Attack", which are entered on their triggers and always left again (after one play,
/// or at once on "ExitAnimation"), so the animation driver's wait for them ends.
/// </summary>
public static class CatStateMachine
{
    public const string Idle = "Idle";
    public const string Walk = "Walk";
    public const string Jump = "Jump";
    public const string Fly = "Fly";
    public const string Land = "Land";
    public const float PeeSeconds = 2f;
    public const float AttackSeconds = 1.6f;

    private static AnimatorController? shared;

    /// <summary>One controller for every cat (animators keep their own parameters and states).</summary>
    public static AnimatorController Shared => shared ??= Build();

    public static AnimatorController Build()
    {
        var c = new AnimatorController("Cat");
        c.AddParameter("MotionBlend", AnimatorParameterType.Float)
            .AddParameter("Jump", AnimatorParameterType.Trigger)
            .AddParameter(AnimationController.AttackState, AnimatorParameterType.Trigger)
            .AddParameter(AnimationController.PeeState, AnimatorParameterType.Trigger)
            .AddParameter("Walking", AnimatorParameterType.Bool)
            .AddParameter("Grounded", AnimatorParameterType.Bool, 1f)
            .AddParameter("ExitAnimation", AnimatorParameterType.Trigger)
            .AddParameter("Flying", AnimatorParameterType.Bool);

        var idle = c.AddState(Idle, 2.4f).SetLoop();
        var walk = c.AddState(Walk, 0.5f).SetLoop().SetSpeed(1f, "MotionBlend");
        var jump = c.AddState(Jump, 0.25f);
        var fly = c.AddState(Fly, 0.6f).SetLoop();
        var land = c.AddState(Land, 0.2f);
        var pee = c.AddState(AnimationController.PeeState, PeeSeconds);
        var attack = c.AddState(AnimationController.AttackState, AttackSeconds);

        c.BaseLayer.AddAnyStateTransition(pee).When(AnimationController.PeeState);
        c.BaseLayer.AddAnyStateTransition(attack).When(AnimationController.AttackState);

        foreach (var ground in new[] { idle, walk, land })
        {
            ground.AddTransition(jump).When("Jump");
            // "Flying" is never cleared by the driver, so leaving the ground also needs "Grounded" off.
            ground.AddTransition(fly).When("Flying").WhenNot("Grounded");
        }
        idle.AddTransition(walk).When("Walking");
        walk.AddTransition(idle).WhenNot("Walking").Blend(0.1f);
        jump.AddTransition(fly).AfterExitTime(1f);
        fly.AddTransition(land).When("Grounded");
        land.AddTransition(idle).AfterExitTime(1f);
        foreach (var ability in new[] { pee, attack })
        {
            ability.AddTransition(idle).When("ExitAnimation");
            ability.AddTransition(idle).AfterExitTime(1f);
        }
        return c;
    }
}
