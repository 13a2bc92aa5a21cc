namespace Hearth;

/// <summary>
/// The pairs of colliders the world tracks between steps, keyed by their two slots. Storage is reused, so
/// steady stepping allocates nothing; removal swaps the last pair into the hole.
/// </summary>
internal sealed class PairTable
{
    private ContactPair[] pairs = new ContactPair[64];
    private readonly Dictionary<long, int> index = new();

    public int Count { get; private set; }

    public ref ContactPair this[int i] => ref pairs[i];

    public static long KeyOf(int slotA, int slotB) => ((long)slotA << 32) | (uint)slotB;

    public int Find(long key) => index.TryGetValue(key, out int i) ? i : -1;

    /// <summary>Index of the pair for two colliders (ordered by slot), created when missing.</summary>
    public int GetOrAdd(Collider a, Collider b, bool trigger, out bool created)
    {
        if (a.Slot > b.Slot) (a, b) = (b, a);
        long key = KeyOf(a.Slot, b.Slot);
        if (index.TryGetValue(key, out int i))
        {
            created = false;
            return i;
        }
        if (Count == pairs.Length) Array.Resize(ref pairs, pairs.Length * 2);
        i = Count++;
        pairs[i] = new ContactPair { Key = key, A = a, B = b, IsTrigger = trigger, SeenStep = -1 };
        index[key] = i;
        created = true;
        return i;
    }

    public void RemoveAt(int i)
    {
        index.Remove(pairs[i].Key);
        int last = --Count;
        if (i != last)
        {
            pairs[i] = pairs[last];
            index[pairs[i].Key] = i;
        }
        pairs[last] = default;
    }

    /// <summary>Index of some pair that involves the collider, or -1.</summary>
    public int FindInvolving(Collider c)
    {
        for (int i = 0; i < Count; i++)
            if (ReferenceEquals(pairs[i].A, c) || ReferenceEquals(pairs[i].B, c)) return i;
        return -1;
    }
}
