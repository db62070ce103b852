namespace Rally.Engine;

/// <summary>A loaded scene: its root objects. Lifecycle hooks run only once it is running.</summary>
public sealed class Scene
{
    private readonly List<SceneObject> roots = new();

    internal Scene(string name, int buildIndex)
    {
        Name = name;
        BuildIndex = buildIndex;
    }

    public string Name { get; }

    /// <summary>Index in the build list; -1 for the host's own scenes.</summary>
    public int BuildIndex { get; }

    public bool Running { get; internal set; }
    public IReadOnlyList<SceneObject> Roots => roots;

    internal void AddRoot(SceneObject o)
    {
        if (o.rootScene == this) return;
        o.rootScene?.RemoveRoot(o);
        o.rootScene = this;
        roots.Add(o);
    }

    internal void RemoveRoot(SceneObject o)
    {
        if (o.rootScene != this) return;
        roots.Remove(o);
        o.rootScene = null;
    }

    internal int IndexOfRoot(SceneObject o) => roots.IndexOf(o);

    /// <summary>The roots as the list itself, for walks that must not allocate an enumerator.</summary>
    internal List<SceneObject> RootList => roots;

    public override string ToString() => Name;
}

/// <summary>A scene of the build list: a name and the function that builds its objects.</summary>
public sealed record SceneDefinition(string Name, Action<Scene> Build);

public enum LoadSceneMode { Single, Additive }
