/// <summary>
/// The callbacks of a one-time "ready" moment (the host's end of start-up, the configuration applied).
/// A callback asked for before the moment waits for it, guarded so that one failing callback does not stop
/// the others; one asked for while the moment is being announced still runs once, in that announcement.
/// Callbacks asked for after the moment run at once; the owner checks its own ready flag for that.
/// </summary>
internal sealed class ReadyAnnouncement
{
    private readonly List<Action> queuedWhileRaising = new();
    private bool raising;

    /// <summary>Adds a guarded wrapper of the callback to the owner's event (or to the announcement under way).</summary>
    public void Queue(ref Action handlers, Action callback)
    {
        void Guarded()
        {
            try { callback(); }
            catch (Exception e) { Hearth.Log.Exception(e); }
        }
        if (raising) queuedWhileRaising.Add(Guarded);
        else handlers += Guarded;
    }

    /// <summary>Runs every handler of the event, each guarded, then what was queued during the run.</summary>
    public void Raise(Action handlers)
    {
        raising = true;
        try
        {
            foreach (var handler in handlers.GetInvocationList())
            {
                try { ((Action)handler)(); }
                catch (Exception e) { Hearth.Log.Exception(e); }
            }
            for (int i = 0; i < queuedWhileRaising.Count; i++) queuedWhileRaising[i]();
        }
        finally
        {
            raising = false;
            queuedWhileRaising.Clear();
        }
    }

    public void Reset()
    {
        raising = false;
        queuedWhileRaising.Clear();
    }
}
