using System.Collections.Concurrent;

namespace Hearth;

/// <summary>
/// Runs posted continuations on the game loop, once per frame, so that awaits inside game code
/// resume on the game thread. Work posted while the queue is pumped runs in the next frame.
/// </summary>
public sealed class GameLoopSynchronizationContext : SynchronizationContext
{
    private readonly ConcurrentQueue<(SendOrPostCallback callback, object? state)> queue = new();

    public int Pending => queue.Count;

    public override void Post(SendOrPostCallback d, object? state) => queue.Enqueue((d, state));

    public override void Send(SendOrPostCallback d, object? state)
    {
        if (Current == this) d(state);
        else
        {
            using var done = new ManualResetEventSlim();
            Post(_ => { try { d(state); } finally { done.Set(); } }, null);
            done.Wait();
        }
    }

    public override SynchronizationContext CreateCopy() => this;

    /// <summary>Runs what was posted before this call.</summary>
    public void Pump()
    {
        int count = queue.Count;
        for (int i = 0; i < count && queue.TryDequeue(out var item); i++)
        {
            try { item.callback(item.state); }
            catch (Exception e) { Log.Exception(e); }
        }
    }
}
