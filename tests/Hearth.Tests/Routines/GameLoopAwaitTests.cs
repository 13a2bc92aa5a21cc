/*
 * Checks that async code started on the game loop carries on there after each await, whatever
 * thread completed the awaited task. A behaviour runs through a chain of awaits and logs the frame
 * or time and whether the thread is still the loop's. The test releases the steps one by one by
 * completing sources on other threads and stepping frames.
 */
namespace Hearth.Tests.Routines;

public class GameLoopAwaitTests : EngineTest
{
    private sealed class AsyncRunner : Behaviour
    {
        public readonly List<string> Log = new();
        // Completed by the test from threads of their own, as a web reply or a file read completes off the loop.
        public readonly TaskCompletionSource FromWorker = new(), SecondWorker = new();
        public int LoopThread;

        protected override void OnStart() => _ = Run();

        private async Task Run()
        {
            LoopThread = Environment.CurrentManagedThreadId;
            Log.Add($"start@{Time.FrameCount}");
            await Task.Yield();
            Log.Add($"yield@{Time.FrameCount}:{Same()}");
            await FromWorker.Task;
            Log.Add($"worker@{Time.FrameCount}:{Same()}");
            await GameTask.Delay(1f);
            Log.Add($"game-delay@{Time.TimeSinceStart:F1}:{Same()}");
            // Needs both a frame and the second worker, so the chain stops here until the test
            // completes that source.
            await Task.WhenAll(GameTask.NextFrame(), SecondWorker.Task);
            Log.Add($"all:{Same()}");
            await Task.WhenAny(GameTask.Delay(100f), GameTask.NextFrame());
            Log.Add($"any:{Same()}");
        }

        private bool Same() => Environment.CurrentManagedThreadId == LoopThread;
    }

    private static void CompleteOnAnotherThread(TaskCompletionSource source)
    {
        var worker = new Thread(() => source.SetResult());
        worker.Start();
        // Joining makes sure the result is set before the test goes on.
        worker.Join();
    }

    [Fact]
    public void Awaits_resume_on_the_game_loop()
    {
        var runner = new SceneObject("Async").AddComponent<AsyncRunner>();
        Step(3);
        // Posted during OnStart, before this frame pumps the loop context.
        Assert.Equal(["start@1", "yield@1:True"], runner.Log);

        CompleteOnAnotherThread(runner.FromWorker);
        // The task is complete, but its continuation must wait for the next frame and not run on
        // the worker thread.
        Assert.Equal(2, runner.Log.Count);
        Step();
        Assert.Equal("worker@4:True", runner.Log[2]);

        Host.RunFor(1.1);
        Assert.EndsWith(":True", runner.Log[3]);
        Step(3);
        // Still four entries after three frames: NextFrame is done, but SecondWorker is not.
        Assert.Equal(4, runner.Log.Count);

        CompleteOnAnotherThread(runner.SecondWorker);
        Step(3);
        Assert.Equal(["all:True", "any:True"], runner.Log[4..]);
    }
}
