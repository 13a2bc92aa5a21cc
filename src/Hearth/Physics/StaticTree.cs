/*
 * Sorts colliders into a binary tree of bounding boxes, so a query can skip a whole branch whose
 * box it misses. Build must run before the queries find anything, and again after a collider's
 * bounds change, because node boxes are stored at build time. Nodes live in parallel arrays in
 * depth-first order: a left child directly follows its parent, and nodeRight gives the other. Both
 * queries share one stack field, so they must not overlap on the same instance.
 */
using System.Numerics;

namespace Hearth;

/// <summary>
/// A bounding-volume tree over the colliders that never move, rebuilt only when that set changes.
/// Queries walk it with a reused stack and append hits to the caller's list.
/// </summary>
internal sealed class StaticTree
{
    private const int LeafSize = 4;
    private Collider[] items = Array.Empty<Collider>();
    private float[] keys = Array.Empty<float>();
    private Aabb[] nodeBounds = new Aabb[16];
    private int[] nodeStart = new int[16];
    private int[] nodeCount = new int[16];
    private int[] nodeRight = new int[16];
    private int nodeTotal;
    private int[] stack = new int[64];

    public int Count { get; private set; }

    public void Build(List<Collider> colliders)
    {
        Count = colliders.Count;
        if (items.Length < Count)
        {
            items = new Collider[Count];
            keys = new float[Count];
        }
        for (int i = 0; i < Count; i++) items[i] = colliders[i];
        // Clears slots left from a larger earlier build, so the array does not keep dropped
        // colliders alive.
        for (int i = Count; i < items.Length; i++) items[i] = null!;
        nodeTotal = 0;
        if (Count > 0) BuildNode(0, Count);
    }

    private int BuildNode(int start, int count)
    {
        int node = nodeTotal++;
        if (node == nodeBounds.Length)
        {
            Array.Resize(ref nodeBounds, node * 2);
            Array.Resize(ref nodeStart, node * 2);
            Array.Resize(ref nodeCount, node * 2);
            Array.Resize(ref nodeRight, node * 2);
        }
        var bounds = items[start].Shape.Bounds;
        for (int i = start + 1; i < start + count; i++) bounds = bounds.Union(items[i].Shape.Bounds);
        nodeBounds[node] = bounds;
        nodeStart[node] = start;
        nodeCount[node] = count;
        nodeRight[node] = -1;
        // A leaf keeps its count above zero, which is how the queries tell it from an inner node.
        if (count <= LeafSize) return node;

        var size = bounds.Size;
        int axis = size.X >= size.Y && size.X >= size.Z ? 0 : size.Y >= size.Z ? 1 : 2;
        for (int i = start; i < start + count; i++)
        {
            var c = items[i].Shape.Bounds.Center;
            // Slot breaks ties so the layout does not depend on the sort's handling of equal keys.
            keys[i] = c[axis] + items[i].Slot * 1e-7f;
        }
        // Only this node's range is reordered, so the ranges of its ancestors and siblings stay
        // valid.
        Array.Sort(keys, items, start, count);
        // Splitting by count rather than position keeps both halves non-empty even when all
        // centres coincide: 9 items give 4 and 5, and the 5 then split into 2 and 3.
        int half = count / 2;
        // Must be built first: it takes the next free index, node + 1, which the queries assume
        // without storing it.
        BuildNode(start, half);
        // Built before the store: the child may grow the node arrays, and the store must land in the new one.
        int right = BuildNode(start + half, count - half);
        nodeRight[node] = right;
        nodeCount[node] = 0;
        return node;
    }

    /// <summary>
    /// Appends colliders whose bounds overlap the box; exact shapes are not tested, and results is
    /// not cleared first.
    /// </summary>
    public void Query(in Aabb box, List<Collider> results)
    {
        if (Count == 0) return;
        int top = 0;
        stack[top++] = 0;
        while (top > 0)
        {
            int node = stack[--top];
            if (!nodeBounds[node].Overlaps(box)) continue;
            int n = nodeCount[node];
            if (n > 0)
            {
                int s = nodeStart[node];
                for (int i = s; i < s + n; i++)
                    if (items[i].Shape.Bounds.Overlaps(box)) results.Add(items[i]);
                continue;
            }
            Push(ref top, node + 1);
            Push(ref top, nodeRight[node]);
        }
    }

    /// <summary>
    /// Works like Query, but tests the ray against boxes expanded by inflate, at nodes and items
    /// alike, so the hits are candidates rather than exact contacts.
    /// </summary>
    public void QueryRay(Vector3 origin, Vector3 direction, float maxDistance, float inflate, List<Collider> results)
    {
        if (Count == 0) return;
        int top = 0;
        stack[top++] = 0;
        while (top > 0)
        {
            int node = stack[--top];
            if (!nodeBounds[node].Expanded(inflate).IntersectsRay(origin, direction, maxDistance, out _)) continue;
            int n = nodeCount[node];
            if (n > 0)
            {
                int s = nodeStart[node];
                for (int i = s; i < s + n; i++)
                    if (items[i].Shape.Bounds.Expanded(inflate).IntersectsRay(origin, direction, maxDistance, out _)) results.Add(items[i]);
                continue;
            }
            Push(ref top, node + 1);
            Push(ref top, nodeRight[node]);
        }
    }

    private void Push(ref int top, int node)
    {
        if (top == stack.Length) Array.Resize(ref stack, stack.Length * 2);
        stack[top++] = node;
    }
}
