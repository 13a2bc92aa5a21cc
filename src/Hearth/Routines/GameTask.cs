namespace Hearth;

/// <summary>Awaitable engine waits for async game code; they complete on the game loop.</summary>
public static class GameTask
{
    /// <summary>Completes after the given seconds of game time.</summary>
    public static Task Delay(float seconds) => Until(new DelayCheck(Time.TimeSinceStartDouble + seconds).Done);

    /// <summary>Completes after the given seconds of real time on the engine's clock, whatever the time scale.</summary>
    public static Task RealDelay(float seconds)
    {
        double due = Engine.Require().Time.RealtimeSinceStartup + seconds;
        return Until(() => Engine.Require().Time.RealtimeSinceStartup >= due);
    }

    /// <summary>Completes at the next frame.</summary>
    public static Task NextFrame()
    {
        long frame = Time.FrameCount;
        return Until(() => Time.FrameCount > frame);
    }

    /// <summary>Completes once the condition holds; checked once per frame.</summary>
    public static Task Until(Func<bool> condition)
    {
        // Continuations run inline on the loop when the wait completes (no hop through the thread pool),
        // so a chain of awaits and all-of/any-of combinations settles within the same frame, deterministically.
        var tcs = new TaskCompletionSource();
        Engine.Require().Routines.Start(null, Watch(condition, tcs));
        return tcs.Task;
    }

    /// <summary>Completes when a background scene load has reached its hold point or finished.</summary>
    public static Task WhenDone(SceneLoadOperation op) => Until(() => op.IsDone);

    /// <summary>
    /// Starts async game code with the game loop as its synchronisation context, so every await inside it
    /// resumes on the loop even when it is started outside a frame. A fault is written to the log.
    /// </summary>
    public static Task Run(Func<Task> work)
    {
        var previous = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(Engine.Require().SyncContext);
        Task task;
        try { task = work(); }
        catch (Exception e) { task = Task.FromException(e); }
        finally { SynchronizationContext.SetSynchronizationContext(previous); }
        if (!task.IsCompleted) task.ContinueWith(LogFault, TaskContinuationOptions.OnlyOnFaulted | TaskContinuationOptions.ExecuteSynchronously);
        else if (task.IsFaulted) LogFault(task);
        return task;
    }

    private static void LogFault(Task task)
    {
        var e = task.Exception?.GetBaseException();
        if (e is not null) Log.Exception(e);
    }

    private static System.Collections.IEnumerator Watch(Func<bool> condition, TaskCompletionSource tcs)
    {
        while (true)
        {
            bool done;
            try { done = condition(); }
            catch (Exception e) { tcs.TrySetException(e); yield break; }
            if (done) { tcs.TrySetResult(); yield break; }
            yield return null;
        }
    }

    private sealed class DelayCheck(double due)
    {
        public bool Done() => Time.TimeSinceStartDouble >= due;
    }
}
