namespace Rally.Engine.Desktop;

/// <summary>
/// Sorts one camera's solid parts into runs that one draw can take: the same sub-mesh under the same surface
/// state, any colours. A crowd of figures then costs a draw per body part, not per figure.
/// </summary>
internal sealed class SolidGroups
{
    internal readonly record struct Key(Mesh Mesh, int Slot, SurfaceState Surface);

    private readonly Dictionary<Key, List<int>> groups = new();
    private readonly List<Key> emptied = new();
    // Lists of keys gone out of view, kept for the next new key: things come into view and leave all the time.
    private readonly Stack<List<int>> spare = new();

    /// <summary>The runs of the last <see cref="Sort"/>: each key with the indices of its items in the queue.</summary>
    public Dictionary<Key, List<int>> Runs => groups;

    public void Sort(IReadOnlyList<DrawItem> solid)
    {
        // Keys that drew nothing last time go, so dropped meshes are not held here.
        emptied.Clear();
        foreach (var (key, items) in groups)
        {
            if (items.Count == 0) emptied.Add(key);
            items.Clear();
        }
        foreach (var key in emptied)
        {
            groups.Remove(key, out var list);
            spare.Push(list!);
        }

        for (var i = 0; i < solid.Count; i++)
        {
            var item = solid[i];
            var key = new Key(item.Mesh, item.Slot, SurfaceState.Of(item.Material));
            if (!groups.TryGetValue(key, out var items)) groups[key] = items = spare.Count > 0 ? spare.Pop() : new List<int>();
            items.Add(i);
        }
    }
}
