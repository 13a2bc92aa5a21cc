using System.Collections;

namespace Hearth;

/// <summary>A running routine: an enumerator that waits across frames, owned by a behaviour.</summary>
public sealed class Routine
{
    internal enum WaitKind { None, Frame, GameSeconds, RealSeconds, Until, While, Routine, Task, EndOfFrame, PhysicsStep }

    internal readonly List<IEnumerator> Stack = new(4);
    internal WaitKind Kind;
    internal double Deadline;
    internal long ResumeFrame;
    internal Func<bool>? Condition;
    internal Routine? Awaited;
    internal Task? AwaitedTask;

    internal Routine(Behaviour? owner, IEnumerator body)
    {
        Owner = owner;
        Stack.Add(body);
    }

    public Behaviour? Owner { get; }

    public bool IsFinished { get; private set; }

    /// <summary>Stops the routine where it waits; it never resumes.</summary>
    public void Stop() => Finish();

    internal void Finish()
    {
        IsFinished = true;
        Stack.Clear();
        Condition = null;
        Awaited = null;
        AwaitedTask = null;
        Kind = WaitKind.None;
    }
}
