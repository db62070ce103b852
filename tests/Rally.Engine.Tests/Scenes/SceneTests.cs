
/*
 * Checks scene loading: held activation, objects kept across loads, requests outside the build
 * list and additive loads. Each test starts from WithScenes, which registers A and B and loads A
 * at once, then asks for a load and steps frames for it to take effect. The labelled probe in each
 * scene and the tag on B's root show which scene's objects exist.
 */
namespace Rally.Engine.Tests.Scenes;

public class SceneTests
{
    private static TestHost WithScenes()
    {
        var t = new TestHost();
        // The position in this list is the build index, so A is 0 and B is 1. Tests that load by
        // number depend on this order.
        t.Host.Scenes.SetBuildList(new[]
        {
            new SceneDefinition("A", _ => new SceneObject("a-root").AddComponent<Probe>().Label = "a"),
            new SceneDefinition("B", _ => { var o = new SceneObject("b-root") { Tag = "Thing" }; o.AddComponent<Probe>().Label = "b"; }),
        });
        t.Host.Scenes.LoadNow("A");
        return t;
    }

    [Fact]
    public void An_async_load_holds_at_point_nine_until_activation_is_allowed()
    {
        using var t = WithScenes();
        var op = t.Host.Scenes.LoadAsync("B")!;
        op.AllowSceneActivation = false;
        var seen = new List<float>();
        // Ten frames are plenty for the load to reach its limit, so the last value shows it
        // waiting there and not merely passing through.
        for (var i = 0; i < 10; i++) { t.Frames(1); seen.Add(op.Progress); }
        Assert.All(seen, p => Assert.InRange(p, 0f, 0.9f));
        Assert.Equal(0.9f, seen[^1]);
        Assert.False(op.IsDone);
        Assert.Equal("A", t.Host.Scenes.ActiveScene.Name);
        // B's objects must not be findable while the load is held, although its progress already
        // stands at 0.9.
        Assert.Null(t.Host.Scenes.FindWithTag("Thing"));

        op.AllowSceneActivation = true;
        t.Frames(1);
        Assert.True(op.IsDone);
        Assert.Equal("B", t.Host.Scenes.ActiveScene.Name);
        Assert.NotNull(t.Host.Scenes.FindWithTag("Thing"));
        Assert.Null(t.Host.Scenes.FindObjectsOfType<Probe>().FirstOrDefault(p => p.Label == "a"));
    }

    [Fact]
    public void Kept_objects_survive_a_load_and_the_rest_is_destroyed()
    {
        using var t = WithScenes();
        var kept = new SceneObject("kept");
        SceneObject.KeepAcrossLoads(kept);
        var plain = new SceneObject("plain").AddComponent<Probe>();
        // The load is only requested here; the change of scene and the destruction happen in the
        // frame that follows.
        t.Host.Scenes.Load(1);
        t.Frames(1);
        Assert.True(kept.IsAlive());
        Assert.False(plain.IsAlive());
        // The component can still be read as an ordinary object after its destruction, and its
        // journal proves that the destroy callback ran.
        Assert.Contains("p.destroy", plain.Journal);
        Assert.Equal(1, t.Host.Scenes.ActiveScene.BuildIndex);
    }

    [Theory]
    [InlineData("Nowhere", -1)]
    [InlineData(null, 7)]
    public void A_load_outside_the_build_list_logs_an_error_and_changes_nothing(string? name, int index)
    {
        using var t = WithScenes();
        // A null name picks the overload that takes an index. The -1 in the first row is therefore
        // not used, and 7 lies beyond the two listed scenes.
        var op = name != null ? t.Host.Scenes.LoadAsync(name) : t.Host.Scenes.LoadAsync(index);
        t.Frames(5);
        Assert.Null(op);
        Assert.Equal("A", t.Host.Scenes.ActiveScene.Name);
        Assert.Equal(1, t.Host.Log.ErrorCount);
    }

    [Fact]
    public void An_additive_load_keeps_the_active_scene()
    {
        using var t = WithScenes();
        t.Host.Scenes.Load("B", LoadSceneMode.Additive);
        t.Frames(1);
        Assert.Equal("A", t.Host.Scenes.ActiveScene.Name);
        // One probe comes from A and one from B, so both scenes are loaded side by side.
        Assert.Equal(2, t.Host.Scenes.FindObjectsOfType<Probe>().Length);
    }
}
