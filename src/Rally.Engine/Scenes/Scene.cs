namespace Rally.Engine;

/// <summary>A loaded scene: its root objects. Lifecycle hooks run only once it is running.</summary>
public sealed class Scene
{
    private readonly List<SceneObject> roots = new();

    // Copies of templates made while the scene was built, handed out by the scene's first copies of them.
    private Dictionary<SceneObject, Stack<SceneObject>>? preparedCopies;

    // Each prepared copy becomes a root when asked for: the root list always has room for the waiting ones, so
    // taking one never grows it (other new objects grow it instead, and they allocate anyway).
    private int preparedWaiting;

    // Inactive parts whose components are created when the scene starts rather than when first shown.
    private List<SceneObject>? createdAhead;

    // Templates made while the scene was built (its ball, its marks, its crowd): they go with the scene.
    private List<SceneObject>? ownTemplates;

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
        if (preparedWaiting > 0) roots.EnsureCapacity(roots.Count + 1 + preparedWaiting);
        roots.Add(o);
    }

    internal void RemoveRoot(SceneObject o)
    {
        if (o.rootScene != this) return;
        if (!destroyingRoots) roots.Remove(o);
        o.rootScene = null;
    }

    private bool destroyingRoots;

    /// <summary>Destroys every root, as the scene is unloaded; they leave the list together once gone.</summary>
    internal void DestroyRoots()
    {
        destroyingRoots = true;
        try
        {
            foreach (var root in roots.ToArray()) root.FinishDestroy();
        }
        finally { destroyingRoots = false; }
        roots.RemoveAll(static r => r.IsDestroyed);
    }

    internal int IndexOfRoot(SceneObject o) => roots.IndexOf(o);

    /// <summary>Marks a part to be created when the scene starts; in a scene already running, creates it now.</summary>
    internal void CreateAheadOnStart(SceneObject part)
    {
        if (Running) CreateAhead(part);
        else (createdAhead ??= new List<SceneObject>()).Add(part);
    }

    /// <summary>
    /// The scene has started: creates the parts marked for it, and gives every animator its room, so that showing
    /// something for the first time allocates nothing.
    /// </summary>
    internal void PrepareOnStart()
    {
        if (createdAhead != null)
        {
            foreach (var part in createdAhead) CreateAhead(part);
            createdAhead = null;
        }
        foreach (var root in roots) PrepareAnimators(root);
    }

    private static void CreateAhead(SceneObject o)
    {
        if (o.IsDestroyed) return;
        for (var i = 0; i < o.components.Count; i++) o.components[i].CreateAhead();
        for (var i = 0; i < o.Transform.children.Count; i++) CreateAhead(o.Transform.children[i].SceneObject);
    }

    private static void PrepareAnimators(SceneObject o)
    {
        for (var i = 0; i < o.components.Count; i++)
            if (o.components[i] is Animator { IsDestroyed: false } a) a.Prepare();
        for (var i = 0; i < o.Transform.children.Count; i++) PrepareAnimators(o.Transform.children[i].SceneObject);
    }

    internal void AddPreparedCopy(SceneObject template, SceneObject copy)
    {
        preparedCopies ??= new Dictionary<SceneObject, Stack<SceneObject>>(ReferenceEqualityComparer.Instance);
        if (!preparedCopies.TryGetValue(template, out var stock)) preparedCopies[template] = stock = new Stack<SceneObject>();
        stock.Push(copy);
        preparedWaiting++;
        roots.EnsureCapacity(roots.Count + preparedWaiting);
    }

    internal SceneObject? TakePreparedCopy(SceneObject template)
    {
        if (preparedCopies == null || !preparedCopies.TryGetValue(template, out var stock) || !stock.TryPop(out var copy)) return null;
        preparedWaiting--;
        return copy;
    }

    /// <summary>Destroys the prepared copies nobody asked for; they never went live, so no hooks run.</summary>
    internal void DropPreparedCopies()
    {
        if (preparedCopies == null) return;
        foreach (var stock in preparedCopies.Values)
            while (stock.TryPop(out var copy))
            {
                foreach (var component in copy.GetComponentsInChildren<Component>(includeInactive: true)) component.OnPreparedDropped();
                copy.FinishDestroy();
            }
        preparedCopies = null;
        preparedWaiting = 0;
    }

    internal void OwnTemplate(SceneObject template) => (ownTemplates ??= new List<SceneObject>()).Add(template);

    /// <summary>
    /// Destroys the templates made for this scene. One that was placed in a scene meanwhile (a copy taken from the
    /// build) is left to that scene.
    /// </summary>
    internal void DestroyOwnTemplates()
    {
        if (ownTemplates == null) return;
        foreach (var template in ownTemplates)
            if (template.IsTemplate) template.FinishDestroy();
        ownTemplates = null;
    }

    /// <summary>The roots as the list itself, for walks that must not allocate an enumerator.</summary>
    internal List<SceneObject> RootList => roots;

    public override string ToString() => Name;
}

/// <summary>A scene of the build list: a name and the function that builds its objects.</summary>
public sealed record SceneDefinition(string Name, Action<Scene> Build);

public enum LoadSceneMode { Single, Additive }
