/*
 * Holds delayed calls in one list and, on each Run, makes those whose game time has come. Add
 * appends an entry, Cancel marks the matching ones, and marked entries are swept out only when no
 * loop is under way. An action may call Add or Cancel while Run is looping, so the running flag
 * keeps the list from shrinking under the loop's index.
 */
namespace Hearth;

/// <summary>Delayed and repeated calls in game time, owned by a behaviour and cancelled with it.</summary>
internal sealed class InvokeScheduler
{
    private struct Entry
    {
        public Behaviour Owner;
        public Action Action;
        public double Due;
        public float Repeat;
        public bool Cancelled;
    }

    private readonly Engine engine;
    private readonly List<Entry> entries = new();
    private bool running;

    public InvokeScheduler(Engine engine) => this.engine = engine;

    public void Add(Behaviour owner, Action action, float delay, float repeat) =>
        entries.Add(new Entry { Owner = owner, Action = action, Due = engine.Time.Time + Math.Max(0f, delay), Repeat = repeat });

    public void Cancel(Behaviour owner, Action? action)
    {
        for (int i = 0; i < entries.Count; i++)
        {
            var e = entries[i];
            if (!ReferenceEquals(e.Owner, owner) || (action is not null && !e.Action.Equals(action))) continue;
            e.Cancelled = true;
            entries[i] = e;
        }
        if (!running) entries.RemoveAll(static e => e.Cancelled);
    }

    public bool IsPending(Behaviour owner, Action? action)
    {
        foreach (var e in entries)
            if (!e.Cancelled && ReferenceEquals(e.Owner, owner) && (action is null || e.Action.Equals(action))) return true;
        return false;
    }

    public void Run()
    {
        if (entries.Count == 0) return;
        running = true;
        double now = engine.Time.Time;
        bool removed = false;
        try
        {
            // Entries added by an action lie past this count and wait for the next Run, even with
            // zero delay.
            int count = entries.Count;
            for (int i = 0; i < count; i++)
            {
                var e = entries[i];
                if (e.Cancelled || e.Owner.IsDestroyed) { e.Cancelled = true; entries[i] = e; removed = true; continue; }
                if (now < e.Due || !e.Owner.SceneObject.ActiveInHierarchy) continue;
                // Steps from the old due time, with at most one call per Run: due 1.0, repeat 0.5
                // and now 2.2 give 1.5, so the next Run calls again.
                if (e.Repeat > 0) e.Due += e.Repeat;
                else { e.Cancelled = true; removed = true; }
                // Stored before the action runs, because e is a struct copy: writing it back
                // afterwards would undo a Cancel made inside the action.
                entries[i] = e;
                try { e.Action(); }
                catch (Exception ex) { Log.Exception(ex, e.Owner); }
            }
        }
        finally
        {
            running = false;
            if (removed) entries.RemoveAll(static e => e.Cancelled);
        }
    }
}
