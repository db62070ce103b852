
/*
 * Pins down when component hooks run and in which order. Most tests attach a Probe, which writes
 * each hook to its Journal, then change the scene, run frames and compare the whole list, so an
 * extra or missing call fails too. Holder, Spawner and Thrower provide the situations a Probe
 * alone cannot: references to remap, creation during an update and a hook that throws. The
 * TestHost must exist before the objects are made.
 */
namespace Rally.Engine.Tests.Core;

public class LifecycleTests
{
    [Fact]
    public void Hooks_run_in_order_within_a_frame_and_destroy_waits_for_the_end_of_the_frame()
    {
        using var t = new TestHost();
        var o = new SceneObject("o");
        var p = o.AddComponent<Probe>();
        // On an active object both hooks have run by the time AddComponent returns. Start waits
        // for the first frame.
        Assert.Equal(new[] { "p.create", "p.enable" }, p.Journal);

        t.Frames(1);
        Assert.Equal(new[] { "p.create", "p.enable", "p.start", "p.update", "p.late" }, p.Journal);

        p.Journal.Clear();
        SceneObject.Destroy(o);
        // Destroy only marks the object: it is still alive here, and gets one more update and late
        // update before the disable and destroy hooks.
        Assert.True(o.IsAlive());
        t.Frames(1);
        Assert.Equal(new[] { "p.update", "p.late", "p.disable", "p.destroy" }, p.Journal);
        Assert.False(o.IsAlive());
        Assert.False(p.IsAlive());
    }

    [Fact]
    public void Inactive_objects_get_no_hooks_until_activated_and_start_waits_for_enabled()
    {
        using var t = new TestHost();
        var parent = new SceneObject("parent");
        parent.SetActive(false);
        var child = new SceneObject("child", parent.Transform);
        var p = child.AddComponent<Probe>();
        p.Enabled = false;
        t.Frames(2);
        Assert.Empty(p.Journal);

        parent.SetActive(true);
        // Creation depends only on the object being active, so it runs inside SetActive even
        // though the component is disabled. Enable and start go on waiting for Enabled.
        Assert.Equal(new[] { "p.create" }, p.Journal);
        t.Frames(1);
        Assert.Equal(new[] { "p.create" }, p.Journal);

        p.Enabled = true;
        t.Frames(1);
        Assert.Equal(new[] { "p.create", "p.enable", "p.start", "p.update", "p.late" }, p.Journal);

        p.Journal.Clear();
        parent.SetActive(false);
        Assert.Equal(new[] { "p.disable" }, p.Journal);
        Assert.False(child.ActiveInHierarchy);
        // The child's own flag stays true. Only the state inherited from its parent has changed.
        Assert.True(child.ActiveSelf);
    }

    [Fact]
    public void A_component_switched_off_before_its_first_frame_starts_once_when_switched_back_on()
    {
        using var t = new TestHost();
        var p = new SceneObject("o").AddComponent<Probe>();
        p.Enabled = false;
        t.Frames(2);
        // The enable hook ran on adding and the disable hook on switching off, but start never
        // came, because no frame saw the component enabled.
        Assert.Equal(new[] { "p.create", "p.enable", "p.disable" }, p.Journal);

        // Each switch runs its hook at once, while start is left to the next frame, so toggling
        // three times must still give one start.
        p.Enabled = true;
        p.Enabled = false;
        p.Enabled = true;
        t.Frames(2);
        Assert.Equal(1, p.Journal.Count(h => h == "p.start"));
        // Skips the three entries already checked above. Two frames then give two update and late
        // pairs after the single start.
        Assert.Equal(new[] { "p.enable", "p.disable", "p.enable", "p.start", "p.update", "p.late", "p.update", "p.late" }, p.Journal.Skip(3));
    }

    [Fact]
    public void A_copy_runs_creation_hooks_of_every_component_before_it_is_handed_back_and_remaps_references()
    {
        using var t = new TestHost();
        var template = SceneObject.CreateTemplate("ball");
        var inner = new SceneObject("inner", template.Transform);
        var holder = template.AddComponent<Holder>();
        var innerProbe = inner.AddComponent<Probe>();
        holder.target = innerProbe;
        holder.parts = new[] { inner.Transform };
        holder.names = new List<string> { "a" };
        t.Frames(1);
        // A template gets no hooks even when frames run, so the journal stays empty.
        Assert.Empty(innerProbe.Journal);

        var copy = SceneObject.Instantiate(template, new System.Numerics.Vector3(1, 2, 3), System.Numerics.Quaternion.Identity);
        var copied = copy.GetComponent<Holder>()!;
        var copiedProbe = copy.GetComponentInChildren<Probe>()!;
        Assert.Equal(new[] { "p.create", "p.enable" }, copiedProbe.Journal);
        // Proves the order inside Instantiate: references were already remapped and parents set
        // when the copy's creation hook ran.
        Assert.True(copied.createdSawTarget);
        Assert.Same(copiedProbe, copied.target);
        Assert.Same(copiedProbe.Transform, copied.parts[0]);
        // Arrays and lists are duplicated, not shared, so changing one in the copy leaves the
        // template's alone.
        Assert.NotSame(holder.parts, copied.parts);
        Assert.NotSame(holder.names, copied.names);
        Assert.NotSame(innerProbe.Journal, copiedProbe.Journal);
        Assert.Equal(new System.Numerics.Vector3(1, 2, 3), copy.Transform.Position);
        Assert.Empty(innerProbe.Journal);
    }

    [Fact]
    public void Objects_added_during_update_start_next_frame_before_their_first_update()
    {
        using var t = new TestHost();
        var spawner = new SceneObject("spawner").AddComponent<Spawner>();
        t.Frames(1);
        var spawned = spawner.spawned!;
        // The spawner's update made this object in the middle of the frame, so it was created and
        // enabled then, but has to wait a frame for start and its first update.
        Assert.Equal(new[] { "p.create", "p.enable" }, spawned.Journal);
        t.Frames(1);
        Assert.Equal(new[] { "p.create", "p.enable", "p.start", "p.update", "p.late" }, spawned.Journal);
    }

    [Fact]
    public void A_failing_hook_is_logged_and_the_frame_goes_on()
    {
        using var t = new TestHost();
        new SceneObject("bad").AddComponent<Thrower>();
        var p = new SceneObject("good").AddComponent<Probe>();
        t.Frames(2);
        Assert.Contains("p.update", p.Journal);
        // The thrower fails in both frames. A count of at least 2 shows that one failure is logged
        // and does not keep the hook from being called again.
        Assert.True(t.Host.Log.ErrorCount >= 2);
    }

    public class Holder : Behaviour
    {
        public Probe? target;
        public Transform[] parts = Array.Empty<Transform>();
        public List<string> names = new();
        public bool createdSawTarget;

        /// <summary>
        /// True only if target already points into this object's own tree. A reference still aimed
        /// at the template's probe would have the template as its parent and give false.
        /// </summary>
        protected internal override void OnCreate() => createdSawTarget = target != null && target.SceneObject.Transform.Parent == Transform;
    }

    public class Spawner : Behaviour
    {
        public Probe? spawned;

        protected internal override void OnUpdate()
        {
            // The null check limits it to one spawn, so later frames add nothing to the journal
            // under test.
            if (spawned == null) spawned = new SceneObject("spawned").AddComponent<Probe>();
        }
    }

    public class Thrower : Behaviour
    {
        protected internal override void OnUpdate() => throw new InvalidOperationException("boom");
    }
}
