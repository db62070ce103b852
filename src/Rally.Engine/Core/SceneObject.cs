using System.Numerics;

namespace Rally.Engine;

/// <summary>
/// An object in a scene: a transform, components, a tag and a layer, active or not.
/// Objects outside every scene are templates: their components get no lifecycle until copied into a scene.
/// </summary>
public sealed class SceneObject
{
    internal readonly List<Component> components = new();
    private bool activeSelf = true;
    private bool activeInHierarchy = true;
    internal Scene? rootScene;
    private string name = "";
    internal int nameSlot = -1;

    /// <summary>Creates an object in the scene being built or, at run time, in the active scene.</summary>
    public SceneObject(string name = "Object", Transform? parent = null)
        : this(name, EngineHost.Current, parent, template: false) { }

    private SceneObject(string name, EngineHost host, Transform? parent, bool template)
    {
        Host = host;
        this.name = name;
        host.Scenes.Names.Add(this);
        Transform = new Transform(this);
        if (parent != null)
        {
            Transform.SetParent(parent, worldPositionStays: false);
        }
        else if (!template)
        {
            host.Scenes.TargetSceneForNewObjects.AddRoot(this);
        }
    }

    /// <summary>
    /// A template: kept outside every scene, copied with <see cref="Instantiate"/>. One made while a scene is
    /// built belongs to that scene and goes when it is unloaded; one made for the resources stays.
    /// </summary>
    public static SceneObject CreateTemplate(string name)
    {
        var template = new SceneObject(name, EngineHost.Current, null, template: true);
        template.Host.Scenes.TemplateOwner?.OwnTemplate(template);
        return template;
    }

    /// <summary>A template that no scene owns, for content that keeps one template for every scene that uses it.</summary>
    public static SceneObject CreateSharedTemplate(string name) => new(name, EngineHost.Current, null, template: true);

    /// <summary>An object outside every scene that no scene owns: a copy in the making, placed or dropped by its maker.</summary>
    internal static SceneObject CreateCopyInMaking(string name) => new(name, EngineHost.Current, null, template: true);

    public EngineHost Host { get; }
    public string Name
    {
        get => name;
        set
        {
            if (value == name) return;
            var indexed = nameSlot >= 0;
            if (indexed) Host.Scenes.Names.Remove(this);
            name = value;
            if (indexed) Host.Scenes.Names.Add(this);
        }
    }
    public string Tag { get; set; } = "Untagged";
    public int Layer { get; set; }
    public Transform Transform { get; }
    public bool IsDestroyed { get; private set; }
    internal bool DestroyPending { get; set; }

    public bool ActiveSelf => activeSelf;
    public bool ActiveInHierarchy => activeInHierarchy;
    public Scene? Scene => Transform.Root.SceneObject.rootScene;
    public bool IsTemplate => Scene == null;

    /// <summary>True when lifecycle hooks run for this object: in a running scene and active in the hierarchy.</summary>
    internal bool IsLive => activeInHierarchy && !IsDestroyed && Scene is { Running: true };

    public IReadOnlyList<Component> Components => components;

    public void SetActive(bool value)
    {
        if (activeSelf == value) return;
        activeSelf = value;
        RefreshHierarchyActive();
    }

    /// <summary>Called by the transform after its parent changed; the old scene is where the object lived.</summary>
    internal void OnParentChanged(Scene? oldScene)
    {
        if (Transform.Parent != null)
        {
            rootScene?.RemoveRoot(this);
        }
        else if (oldScene != null && !IsDestroyed)
        {
            oldScene.AddRoot(this);
        }
        RefreshHierarchyActive();
    }

    private bool ComputeActiveInHierarchy() => activeSelf && (Transform.Parent?.SceneObject.activeInHierarchy ?? true);

    internal void RefreshHierarchyActive()
    {
        SetActiveInHierarchy(this);
        Lifecycle.Refresh(this);
    }

    private static void SetActiveInHierarchy(SceneObject o)
    {
        o.activeInHierarchy = o.ComputeActiveInHierarchy();
        foreach (var c in o.Transform.children) SetActiveInHierarchy(c.SceneObject);
    }

    public T AddComponent<T>() where T : Component, new()
    {
        var c = new T();
        Attach(c);
        return c;
    }

    public Component AddComponent(Type type)
    {
        var c = (Component)Activator.CreateInstance(type)!;
        Attach(c);
        return c;
    }

    internal void Attach(Component c)
    {
        Enlist(c);
        c.RefreshState();
    }

    /// <summary>Puts a component on this object and in the scene's index, without running it yet (a copy's comes later).</summary>
    internal void Enlist(Component c)
    {
        c.SceneObject = this;
        components.Add(c);
        Transform.NoteComponent(c);
        Host.Scenes.Index.Add(c);
    }

    internal void Detach(Component c) => components.Remove(c);

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
            if (c is T t && !c.IsDestroyed) return t;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component != null;
    }

    public T[] GetComponents<T>() where T : class
    {
        var list = new List<T>();
        foreach (var c in components)
            if (c is T t && !c.IsDestroyed) list.Add(t);
        return list.ToArray();
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !activeInHierarchy) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        foreach (var child in Transform.children)
        {
            var found = child.SceneObject.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectInChildren(this, list, includeInactive);
        return list.ToArray();
    }

    internal static void CollectInChildren<T>(SceneObject o, List<T> list, bool includeInactive) where T : class
    {
        if (!includeInactive && !o.activeInHierarchy) return;
        foreach (var c in o.components)
            if (c is T t && !c.IsDestroyed) list.Add(t);
        foreach (var child in o.Transform.children) CollectInChildren(child.SceneObject, list, includeInactive);
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t != null; t = t.Parent)
        {
            var c = t.SceneObject.GetComponent<T>();
            if (c != null) return c;
        }
        return null;
    }

    public bool CompareTag(string tag) => Tag == tag;

    /// <summary>
    /// Creates a copy of a template (or of any object) at a world position and rotation, optionally under a
    /// parent; the copy keeps the template's own local scale.
    /// </summary>
    public static SceneObject Instantiate(SceneObject original, Vector3 position, Quaternion rotation, Transform? parent = null)
    {
        var copy = TakePrepared(original, parent) ?? Cloner.Clone(original);
        Place(copy, parent);
        copy.Transform.Position = position;
        copy.Transform.Rotation = rotation;
        copy.RefreshHierarchyActive();
        return copy;
    }

    /// <summary>Creates a copy under a parent with the template's local position, rotation and scale.</summary>
    public static SceneObject Instantiate(SceneObject original, Transform? parent = null)
    {
        var copy = TakePrepared(original, parent) ?? Cloner.Clone(original);
        Place(copy, parent);
        copy.RefreshHierarchyActive();
        return copy;
    }

    /// <summary>
    /// Copies a template ahead, while its scene is built, so that the scene's next <paramref name="count"/> copies
    /// of it are ready made instead of copied when play asks for them. A prepared copy is the template as it stands
    /// now and has not gone live: its hooks run when it is created, as a fresh copy's do. Prepare only templates
    /// that play does not change. Copies nobody asked for go with the scene.
    /// </summary>
    public static void PrepareCopies(SceneObject template, int count)
    {
        var scene = template.Host.Scenes.TargetSceneForNewObjects;
        for (var i = 0; i < count; i++)
        {
            var copy = Cloner.Clone(template);
            foreach (var component in copy.GetComponentsInChildren<Component>(includeInactive: true)) component.OnPreparedAhead();
            scene.AddPreparedCopy(template, copy);
        }
    }

    /// <summary>
    /// Creates the components of this part of the scene being built when the scene starts, even while the part is
    /// inactive, instead of when it is first shown: what they set up at creation is then ready before play. Only
    /// their creation hooks run early; enabling, starting and everything after wait for the part to be shown. In a
    /// scene already running the part is created at once.
    /// </summary>
    public void CreateWithScene() => Host.Scenes.TargetSceneForNewObjects.CreateAheadOnStart(this);

    private static SceneObject? TakePrepared(SceneObject original, Transform? parent) =>
        (parent != null ? parent.SceneObject.Scene : original.Host.Scenes.TargetSceneForNewObjects)?.TakePreparedCopy(original);

    private static void Place(SceneObject copy, Transform? parent)
    {
        // Placed before it goes live, so its creation hooks already see where it stands.
        if (parent != null) copy.Transform.AttachWithoutLifecycle(parent);
        else copy.Host.Scenes.TargetSceneForNewObjects.AddRoot(copy);
    }

    /// <summary>Destroys the object and its children at the end of the frame.</summary>
    public static void Destroy(SceneObject? o)
    {
        if (o == null || o.IsDestroyed || o.DestroyPending) return;
        o.DestroyPending = true;
        o.Host.QueueDestroy(o);
    }

    /// <summary>Destroys the object after a delay of game time.</summary>
    public static void Destroy(SceneObject? o, float delaySeconds)
    {
        if (o == null) return;
        if (delaySeconds <= 0f) { Destroy(o); return; }
        o.Host.Sequences.DestroyAfter(delaySeconds, o);
    }

    /// <summary>Keeps a root object when scenes are replaced.</summary>
    public static void KeepAcrossLoads(SceneObject o) => o.Host.Scenes.Keep(o.Transform.Root.SceneObject);

    internal void FinishDestroy() => FinishDestroy(leavesParent: true);

    /// <summary>
    /// Children go first, then this object's components. Children going with their parent leave its list all at
    /// once when they are gone: one by one, a stand of a thousand pieces would search the list a thousand times.
    /// </summary>
    private void FinishDestroy(bool leavesParent)
    {
        if (IsDestroyed) return;
        var children = Transform.children;
        for (var i = children.Count - 1; i >= 0; i--) children[i].SceneObject.FinishDestroy(leavesParent: false);
        children.RemoveAll(static c => c.SceneObject.IsDestroyed);
        for (var i = components.Count - 1; i >= 0; i--) components[i].Teardown();
        IsDestroyed = true;
        Host.Scenes.Names.Remove(this);
        rootScene?.RemoveRoot(this);
        rootScene = null;
        if (!leavesParent) return;
        var p = Transform.Parent;
        p?.children.Remove(Transform);
        p?.ChildrenChanged();
    }

    public override string ToString() => Name;
}
