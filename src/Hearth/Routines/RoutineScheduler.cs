/*
 * Drives routines as stacks of enumerators, kept in one list in start order. Start runs a routine
 * at once up to its first wait; after that the frame, end-of-frame and physics passes ask Ready
 * about each unfinished routine and let Step advance it to its next wait. Step stores the wait in
 * the routine's own fields, which Ready reads later. Finished routines stay in the list until
 * Compact removes them, which it does not do while a pass is looping, since bodies can start and
 * stop routines from inside it.
 */
using System.Collections;

namespace Hearth;

/// <summary>Resumes routines at the points of the frame their waits name; no allocation per wait.</summary>
internal sealed class RoutineScheduler
{
    private readonly Engine engine;
    private readonly List<Routine> active = new();
    /// <summary>
    /// A counter rather than a flag: if a body triggers a pass inside another, the end of the inner
    /// one must not allow compaction under the outer loop.
    /// </summary>
    private int passes;
    private bool hasFinished;

    public RoutineScheduler(Engine engine) => this.engine = engine;

    public int Count => active.Count;

    public Routine? Start(Behaviour? owner, IEnumerator body)
    {
        // A behaviour may start routines from its creation handler already: what counts is that it is
        // enabled on an active object.
        if (owner is not null && (owner.IsDestroyed || !owner.Enabled || !owner.SceneObject.ActiveInHierarchy))
        {
            Log.Warning($"Routine not started: '{owner.Name}' ({owner.GetType().Name}) is inactive.");
            return null;
        }
        var r = new Routine(owner, body);
        active.Add(r);
        // The routine returned may already be finished, when its body ends or throws before the
        // first wait.
        Step(r);
        return r;
    }

    public void StopAll(Behaviour owner)
    {
        foreach (var r in active)
            if (ReferenceEquals(r.Owner, owner) && !r.IsFinished) { r.Finish(); hasFinished = true; }
        Compact();
    }

    public void ResumeFrame() => Pass(false, false);
    public void ResumeEndOfFrame() => Pass(true, false);
    public void ResumePhysicsStep() => Pass(false, true);

    private void Pass(bool endOfFrame, bool physics)
    {
        passes++;
        try
        {
            var time = engine.Time;
            // Routines started during the pass lie past this count; Start has already stepped them
            // once.
            int count = active.Count;
            for (int i = 0; i < count; i++)
            {
                var r = active[i];
                // Routine.Stop and a condition that throws do not set hasFinished, so the pass
                // notes it here for Compact.
                if (r.IsFinished) { hasFinished = true; continue; }
                if (Ready(r, time, endOfFrame, physics)) Step(r);
            }
        }
        finally
        {
            passes--;
            Compact();
        }
    }

    private static bool Ready(Routine r, TimeState time, bool endOfFrame, bool physics)
    {
        switch (r.Kind)
        {
            case Routine.WaitKind.EndOfFrame: return endOfFrame;
            case Routine.WaitKind.PhysicsStep: return physics;
        }
        if (endOfFrame || physics) return false;
        switch (r.Kind)
        {
            case Routine.WaitKind.Frame: return time.FrameCount >= r.ResumeFrame;
            case Routine.WaitKind.GameSeconds: return time.Time >= r.Deadline;
            case Routine.WaitKind.RealSeconds: return time.RealtimeSinceStartup >= r.Deadline;
            case Routine.WaitKind.Until: return Check(r, true);
            case Routine.WaitKind.While: return Check(r, false);
            // A stopped or failed routine counts as finished too. When the awaited one ends during
            // this pass, a waiter later in the list resumes in the same pass, an earlier one in
            // the next frame pass.
            case Routine.WaitKind.Routine: return r.Awaited is null || r.Awaited.IsFinished;
            case Routine.WaitKind.Task: return r.AwaitedTask is null || r.AwaitedTask.IsCompleted;
            default: return true;
        }
    }

    private static bool Check(Routine r, bool wanted)
    {
        try { return r.Condition!() == wanted; }
        catch (Exception e)
        {
            Log.Exception(e, r.Owner);
            r.Finish();
            return false;
        }
    }

    private void Step(Routine r)
    {
        var time = engine.Time;
        while (!r.IsFinished)
        {
            var top = r.Stack[^1];
            bool moved;
            try { moved = top.MoveNext(); }
            catch (Exception e)
            {
                // Ends the whole stack: an outer enumerator gets no chance to catch what a nested
                // one throws.
                Log.Exception(e, r.Owner);
                r.Finish();
                hasFinished = true;
                return;
            }
            // The body may have stopped its own routine during MoveNext; the stack is then empty
            // and RemoveAt below would throw.
            if (r.IsFinished) { hasFinished = true; return; }
            if (!moved)
            {
                r.Stack.RemoveAt(r.Stack.Count - 1);
                if (r.Stack.Count == 0) { r.Finish(); hasFinished = true; return; }
                continue;
            }
            switch (top.Current)
            {
                case null:
                    Set(r, Routine.WaitKind.Frame);
                    // Yielded in frame 10 this gives 11, so a frame pass still to come in frame 10
                    // does not resume it.
                    r.ResumeFrame = time.FrameCount + 1;
                    return;
                case IEnumerator nested:
                    r.Stack.Add(nested);
                    continue;
                case Routine other:
                    if (other.IsFinished) continue;
                    Set(r, Routine.WaitKind.Routine);
                    r.Awaited = other;
                    return;
                case WaitSeconds s:
                    Set(r, Routine.WaitKind.GameSeconds);
                    // The length is read now, so changing Seconds on a cached wait affects only
                    // later yields: at time 2.0 with 0.5 the deadline stays 2.5.
                    r.Deadline = time.Time + s.Seconds;
                    return;
                case WaitRealSeconds rs:
                    Set(r, Routine.WaitKind.RealSeconds);
                    r.Deadline = time.RealtimeSinceStartup + rs.Seconds;
                    return;
                case WaitUntil u:
                    Set(r, Routine.WaitKind.Until);
                    r.Condition = u.Condition;
                    return;
                case WaitWhile w:
                    Set(r, Routine.WaitKind.While);
                    r.Condition = w.Condition;
                    return;
                case WaitTask t:
                    Set(r, Routine.WaitKind.Task);
                    r.AwaitedTask = t.Task;
                    return;
                case Task task:
                    Set(r, Routine.WaitKind.Task);
                    r.AwaitedTask = task;
                    return;
                case Wait.EndOfFrameWait:
                    Set(r, Routine.WaitKind.EndOfFrame);
                    return;
                case Wait.PhysicsStepWait:
                    Set(r, Routine.WaitKind.PhysicsStep);
                    return;
                default:
                    // A value of another type, such as a boxed number, waits one frame like null.
                    Set(r, Routine.WaitKind.Frame);
                    r.ResumeFrame = time.FrameCount + 1;
                    return;
            }
        }
    }

    /// <summary>
    /// Must come before the caller stores its own wait data, since it clears the references left by
    /// the previous wait.
    /// </summary>
    private static void Set(Routine r, Routine.WaitKind kind)
    {
        r.Kind = kind;
        r.Condition = null;
        r.Awaited = null;
        r.AwaitedTask = null;
    }

    private void Compact()
    {
        if (passes > 0 || !hasFinished) return;
        active.RemoveAll(static r => r.IsFinished);
        hasFinished = false;
    }
}
