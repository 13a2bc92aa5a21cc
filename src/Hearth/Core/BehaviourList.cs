namespace Hearth;

/// <summary>
/// The behaviours that get one per-frame handler. Removal leaves a hole that is compacted
/// after the pass, so a pass can run while handlers add and remove behaviours, without allocating.
/// </summary>
internal sealed class BehaviourList
{
    private readonly List<Behaviour?> items = new();
    private readonly int slot;
    private bool hasHoles;
    private int passes;

    public BehaviourList(int slot) => this.slot = slot;

    public int Count => items.Count;

    public void Add(Behaviour b)
    {
        if (b.ListSlots[slot] >= 0) return;
        b.ListSlots[slot] = items.Count;
        items.Add(b);
    }

    public void Remove(Behaviour b)
    {
        int i = b.ListSlots[slot];
        if (i < 0) return;
        items[i] = null;
        b.ListSlots[slot] = -1;
        hasHoles = true;
        if (passes == 0) Compact();
    }

    public void Run(Action<Behaviour> call)
    {
        passes++;
        try
        {
            for (int i = 0; i < items.Count; i++)
            {
                var b = items[i];
                if (b is null) continue;
                try { call(b); }
                catch (Exception e) { Log.Exception(e, b); }
            }
        }
        finally
        {
            passes--;
            if (passes == 0 && hasHoles) Compact();
        }
    }

    private void Compact()
    {
        int w = 0;
        for (int r = 0; r < items.Count; r++)
        {
            var b = items[r];
            if (b is null) continue;
            items[w] = b;
            b.ListSlots[slot] = w;
            w++;
        }
        items.RemoveRange(w, items.Count - w);
        hasHoles = false;
    }
}
