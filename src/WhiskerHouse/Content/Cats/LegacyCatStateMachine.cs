using Hearth;

namespace WhiskerHouse;

/// <summary>
/// The state machine of the rigid-body cat of the legacy controls: its walk, turn and back bools and its jump,
/// with the states the cat's pose knows ("Idle", "Walk", "Jump", "Fly").
/// </summary>
public static class LegacyCatStateMachine
{
    public static readonly string[] Bools = ["Jump", "isGrounded", "TurnRight", "TurnLeft", "BackRight", "BackLeft", "Move"];

    public static AnimatorController Build()
    {
        var c = new AnimatorController("LegacyCat");
        foreach (var name in Bools) c.AddParameter(name, AnimatorParameterType.Bool, name == "isGrounded" ? 1f : 0f);
        var idle = c.AddState(CatStateMachine.Idle, 2.4f).SetLoop();
        var walk = c.AddState(CatStateMachine.Walk, 0.5f).SetLoop();
        var jump = c.AddState(CatStateMachine.Jump, 0.25f);
        var fly = c.AddState(CatStateMachine.Fly, 0.6f).SetLoop();
        foreach (var ground in new[] { idle, walk })
        {
            ground.AddTransition(jump).When("Jump");
            ground.AddTransition(fly).WhenNot("isGrounded");
        }
        idle.AddTransition(walk).When("Move");
        idle.AddTransition(walk).When("TurnRight");
        idle.AddTransition(walk).When("TurnLeft");
        walk.AddTransition(idle).WhenNot("Move").WhenNot("TurnRight").WhenNot("TurnLeft").Blend(0.1f);
        jump.AddTransition(fly).AfterExitTime(1f);
        fly.AddTransition(idle).When("isGrounded");
        return c;
    }
}
