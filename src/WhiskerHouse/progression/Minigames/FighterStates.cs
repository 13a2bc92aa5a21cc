/*
 * Builds the fight's two animation state machines, each on first use and then kept for later
 * reads. MainCatScript and EnemyCat set the parameters named here and start from Idle by name,
 * while the transitions decide which state follows. A name changed here therefore changes both the
 * machine and the scripts that drive it.
 */
using Hearth;

/// <summary>
/// The animation state machines of the cat fight: the player's fighter (idle, run-in, rise, guard, a strike
/// with either paw) and the enemy (idle, guard, a fall when beaten, a cheer when it wins), with the parameter
/// names the fight's scripts set.
/// </summary>
public static class FighterStates
{
    public const string Idle = "Idle";
    public const string Run = "Run";
    public const string Rise = "Up";
    public const string Guard = "PreFight";
    public const string StrikeLeft = "LeftHand";
    public const string StrikeRight = "RightHand";
    public const string Fight = "Fight";
    public const string Death = "Death";
    public const string Cheer = "Win";

    public const string SwipeTrigger = "Swipe";
    public const string LeftHandTrigger = "LeftHand";
    public const string RightHandTrigger = "RightHand";
    public const string ClawsOnTrigger = "ClawsON";
    public const string ClawsOffTrigger = "ClawsOff";
    /// <summary>
    /// The two flags are Bools that the run-in sets to true and leaves so; MainCatScript.Init
    /// clears them before the next fight.
    /// </summary>
    public const string UpFlag = "up";
    public const string PreFightFlag = "preFight";
    public const string FightTrigger = "fight";
    public const string DeathTrigger = "death";
    public const string WinTrigger = "win";
    /// <summary>
    /// Shorter than MainCatScript's default resentDelay of 0.35, so a strike has played out before
    /// the counter-attack is drawn.
    /// </summary>
    public const float StrikeSeconds = 0.3f;

    private static AnimatorController? fighter, enemy;

    public static AnimatorController Fighter => fighter ??= BuildFighter();

    public static AnimatorController Enemy => enemy ??= BuildEnemy();

    private static AnimatorController BuildFighter()
    {
        var c = new AnimatorController("Fighter");
        c.AddParameter(SwipeTrigger, AnimatorParameterType.Trigger)
            .AddParameter(LeftHandTrigger, AnimatorParameterType.Trigger)
            .AddParameter(RightHandTrigger, AnimatorParameterType.Trigger)
            .AddParameter(ClawsOnTrigger, AnimatorParameterType.Trigger)
            .AddParameter(ClawsOffTrigger, AnimatorParameterType.Trigger)
            .AddParameter(UpFlag, AnimatorParameterType.Bool)
            .AddParameter(PreFightFlag, AnimatorParameterType.Bool);
        var idle = c.AddState(Idle, 1.6f).SetLoop();
        var run = c.AddState(Run, 0.4f).SetLoop();
        var rise = c.AddState(Rise, 0.5f);
        var guard = c.AddState(Guard, 1.2f).SetLoop();
        var left = c.AddState(StrikeLeft, StrikeSeconds);
        var right = c.AddState(StrikeRight, StrikeSeconds);
        // The run-in goes one way, idle to run to rise to guard, and nothing here leads back to
        // idle; Init returns there by playing Idle directly.
        idle.AddTransition(run).When(SwipeTrigger);
        run.AddTransition(rise).When(UpFlag);
        rise.AddTransition(guard).When(PreFightFlag);
        // Each pass wires one paw. For the left: guard goes to left on LeftHand, left goes to
        // right on RightHand, and left falls back to guard when it has played out.
        foreach (var (strike, trigger) in new[] { (left, LeftHandTrigger), (right, RightHandTrigger) })
        {
            guard.AddTransition(strike).When(trigger);
            // Strike to strike directly, so alternating taps chain a combo without passing through
            // guard. A repeat of the same paw has no transition here and has to go by way of
            // guard.
            strike.AddTransition(strike == left ? right : left).When(trigger == LeftHandTrigger ? RightHandTrigger : LeftHandTrigger);
            strike.AddTransition(guard).AfterExitTime(1f);
        }
        return c;
    }

    private static AnimatorController BuildEnemy()
    {
        var c = new AnimatorController("EnemyCat");
        c.AddParameter(FightTrigger, AnimatorParameterType.Trigger)
            .AddParameter(DeathTrigger, AnimatorParameterType.Trigger)
            .AddParameter(WinTrigger, AnimatorParameterType.Trigger);
        var idle = c.AddState(Idle, 1.6f).SetLoop();
        var fight = c.AddState(Fight, 0.8f).SetLoop();
        var death = c.AddState(Death, 0.8f);
        var cheer = c.AddState(Cheer, 0.6f).SetLoop();
        idle.AddTransition(fight).When(FightTrigger);
        // Both results can be reached from idle as well as from the fight, so one that comes
        // before the guard still shows. Neither has a way out: EnemyCatSpown resets the triggers
        // and plays Idle for the next fight.
        foreach (var from in new[] { idle, fight })
        {
            from.AddTransition(death).When(DeathTrigger);
            from.AddTransition(cheer).When(WinTrigger);
        }
        return c;
    }
}
