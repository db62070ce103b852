namespace Rally.Engine;

/// <summary>
/// Every component not yet destroyed (templates included), by its exact type. Finding by type looks at the
/// few components that could match instead of walking every object of the loaded scenes each time.
/// </summary>
internal sealed class ComponentIndex
{
    private readonly Dictionary<Type, List<Component>> byType = new();
    private readonly Dictionary<Type, Matches> byQuery = new();
    private int typesVersion;

    /// <summary>The lists of every indexed type a query type matches, rebuilt when a new type shows up.</summary>
    private sealed class Matches
    {
        public readonly List<List<Component>> Lists = new();
        public int Version = -1;
    }

    public void Add(Component c)
    {
        var type = c.GetType();
        if (!byType.TryGetValue(type, out var list))
        {
            byType[type] = list = new List<Component>();
            typesVersion++;
        }
        c.indexSlot = list.Count;
        list.Add(c);
    }

    public void Remove(Component c)
    {
        if (c.indexSlot < 0) return;
        // Order inside a list means nothing (finding sorts by the hierarchy), so the last one takes the gap.
        var list = byType[c.GetType()];
        var last = list[^1];
        list[c.indexSlot] = last;
        last.indexSlot = c.indexSlot;
        list.RemoveAt(list.Count - 1);
        c.indexSlot = -1;
    }

    /// <summary>The lists holding components that are a <paramref name="query"/> (its own type, subclasses, implementers).</summary>
    public List<List<Component>> ListsOf(Type query)
    {
        if (!byQuery.TryGetValue(query, out var matches)) byQuery[query] = matches = new Matches();
        if (matches.Version == typesVersion) return matches.Lists;
        matches.Lists.Clear();
        foreach (var (type, list) in byType)
            if (query.IsAssignableFrom(type)) matches.Lists.Add(list);
        matches.Version = typesVersion;
        return matches.Lists;
    }
}
