/*
 * Forwards every access to the clocks of the engine that Engine.Require returns at that moment,
 * keeping no copy.
 */
namespace Hearth;

/// <summary>The current engine's clocks, for game code.</summary>
public static class Time
{
    private static TimeState State => Engine.Require().Time;

    public static float DeltaTime => State.DeltaTime;
    public static float UnscaledDeltaTime => State.UnscaledDeltaTime;
    public static float FixedDeltaTime => State.FixedDeltaTime;
    /// <summary>
    /// Narrowed to float: from 131072 seconds on, neighbouring values lie 1/64 s apart, where the
    /// double stays fine.
    /// </summary>
    public static float TimeSinceStart => (float)State.Time;
    public static double TimeSinceStartDouble => State.Time;
    public static float UnscaledTime => (float)State.UnscaledTime;
    public static float RealtimeSinceStartup => (float)State.RealtimeSinceStartup;
    public static long FrameCount => State.FrameCount;
    public static bool InPhysicsStep => State.InPhysicsStep;

    /// <summary>
    /// Negative or NaN is stored as 0; a change first counts in the next BeginFrame.
    /// </summary>
    public static float TimeScale
    {
        get => State.TimeScale;
        set => State.TimeScale = value;
    }
}
