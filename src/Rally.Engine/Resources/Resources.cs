namespace Rally.Engine;

/// <summary>Assets and templates registered by the content under resource paths, loaded by path.</summary>
public sealed class Resources
{
    private readonly Dictionary<string, object> byPath = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Func<object>> factories = new(StringComparer.Ordinal);

    /// <summary>The host's scenes, so that an asset made on first load belongs to none of them.</summary>
    internal Scenes? Scenes { get; set; }

    public void Register(string path, object asset) => byPath[path] = asset;

    /// <summary>Registers an asset made on first load (templates are built only when asked for).</summary>
    public void RegisterFactory(string path, Func<object> factory) => factories[path] = factory;

    public bool Contains(string path) => byPath.ContainsKey(path) || factories.ContainsKey(path);

    /// <summary>The asset at a path, or null when there is none of that type.</summary>
    public T? Load<T>(string path) where T : class
    {
        if (!byPath.TryGetValue(path, out var asset) && factories.TryGetValue(path, out var make))
        {
            asset = Scenes != null ? Scenes.MakeAsset(make) : make();
            byPath[path] = asset;
        }
        return asset as T;
    }

    /// <summary>Every registered path that starts with a folder prefix, in order.</summary>
    public IEnumerable<string> PathsUnder(string prefix) =>
        byPath.Keys.Concat(factories.Keys).Distinct().Where(p => p.StartsWith(prefix, StringComparison.Ordinal)).Order(StringComparer.Ordinal);
}
