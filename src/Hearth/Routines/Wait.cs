namespace Hearth;

/// <summary>
/// What a routine yields to wait. Yielding null waits for the next frame; a nested enumerator
/// runs to its end first; a <see cref="Routine"/> waits until that routine has finished.
/// Wait objects hold no per-run state, so cache them and yield the same one again.
/// </summary>
public abstract class WaitInstruction { }

/// <summary>Waits the given seconds of game time (stands still at time scale 0).</summary>
public sealed class WaitSeconds(float seconds) : WaitInstruction
{
    public float Seconds { get; set; } = seconds;
}

/// <summary>Waits the given seconds of real time, whatever the time scale.</summary>
public sealed class WaitRealSeconds(float seconds) : WaitInstruction
{
    public float Seconds { get; set; } = seconds;
}

/// <summary>Waits until the condition holds; checked once per frame.</summary>
public sealed class WaitUntil(Func<bool> condition) : WaitInstruction
{
    public Func<bool> Condition { get; } = condition;
}

/// <summary>Waits while the condition holds; checked once per frame.</summary>
public sealed class WaitWhile(Func<bool> condition) : WaitInstruction
{
    public Func<bool> Condition { get; } = condition;
}

/// <summary>Waits until a task has finished.</summary>
public sealed class WaitTask(Task task) : WaitInstruction
{
    public Task Task { get; } = task;
}

/// <summary>Shared, stateless waits.</summary>
public static class Wait
{
    /// <summary>Resumes after rendering, at the end of the current frame.</summary>
    public static readonly WaitInstruction EndOfFrame = new EndOfFrameWait();

    /// <summary>Resumes after the next physics step.</summary>
    public static readonly WaitInstruction PhysicsStep = new PhysicsStepWait();

    public static WaitSeconds Seconds(float s) => new(s);
    public static WaitRealSeconds RealSeconds(float s) => new(s);
    public static WaitUntil Until(Func<bool> condition) => new(condition);
    public static WaitWhile While(Func<bool> condition) => new(condition);

    internal sealed class EndOfFrameWait : WaitInstruction { }
    internal sealed class PhysicsStepWait : WaitInstruction { }
}
