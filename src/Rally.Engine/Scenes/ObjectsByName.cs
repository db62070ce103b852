namespace Rally.Engine;

/// <summary>Every object not yet destroyed (templates included) by its name, so finding by name can rule a name out.</summary>
internal sealed class ObjectsByName
{
    private readonly Dictionary<string, List<SceneObject>> byName = new(StringComparer.Ordinal);

    /// <summary>How many objects are indexed: what a long session's measurement watches for growth.</summary>
    public int Count { get; private set; }

    public void Add(SceneObject o)
    {
        if (!byName.TryGetValue(o.Name, out var list)) byName[o.Name] = list = new List<SceneObject>();
        o.nameSlot = list.Count;
        list.Add(o);
        Count++;
    }

    public void Remove(SceneObject o)
    {
        if (o.nameSlot < 0) return;
        // Order inside a list means nothing, so the last one takes the gap.
        var list = byName[o.Name];
        var last = list[^1];
        list[o.nameSlot] = last;
        last.nameSlot = o.nameSlot;
        // An emptied list stays for the next object of that name (a ball served every point, say).
        list.RemoveAt(list.Count - 1);
        o.nameSlot = -1;
        Count--;
    }

    /// <summary>True when some object of that name is active in its hierarchy (the only kind finding returns).</summary>
    public bool AnyActive(string name)
    {
        if (!byName.TryGetValue(name, out var list)) return false;
        for (var i = 0; i < list.Count; i++)
            if (list[i].ActiveInHierarchy) return true;
        return false;
    }
}
