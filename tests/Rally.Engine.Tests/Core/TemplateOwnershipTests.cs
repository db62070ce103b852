
/*
 * Loads two scenes in turn and compares the number of scene names before and after, to catch
 * objects that outlive their scene. The Match scene creates one template of each kind: its own
 * with a child and prepared copies, a shared one, and one from a resource factory. The builder
 * keeps references to them, so their fate can be checked after the scene is gone.
 */
namespace Rally.Engine.Tests.Core;

/// <summary>Templates made while a scene is built go with it; shared ones and resource templates stay.</summary>
public class TemplateOwnershipTests
{
    [Fact]
    public void A_scene_loaded_again_and_again_leaves_no_templates_or_prepared_copies_behind()
    {
        using var t = new TestHost();
        var built = new List<SceneObject>();
        SceneObject? shared = null;
        t.Host.Resources.RegisterFactory("Shared/ball", () => SceneObject.CreateTemplate("resource ball"));
        t.Host.Scenes.SetBuildList(new[]
        {
            new SceneDefinition("Match", _ =>
            {
                var ball = SceneObject.CreateTemplate("ball");
                new SceneObject("shadow", ball.Transform);
                SceneObject.PrepareCopies(ball, 4);
                built.Add(ball);
                shared ??= SceneObject.CreateSharedTemplate("spectator");
                var played = SceneObject.Instantiate(t.Host.Resources.Load<SceneObject>("Shared/ball")!);
                played.Name = "played";
            }),
            new SceneDefinition("Menu", _ => new SceneObject("menu")),
        });

        t.Host.Scenes.LoadNow("Match");
        t.Host.Scenes.LoadNow("Menu");
        // The first round is left out of the comparison because it adds the shared and resource
        // templates, which stay; later rounds must add nothing to that count.
        var settled = t.Host.Scenes.Names.Count;
        for (var i = 0; i < 5; i++)
        {
            t.Host.Scenes.LoadNow("Match");
            t.Frames(1);
            t.Host.Scenes.LoadNow("Menu");
        }

        Assert.Equal(settled, t.Host.Scenes.Names.Count);
        Assert.All(built, b => Assert.True(b.IsDestroyed));
        Assert.False(shared!.IsDestroyed);
        Assert.False(t.Host.Resources.Load<SceneObject>("Shared/ball")!.IsDestroyed);
    }
}
