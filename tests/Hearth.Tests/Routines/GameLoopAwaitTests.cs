namespace Hearth.Tests.Routines;

public class GameLoopAwaitTests : EngineTest
{
    private sealed class AsyncRunner : Behaviour
    {
        public readonly List<string> Log = new();
        public int LoopThread;

        protected override void OnStart() => _ = Run();

        private async Task Run()
        {
            LoopThread = Environment.CurrentManagedThreadId;
            Log.Add($"start@{Time.FrameCount}");
            await Task.Yield();
            Log.Add($"yield@{Time.FrameCount}:{Same()}");
            await Task.Delay(30);
            Log.Add($"delay:{Same()}");
            await GameTask.Delay(1f);
            Log.Add($"game-delay@{Time.TimeSinceStart:F1}:{Same()}");
            await Task.WhenAll(GameTask.NextFrame(), Task.Run(() => Thread.Sleep(5)));
            Log.Add($"all:{Same()}");
            await Task.WhenAny(GameTask.Delay(100f), GameTask.NextFrame());
            Log.Add($"any:{Same()}");
        }

        private bool Same() => Environment.CurrentManagedThreadId == LoopThread;
    }

    [Fact]
    public void AwaitsResumeOnTheGameLoop()
    {
        var runner = new SceneObject("Async").AddComponent<AsyncRunner>();
        // Real waits need real time to pass; the loop keeps stepping meanwhile.
        bool finished = Host.RunUntil(() => { Thread.Sleep(1); return runner.Log.Count == 6; }, maxFrames: 2000);
        Assert.True(finished, string.Join(", ", runner.Log));
        Assert.Equal("start@1", runner.Log[0]);
        // Posted during OnStart, before this frame pumps the loop context.
        Assert.Equal("yield@1:True", runner.Log[1]);
        Assert.Equal("delay:True", runner.Log[2]);
        Assert.EndsWith(":True", runner.Log[3]);
        Assert.Equal("all:True", runner.Log[4]);
        Assert.Equal("any:True", runner.Log[5]);
    }
}
