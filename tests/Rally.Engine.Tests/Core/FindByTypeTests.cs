
/*
 * Compares the scenes' lookup by type with Walk, a plain traversal that serves as the reference
 * answer. Shuffled builds a host whose hierarchy order differs from its creation order, so a
 * lookup that merely lists components as they were made fails. Each test builds and disposes its
 * own host.
 */
namespace Rally.Engine.Tests.Core;

/// <summary>Finding by type answers exactly as a walk of the running scenes would, in the walk's order.</summary>
public class FindByTypeTests
{
    /// <summary>
    /// Lets the lookup be asked for an interface, which both marker classes satisfy.
    /// </summary>
    private interface IMarked;

    private class Marker : Component, IMarked
    {
        public int Id;
    }

    private sealed class LateMarker : Marker;

    /// <summary>
    /// A shuffled hierarchy: roots and nested children, a reparented branch, siblings moved to the front,
    /// an inactive branch, a template, a kept object, a destroyed component and a second loaded scene.
    /// </summary>
    private static TestHost Shuffled(int extraRoots)
    {
        var t = new TestHost();
        var id = 0;
        // Ids follow creation: b gets 0, a2 gets 1, a1 gets 2 and 3, a gets 4. Walking the tree
        // meets a first, so the two orders disagree from the start.
        Marker Mark(SceneObject o, bool late = false)
        {
            var m = late ? o.AddComponent<LateMarker>() : o.AddComponent<Marker>();
            m.Id = id++;
            return m;
        }
        t.Host.Scenes.SetBuildList(new[]
        {
            new SceneDefinition("Main", _ =>
            {
                var a = new SceneObject("a");
                var b = new SceneObject("b");
                Mark(b, late: true);
                var a1 = new SceneObject("a1", a.Transform);
                var a2 = new SceneObject("a2", a.Transform);
                Mark(a2);
                Mark(a1);
                Mark(a1, late: true);
                Mark(a);
                var deep = new SceneObject("deep", a2.Transform);
                Mark(deep);
                // Puts a2 ahead of a1 although a1 was created first, so the walk visits a2 and
                // deep before a1.
                a2.Transform.SetAsFirstSibling();
                var hidden = new SceneObject("hidden", b.Transform);
                Mark(hidden);
                hidden.SetActive(false);
                var moved = new SceneObject("moved");
                Mark(moved);
                // Turns a root into the child of a1, so its marker must now come before b's.
                moved.Transform.SetParent(a1.Transform);
                // Every third extra root carries the subclass: 300 roots add 100 LateMarkers among
                // 200 plain ones.
                for (var i = 0; i < extraRoots; i++) Mark(new SceneObject($"extra {i}"), late: i % 3 == 0);
            }),
            new SceneDefinition("Side", _ => Mark(new SceneObject("side"))),
        });
        t.Host.Scenes.LoadNow("Main");
        var template = SceneObject.CreateTemplate("template");
        Mark(template);
        var kept = new SceneObject("kept");
        Mark(kept);
        SceneObject.KeepAcrossLoads(kept);
        var gone = new SceneObject("gone");
        Component.Destroy(Mark(gone));
        // This load and the destruction requested above are settled by the frame that follows, so
        // the host is returned only after it.
        t.Host.Scenes.Load("Side", LoadSceneMode.Additive);
        t.Frames(1);
        return t;
    }

    /// <summary>
    /// Takes the loaded scenes in order and the kept objects last, and within each root relies on
    /// GetComponentsInChildren for the order of the tree.
    /// </summary>
    private static List<T> Walk<T>(Engine.Scenes scenes, bool includeInactive) where T : class
    {
        var found = new List<T>();
        foreach (var scene in scenes.Loaded.Append(scenes.Kept))
            foreach (var root in scene.Roots) found.AddRange(root.GetComponentsInChildren<T>(includeInactive));
        return found;
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(0, true)]
    [InlineData(300, false)]
    [InlineData(300, true)]
    public void Finding_matches_the_walk_for_classes_subclasses_and_interfaces(int extraRoots, bool includeInactive)
    {
        using var t = Shuffled(extraRoots);
        var scenes = t.Host.Scenes;

        // Comparing the sequences checks order as well as content.
        Assert.Equal(Walk<Marker>(scenes, includeInactive), scenes.FindObjectsOfType<Marker>(includeInactive));
        Assert.Equal(Walk<LateMarker>(scenes, includeInactive), scenes.FindObjectsOfType<LateMarker>(includeInactive));
        Assert.Equal(Walk<IMarked>(scenes, includeInactive), scenes.FindObjectsOfType<IMarked>(includeInactive));
        Assert.Same(Walk<Marker>(scenes, includeInactive)[0], scenes.FindObjectOfType<Marker>(includeInactive));
        Assert.Same(Walk<LateMarker>(scenes, includeInactive)[0], scenes.FindObjectOfType<LateMarker>(includeInactive));
        // The hierarchy holds no Camera, so the single-object form must answer null, with or
        // without inactive objects.
        Assert.Null(scenes.FindObjectOfType<Camera>(includeInactive));
    }

    [Fact]
    public void The_template_the_destroyed_and_the_hidden_are_left_out()
    {
        using var t = Shuffled(0);
        var names = t.Host.Scenes.FindObjectsOfType<Marker>().Select(m => m.SceneObject.Name).ToList();
        // By id this is 4, 1, 5, 2, 3, 7, 0, 11, 9. a1 appears twice because it carries two
        // markers, and side precedes kept, although made later, because kept objects come last.
        Assert.Equal(new[] { "a", "a2", "deep", "a1", "a1", "moved", "b", "side", "kept" }, names);
        Assert.Contains("hidden", t.Host.Scenes.FindObjectsOfType<Marker>(includeInactive: true).Select(m => m.SceneObject.Name));
    }

    [Fact]
    public void The_list_form_refills_the_list_it_is_given()
    {
        using var t = Shuffled(0);
        // The null entry would survive at the front if the results were appended instead of
        // replacing the contents.
        var found = new List<LateMarker> { null! };
        t.Host.Scenes.FindObjectsOfType(found);
        Assert.Equal(t.Host.Scenes.FindObjectsOfType<LateMarker>(), found);
    }
}
