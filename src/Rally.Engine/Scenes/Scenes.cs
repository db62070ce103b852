using System.Runtime;

namespace Rally.Engine;

/// <summary>
/// The build list and the loaded scenes. Loads take effect at the end of the frame; an asynchronous load
/// prepares its scene over a few frames first. Objects kept across loads live in a scene of their own.
/// </summary>
public sealed class Scenes
{
    private const int PreparationFrames = 3;
    private readonly EngineHost host;
    private readonly List<SceneDefinition> buildList = new();
    private readonly List<Scene> loaded = new();
    private readonly List<SceneLoadOperation> pending = new();
    private Scene? building;

    /// <summary>Frames until the heap is compacted behind the first scene: after its first frame is on screen.</summary>
    private int compactInFrames;

    internal Scenes(EngineHost host)
    {
        this.host = host;
        Kept = new Scene("KeptAcrossLoads", -1) { Running = true };
        Scratch = new Scene("Untitled", -1) { Running = true };
        loaded.Add(Scratch);
        ActiveScene = Scratch;
    }

    /// <summary>Objects that survive scene loads.</summary>
    public Scene Kept { get; }

    private Scene Scratch { get; }

    public Scene ActiveScene { get; private set; }
    public IReadOnlyList<Scene> Loaded => loaded;
    public IReadOnlyList<SceneDefinition> BuildList => buildList;
    public int SceneCountInBuildList => buildList.Count;

    public event Action<Scene>? SceneLoaded;

    /// <summary>A scene is about to come alive: built, the one it replaces gone, none of its creation hooks run yet.</summary>
    public event Action<Scene>? SceneActivating;

    /// <summary>True from the frame a load is asked for until its scene has replaced (or joined) the loaded ones.</summary>
    public bool IsLoading => pending.Count > 0;

    internal Scene TargetSceneForNewObjects => building ?? ActiveScene;

    // Raised while an asset is made for the resources: what it makes outlives the scene being built.
    private int makingAssets;

    /// <summary>The scene a template made now belongs to: the one being built, unless the template is a shared asset.</summary>
    internal Scene? TemplateOwner => makingAssets == 0 ? building : null;

    /// <summary>Makes a shared asset (a template registered under a resource path), owned by no scene.</summary>
    internal T MakeAsset<T>(Func<T> make)
    {
        makingAssets++;
        try { return make(); }
        finally { makingAssets--; }
    }

    public void SetBuildList(IEnumerable<SceneDefinition> scenes)
    {
        buildList.Clear();
        buildList.AddRange(scenes);
    }

    public int IndexOf(string name) => buildList.FindIndex(d => d.Name == name);

    public string? NameOf(int buildIndex) => buildIndex >= 0 && buildIndex < buildList.Count ? buildList[buildIndex].Name : null;

    /// <summary>Loads a scene at the end of this frame; an unknown name logs an error and changes nothing.</summary>
    public void Load(string name, LoadSceneMode mode = LoadSceneMode.Single) => Queue(IndexOf(name), name, mode, async: false);

    public void Load(int buildIndex, LoadSceneMode mode = LoadSceneMode.Single) => Queue(buildIndex, $"#{buildIndex}", mode, async: false);

    public SceneLoadOperation? LoadAsync(string name, LoadSceneMode mode = LoadSceneMode.Single) => Queue(IndexOf(name), name, mode, async: true);

    public SceneLoadOperation? LoadAsync(int buildIndex, LoadSceneMode mode = LoadSceneMode.Single) => Queue(buildIndex, $"#{buildIndex}", mode, async: true);

    /// <summary>Loads a scene now, replacing the loaded ones (the host's first scene, and tests).</summary>
    public Scene? LoadNow(string name)
    {
        var index = IndexOf(name);
        if (index < 0)
        {
            host.Log.Error($"Scene '{name}' couldn't be loaded because it is not in the build list.");
            return null;
        }
        var op = new SceneLoadOperation(buildList[index], index, LoadSceneMode.Single);
        Activate(op);
        return ActiveScene;
    }

    public bool IsLoaded(string name) => loaded.Exists(s => s.Name == name);

    public Scene? GetLoaded(string name) => loaded.Find(s => s.Name == name);

    private SceneLoadOperation? Queue(int index, string label, LoadSceneMode mode, bool async)
    {
        if (index < 0 || index >= buildList.Count)
        {
            host.Log.Error($"Scene '{label}' couldn't be loaded because it is not in the build list.");
            return null;
        }
        var op = new SceneLoadOperation(buildList[index], index, mode);
        if (!async) op.FramesPrepared = PreparationFrames;
        pending.Add(op);
        return op;
    }

    /// <summary>Builds a scene's objects without running them: the content's build function fills it.</summary>
    internal Scene Build(SceneDefinition definition, int index)
    {
        var scene = new Scene(definition.Name, index);
        var previous = building;
        building = scene;
        try { definition.Build(scene); }
        catch (Exception e) { host.Log.Error($"Scene '{definition.Name}' failed to build: {e}"); }
        finally { building = previous; }
        return scene;
    }

    /// <summary>End of frame: advance pending loads in order; one activation per frame.</summary>
    internal void Advance()
    {
        if (compactInFrames > 0 && --compactInFrames == 0) CompactHeap();
        if (pending.Count == 0) return;
        var op = pending[0];
        if (op.FramesPrepared < PreparationFrames)
        {
            op.FramesPrepared++;
            op.Progress = 0.9f * op.FramesPrepared / PreparationFrames;
            if (op.FramesPrepared == PreparationFrames) op.Staged = Build(op.Definition, op.BuildIndex);
            return;
        }
        op.Progress = 0.9f;
        if (!op.AllowSceneActivation) return;
        pending.RemoveAt(0);
        Activate(op);
    }

    private void Activate(SceneLoadOperation op)
    {
        var scene = op.Staged ?? Build(op.Definition, op.BuildIndex);
        var replaces = op.Mode == LoadSceneMode.Single && loaded.Exists(s => s != Scratch);
        if (op.Mode == LoadSceneMode.Single)
        {
            foreach (var old in loaded.ToArray()) Unload(old);
            loaded.Remove(Scratch);
        }
        loaded.Add(scene);
        if (op.Mode == LoadSceneMode.Single || ActiveScene == Scratch) ActiveScene = scene;
        SceneActivating?.Invoke(scene);
        scene.Running = true;
        foreach (var root in scene.Roots.ToArray()) root.RefreshHierarchyActive();
        scene.PrepareOnStart();
        op.Complete();
        SceneLoaded?.Invoke(scene);
        host.Log.Info($"Scene '{scene.Name}' loaded.");
        if (!host.Options.CompactOnSceneChange) return;
        if (replaces && HeapRegrown()) CompactHeap();
        else if (!replaces && loaded.Count == 1) compactInFrames = 2;
    }

    /// <summary>
    /// A heap that came out of its last collection this much larger than out of its last compaction is compacted at
    /// the next change of scene: the scenes replaced since have reached the old generation, where only a full
    /// collection lets them go. Compacting is a pause as long as the live heap is large (some milliseconds), however
    /// little it lets go of; while the young collections keep up with a change's garbage, it is not needed.
    /// </summary>
    private const long RegrowthBeforeCompacting = 1L << 20;

    private long heapAfterCompaction;

    private bool HeapRegrown() => GC.GetGCMemoryInfo().HeapSizeBytes - heapAfterCompaction >= RegrowthBeforeCompacting;

    /// <summary>
    /// The scenes replaced and the garbage of building the ones since (or, behind the first scene, of building the
    /// content and opening the window) are let go at once, large buffers included, so that they do not sit under
    /// the scene's play until the collector gets round to them.
    /// </summary>
    private void CompactHeap()
    {
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
        heapAfterCompaction = GC.GetGCMemoryInfo().HeapSizeBytes;
    }

    /// <summary>Unloads a scene added beside the active one.</summary>
    public void Unload(Scene scene)
    {
        if (!loaded.Remove(scene)) return;
        scene.DestroyRoots();
        scene.DropPreparedCopies();
        scene.DestroyOwnTemplates();
        scene.Running = false;
        if (ActiveScene == scene) ActiveScene = loaded.Count > 0 ? loaded[^1] : Scratch;
        if (loaded.Count == 0)
        {
            loaded.Add(Scratch);
            ActiveScene = Scratch;
        }
    }

    internal void Keep(SceneObject root)
    {
        if (root.Scene == Kept) return;
        Kept.AddRoot(root);
    }

    /// <summary>Every live scene: the loaded ones and the scene of kept objects.</summary>
    internal IEnumerable<Scene> AllRunning()
    {
        foreach (var s in loaded) yield return s;
        yield return Kept;
    }

    /// <summary>Beyond this many matching components a walk of the hierarchy beats sorting them.</summary>
    private const int MaxIndexedMatches = 256;

    // Scratch for sorting what the index found, so that finding allocates nothing.
    private readonly long[] foundKeys = new long[MaxIndexedMatches];
    private readonly Component[] foundItems = new Component[MaxIndexedMatches];

    /// <summary>Every object not yet destroyed, by name: finding a name no active object has skips the walk.</summary>
    internal ObjectsByName Names { get; } = new();

    /// <summary>Every component not yet destroyed, by type: finding by type looks there first.</summary>
    internal ComponentIndex Index { get; } = new();

    /// <summary>The first component of the type a walk of the running scenes meets; active objects only unless asked.</summary>
    public T? FindObjectOfType<T>(bool includeInactive = false) where T : class
    {
        Component? first = null;
        var firstKey = 0L;
        var count = 0;
        var lists = Index.ListsOf(typeof(T));
        for (var l = 0; l < lists.Count; l++)
        {
            var list = lists[l];
            for (var i = 0; i < list.Count; i++)
            {
                var c = list[i];
                if (!Findable(c, includeInactive, out var key)) continue;
                if (++count > MaxIndexedMatches) return WalkForFirst<T>(includeInactive);
                if (first == null || key < firstKey || (key == firstKey && HierarchyOrder.Compare(c, first, this) < 0))
                {
                    first = c;
                    firstKey = key;
                }
            }
        }
        return (T?)(object?)first;
    }

    public T[] FindObjectsOfType<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        FindObjectsOfType(list, includeInactive);
        return list.ToArray();
    }

    /// <summary>Fills <paramref name="results"/> (cleared first) in walk order; for callers that look every frame.</summary>
    public void FindObjectsOfType<T>(List<T> results, bool includeInactive = false) where T : class
    {
        results.Clear();
        var count = 0;
        var lists = Index.ListsOf(typeof(T));
        for (var l = 0; l < lists.Count; l++)
        {
            var list = lists[l];
            for (var i = 0; i < list.Count; i++)
            {
                var c = list[i];
                if (!Findable(c, includeInactive, out var key)) continue;
                if (count == MaxIndexedMatches)
                {
                    Array.Clear(foundItems);
                    for (var s = 0; s <= loaded.Count; s++)
                    {
                        var roots = RunningScene(s).RootList;
                        for (var r = 0; r < roots.Count; r++) SceneObject.CollectInChildren(roots[r], results, includeInactive);
                    }
                    return;
                }
                foundKeys[count] = key;
                foundItems[count++] = c;
            }
        }
        HierarchyOrder.Sort(foundKeys, foundItems, count, this);
        for (var i = 0; i < count; i++) results.Add((T)(object)foundItems[i]);
        Array.Clear(foundItems, 0, count);
    }

    private T? WalkForFirst<T>(bool includeInactive) where T : class
    {
        for (var s = 0; s <= loaded.Count; s++)
        {
            var roots = RunningScene(s).RootList;
            for (var r = 0; r < roots.Count; r++)
            {
                var c = roots[r].GetComponentInChildren<T>(includeInactive);
                if (c != null) return c;
            }
        }
        return null;
    }

    /// <summary>The scenes of the walk by place: the loaded ones, then (at <c>loaded.Count</c>) the kept objects.</summary>
    private Scene RunningScene(int place) => place < loaded.Count ? loaded[place] : Kept;

    /// <summary>True when a walk of the running scenes would meet the component; the key places its root in that walk.</summary>
    private bool Findable(Component c, bool includeInactive, out long rootKey)
    {
        rootKey = 0;
        if (c.IsDestroyed) return false;
        var t = c.SceneObject.Transform;
        while (true)
        {
            if (!includeInactive && !t.SceneObject.ActiveInHierarchy) return false;
            if (t.Parent == null) break;
            t = t.Parent;
        }
        var root = t.SceneObject;
        if (root.rootScene is not { } scene || RunningOrder(scene) < 0) return false;
        rootKey = HierarchyOrder.RootKey(root, scene, this);
        return true;
    }

    /// <summary>Place of a scene in the walk: the loaded scenes in order, then the kept objects; -1 for any other.</summary>
    internal int RunningOrder(Scene scene) => scene == Kept ? loaded.Count : loaded.IndexOf(scene);

    public SceneObject? FindWithTag(string tag)
    {
        foreach (var s in AllRunning())
            foreach (var root in s.Roots)
            {
                var found = FindTag(root, tag);
                if (found != null) return found;
            }
        return null;
    }

    public SceneObject[] FindObjectsWithTag(string tag)
    {
        var list = new List<SceneObject>();
        foreach (var s in AllRunning())
            foreach (var root in s.Roots) CollectTag(root, tag, list);
        return list.ToArray();
    }

    /// <summary>An active object by name anywhere in the loaded scenes.</summary>
    public SceneObject? Find(string name)
    {
        // Without a path, whatever is found is active and carries the name: without such an object, nothing is found.
        if (!name.Contains('/') && !Names.AnyActive(name)) return null;
        for (var s = 0; s <= loaded.Count; s++)
        {
            var roots = RunningScene(s).RootList;
            for (var r = 0; r < roots.Count; r++)
            {
                var root = roots[r];
                if (!root.ActiveInHierarchy) continue;
                if (root.Name == name) return root;
                var t = root.Transform.Find(name);
                if (t != null && t.SceneObject.ActiveInHierarchy) return t.SceneObject;
            }
        }
        return null;
    }

    private static SceneObject? FindTag(SceneObject o, string tag)
    {
        if (!o.ActiveInHierarchy) return null;
        if (o.Tag == tag) return o;
        foreach (var c in o.Transform.Children)
        {
            var f = FindTag(c.SceneObject, tag);
            if (f != null) return f;
        }
        return null;
    }

    private static void CollectTag(SceneObject o, string tag, List<SceneObject> list)
    {
        if (!o.ActiveInHierarchy) return;
        if (o.Tag == tag) list.Add(o);
        foreach (var c in o.Transform.Children) CollectTag(c.SceneObject, tag, list);
    }
}
