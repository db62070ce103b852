namespace Rally.Engine;

/// <summary>
/// Components that take one per-frame call. Adds during a pass are seen by that pass (and skipped until
/// started); removals leave a hole that is closed once the pass is over, so nothing allocates per frame.
/// </summary>
internal sealed class PhaseList<T> where T : Component
{
    private T?[] items = new T?[64];
    private int holes;

    public int Count { get; private set; }

    public T? this[int index] => items[index];

    public void Add(T c)
    {
        if (Count == items.Length) Array.Resize(ref items, items.Length * 2);
        items[Count++] = c;
    }

    public void Remove(T c)
    {
        var i = Array.IndexOf(items, c, 0, Count);
        if (i < 0) return;
        items[i] = null;
        holes++;
    }

    public void Compact()
    {
        if (holes == 0) return;
        var w = 0;
        for (var r = 0; r < Count; r++)
            if (items[r] != null) items[w++] = items[r];
        Array.Clear(items, w, Count - w);
        Count = w;
        holes = 0;
    }
}
