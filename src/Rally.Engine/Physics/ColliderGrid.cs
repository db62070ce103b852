using System.Numerics;

namespace Rally.Engine;

/// <summary>
/// Colliders sorted into the cells of a uniform grid their bounds touch, so a moving sphere looks only at its
/// neighbours instead of at every collider. Filled anew each step into buffers it keeps, so a settled scene
/// allocates nothing. A query may name more than it touches (cells share buckets, an entry added twice keeps its
/// old cells) but never fewer: callers still test the bounds exactly.
/// </summary>
internal sealed class ColliderGrid
{
    /// <summary>About a player's size: a ball and its sweep through one step cover only a few cells.</summary>
    private const float CellSize = 1f;
    /// <summary>Bounds over more cells than this (a floor, a long wall) are handed to every query instead.</summary>
    private const int MaxCells = 64;
    /// <summary>Grows bounds a little, so rounding cannot put two touching bounds in neighbouring cells.</summary>
    internal const float Margin = 1e-2f;
    /// <summary>Far out the floats are too coarse for the margin: such bounds are handed to every query.</summary>
    private const float Reach = 4096f;

    private int[] buckets = new int[1024];
    private int[] nodeItem = new int[256];
    private int[] nodeNext = new int[256];
    private int nodeCount;
    private readonly List<int> everywhere = new();
    private int[] seen = new int[256];
    private int query;
    private int itemCount;

    /// <summary>Empties the grid for items numbered 0 to <paramref name="items"/> − 1.</summary>
    public void Clear(int items)
    {
        itemCount = items;
        var wanted = (int)BitOperations.RoundUpToPowerOf2((uint)Math.Max(1024, items * 2));
        if (buckets.Length < wanted) buckets = new int[wanted];
        Array.Fill(buckets, -1);
        if (seen.Length < items)
        {
            seen = new int[Math.Max(items, seen.Length * 2)];
            query = 0;
        }
        nodeCount = 0;
        everywhere.Clear();
    }

    /// <summary>Files the item under every cell its bounds touch; adding it again later widens where it is found.</summary>
    public void Add(int item, Bounds bounds)
    {
        if (!Cells(bounds, out var min, out var max))
        {
            AddEverywhere(item);
            return;
        }
        for (var x = min.X; x <= max.X; x++)
        for (var y = min.Y; y <= max.Y; y++)
        for (var z = min.Z; z <= max.Z; z++)
        {
            if (nodeCount == nodeItem.Length)
            {
                Array.Resize(ref nodeItem, nodeCount * 2);
                Array.Resize(ref nodeNext, nodeCount * 2);
            }
            var bucket = Bucket(x, y, z);
            nodeItem[nodeCount] = item;
            nodeNext[nodeCount] = buckets[bucket];
            buckets[bucket] = nodeCount++;
        }
    }

    /// <summary>An item every query names: one whose bounds are too wide, or that may move while others look.</summary>
    public void AddEverywhere(int item) => everywhere.Add(item);

    /// <summary>Fills <paramref name="into"/> with the items above <paramref name="after"/> that may touch the bounds, in ascending order.</summary>
    public void Query(Bounds bounds, List<int> into, int after = -1)
    {
        into.Clear();
        if (!Cells(bounds, out var min, out var max))
        {
            for (var i = after + 1; i < itemCount; i++) into.Add(i);
            return;
        }
        if (++query == int.MaxValue)
        {
            Array.Clear(seen);
            query = 1;
        }
        for (var i = 0; i < everywhere.Count; i++) Take(everywhere[i], after, into);
        for (var x = min.X; x <= max.X; x++)
        for (var y = min.Y; y <= max.Y; y++)
        for (var z = min.Z; z <= max.Z; z++)
            for (var n = buckets[Bucket(x, y, z)]; n >= 0; n = nodeNext[n])
                Take(nodeItem[n], after, into);
        // Ascending, as the world's list runs: ties between equal hits resolve as they did when every pair was tried.
        into.Sort();
    }

    private void Take(int item, int after, List<int> into)
    {
        if (item <= after || seen[item] == query) return;
        seen[item] = query;
        into.Add(item);
    }

    private int Bucket(int x, int y, int z) => unchecked((x * 73856093) ^ (y * 19349663) ^ (z * 83492791)) & (buckets.Length - 1);

    private static bool Cells(Bounds bounds, out (int X, int Y, int Z) min, out (int X, int Y, int Z) max)
    {
        var lo = (bounds.Min - new Vector3(Margin)) / CellSize;
        var hi = (bounds.Max + new Vector3(Margin)) / CellSize;
        min = max = default;
        // Negated comparisons, so that NaN bounds are handed to every query too.
        if (!(MathF.Min(lo.X, MathF.Min(lo.Y, lo.Z)) > -Reach / CellSize && MathF.Max(hi.X, MathF.Max(hi.Y, hi.Z)) < Reach / CellSize)) return false;
        min = ((int)MathF.Floor(lo.X), (int)MathF.Floor(lo.Y), (int)MathF.Floor(lo.Z));
        max = ((int)MathF.Floor(hi.X), (int)MathF.Floor(hi.Y), (int)MathF.Floor(hi.Z));
        long x = max.X - min.X + 1, y = max.Y - min.Y + 1, z = max.Z - min.Z + 1;
        // Inside-out bounds (a negative size) still touch others in the exact test: hand them out everywhere.
        return x > 0 && y > 0 && z > 0 && x * y * z <= MaxCells;
    }
}
