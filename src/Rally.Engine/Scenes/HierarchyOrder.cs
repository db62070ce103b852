namespace Rally.Engine;

/// <summary>
/// The order a walk of the running scenes meets components in: scene by scene (the loaded ones, then the
/// kept objects), roots in order, each object's own components before its children's, children in order.
/// </summary>
internal static class HierarchyOrder
{
    /// <summary>Where the component's root stands in the walk: scene place, then root place.</summary>
    public static long RootKey(SceneObject root, Scene scene, Scenes scenes) =>
        ((long)scenes.RunningOrder(scene) << 32) | (uint)scene.IndexOfRoot(root);

    /// <summary>Walk order of two components under the same root (or anywhere, more slowly).</summary>
    public static int Compare(Component a, Component b, Scenes scenes)
    {
        if (ReferenceEquals(a, b)) return 0;
        var oa = a.SceneObject;
        var ob = b.SceneObject;
        if (oa == ob) return oa.components.IndexOf(a).CompareTo(oa.components.IndexOf(b));

        var ta = oa.Transform;
        var tb = ob.Transform;
        int depthA = Depth(ta), depthB = Depth(tb);
        for (var d = depthA; d > depthB; d--) ta = ta.Parent!;
        for (var d = depthB; d > depthA; d--) tb = tb.Parent!;
        // One object is above the other: the walk meets the ancestor first.
        if (ta == tb) return depthA < depthB ? -1 : 1;
        while (ta.Parent != tb.Parent)
        {
            ta = ta.Parent!;
            tb = tb.Parent!;
        }
        if (ta.Parent is { } parent) return parent.children.IndexOf(ta).CompareTo(parent.children.IndexOf(tb));

        var sa = ta.SceneObject.rootScene!;
        var sb = tb.SceneObject.rootScene!;
        return RootKey(ta.SceneObject, sa, scenes).CompareTo(RootKey(tb.SceneObject, sb, scenes));
    }

    /// <summary>Sorts found components by their root keys, then those sharing a root by the hierarchy below it.</summary>
    public static void Sort(long[] keys, Component[] items, int count, Scenes scenes)
    {
        Array.Sort(keys, items, 0, count);
        for (var start = 0; start < count;)
        {
            var end = start + 1;
            while (end < count && keys[end] == keys[start]) end++;
            for (var i = start + 1; i < end; i++)
            {
                var item = items[i];
                var j = i - 1;
                while (j >= start && Compare(items[j], item, scenes) > 0)
                {
                    items[j + 1] = items[j];
                    j--;
                }
                items[j + 1] = item;
            }
            start = end;
        }
    }

    private static int Depth(Transform t)
    {
        var d = 0;
        for (var p = t.Parent; p != null; p = p.Parent) d++;
        return d;
    }
}
