/*
 * Checks that copies made ahead of time by PrepareCopies cannot be told from ones made on demand,
 * and that they stay out of play until Instantiate hands them out. MatchWithPreparedCopies loads a
 * scene whose builder makes a template and prepares copies of it, and Describe flattens a copy's
 * state into one string for comparison. The last test covers CreateWithScene, which runs creation
 * hooks early for a part that is still hidden.
 */
using System.Numerics;
using static Rally.Engine.Tests.Core.LifecycleTests;

namespace Rally.Engine.Tests.Core;

public class PreparedCopyTests
{
    /// <summary>What a copy looks like when it is handed back and after its first frame, for side-by-side comparison.</summary>
    private static string Describe(SceneObject copy)
    {
        var holder = copy.GetComponent<Holder>()!;
        // Inactive objects are included so that the probe is found whatever state the copy is in.
        var probe = copy.GetComponentInChildren<Probe>(includeInactive: true)!;
        var body = copy.GetComponent<RigidBody>()!;
        var hidden = copy.Transform.Find("hidden")!.SceneObject;
        var animator = copy.GetComponent<Animator>()!;
        // Everything goes into one string, so a failed comparison shows all differences at once.
        // The journal reveals a missing or repeated hook, and the inner scale reveals an animation
        // that is ahead or behind.
        return string.Join(" | ",
            copy.Transform.Position, copy.Transform.LocalScale, copy.Tag, body.Velocity, body.IsKinematic,
            hidden.ActiveSelf, probe.Enabled, string.Join(",", probe.Journal), holder.createdSawTarget,
            ReferenceEquals(holder.target, probe), animator.CurrentState, copy.Transform.Find("inner")!.LocalScale);
    }

    /// <summary>
    /// The caller must dispose the returned host. The template is the one built by the first load:
    /// loading the scene again makes a new one that the caller does not hold.
    /// </summary>
    private static (TestHost Host, SceneObject Template) MatchWithPreparedCopies(int count)
    {
        var t = new TestHost();
        SceneObject template = null!;
        t.Host.Scenes.SetBuildList(new[]
        {
            new SceneDefinition("Match", _ =>
            {
                template = SceneObject.CreateTemplate("ball");
                template.Tag = "Ball";
                template.Transform.LocalScale = new Vector3(2f);
                var inner = new SceneObject("inner", template.Transform);
                var probe = inner.AddComponent<Probe>();
                template.AddComponent<Holder>().target = probe;
                template.AddComponent<RigidBody>().Velocity = new Vector3(0f, 3f, 0f);
                new SceneObject("hidden", template.Transform).SetActive(false);
                var controller = new AnimatorController("grow");
                // The inner part grows from 1 to 3 over one second, for instance 2 at half a
                // second, so a copy whose animation clock started early would show another scale.
                controller.AddState("Grow", new Motion("Grow", 1f).Scale("inner", KeyInterpolation.Linear, (0f, Vector3.One), (1f, new Vector3(3f))));
                template.AddComponent<Animator>().Controller = controller;
                // Called last, once the template has all its components and children, so that the
                // prepared copies can include them.
                SceneObject.PrepareCopies(template, count);
            }),
        });
        t.Host.Scenes.LoadNow("Match");
        return (t, template);
    }

    [Fact]
    public void A_prepared_copy_starts_and_plays_exactly_like_a_fresh_copy()
    {
        var (t, template) = MatchWithPreparedCopies(1);
        using var _ = t;
        var at = new Vector3(1f, 2f, 3f);
        // Only one copy was prepared, so the first call can be served from it and the second has
        // to build its own.
        var prepared = SceneObject.Instantiate(template, at, Quaternion.Identity);
        var fresh = SceneObject.Instantiate(template, at, Quaternion.Identity);
        Assert.NotSame(prepared, fresh);
        // Compared once before any frame and again after 30, to cover both the state at hand-over
        // and how the two play on.
        Assert.Equal(Describe(fresh), Describe(prepared));

        t.Frames(30);
        Assert.Equal(Describe(fresh), Describe(prepared));
        Assert.Equal(2, t.Host.Scenes.FindObjectsOfType<Holder>().Length);
    }

    [Fact]
    public void Prepared_copies_are_not_in_play_until_asked_for_and_go_with_their_scene()
    {
        var (t, template) = MatchWithPreparedCopies(3);
        using var _ = t;
        // Frames run first, so that prepared copies would have had the chance to start or be found
        // by type or tag.
        t.Frames(2);
        Assert.Empty(t.Host.Scenes.FindObjectsOfType<Probe>());
        Assert.Null(t.Host.Scenes.FindWithTag("Ball"));

        SceneObject.Instantiate(template, Vector3.Zero, Quaternion.Identity);
        // One copy was asked for, so one probe is in play and the others stay unseen.
        Assert.Single(t.Host.Scenes.FindObjectsOfType<Probe>());

        // Loading again replaces the scene and prepares three new copies. Neither the copy in play
        // nor the old or new prepared ones may be found.
        t.Host.Scenes.LoadNow("Match");
        Assert.Empty(t.Host.Scenes.FindObjectsOfType<Probe>());
    }

    [Fact]
    public void A_part_created_with_its_scene_runs_only_its_creation_hook_until_it_is_shown()
    {
        using var t = new TestHost();
        Probe probe = null!;
        SceneObject part = null!;
        t.Host.Scenes.SetBuildList(new[]
        {
            new SceneDefinition("Match", _ =>
            {
                part = new SceneObject("cut scene");
                probe = new SceneObject("figure", part.Transform).AddComponent<Probe>();
                // Hidden before CreateWithScene is called, so creation is the only hook the figure
                // may get during loading.
                part.SetActive(false);
                part.CreateWithScene();
            }),
        });
        t.Host.Scenes.LoadNow("Match");
        Assert.Equal(new[] { "p.create" }, probe.Journal);
        t.Frames(2);
        Assert.Equal(new[] { "p.create" }, probe.Journal);

        part.SetActive(true);
        t.Frames(1);
        // Creation is not repeated on showing: the journal goes on with enable, start and the
        // first updates.
        Assert.Equal(new[] { "p.create", "p.enable", "p.start", "p.update", "p.late" }, probe.Journal);

        // Outside a scene's builder the creation hook has to run straight away, before
        // CreateWithScene returns, as no load follows to do it.
        var later = new SceneObject("later");
        later.SetActive(false);
        var laterProbe = later.AddComponent<Probe>();
        later.CreateWithScene();
        Assert.Equal(new[] { "p.create" }, laterProbe.Journal);
    }
}
