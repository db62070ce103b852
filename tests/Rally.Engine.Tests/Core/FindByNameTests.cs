
/*
 * Looks objects up by name or path through the host's scenes after each change that could leave a
 * stale answer behind: renaming, hiding a parent, copying and destroying.
 */
namespace Rally.Engine.Tests.Core;

/// <summary>Finding by name follows renames, copies and destruction, not just the names objects were made with.</summary>
public class FindByNameTests
{
    [Fact]
    public void A_renamed_or_hidden_object_is_found_by_its_new_name_while_shown()
    {
        using var t = new TestHost();
        var mid = new SceneObject("mid", new SceneObject("root").Transform);
        var o = new SceneObject("before", mid.Transform);
        o.Name = "after";
        Assert.Null(t.Host.Scenes.Find("before"));
        Assert.Same(o, t.Host.Scenes.Find("after"));
        Assert.Same(o, t.Host.Scenes.Find("mid/after"));

        // Hiding the parent is enough to hide the child from the search, though the child's own
        // active flag is unchanged.
        mid.SetActive(false);
        Assert.Null(t.Host.Scenes.Find("after"));
        mid.SetActive(true);
        Assert.Same(o, t.Host.Scenes.Find("after"));
    }

    [Fact]
    public void A_copy_is_found_and_a_destroyed_object_is_not()
    {
        using var t = new TestHost();
        var template = SceneObject.CreateTemplate("box");
        new SceneObject("lid", new SceneObject("body", template.Transform).Transform);
        // Parts of a template are not in play, so the name is found only once a copy exists.
        Assert.Null(t.Host.Scenes.Find("lid"));

        var copy = SceneObject.Instantiate(template);
        Assert.Equal("lid", t.Host.Scenes.Find("lid")?.Name);
        Assert.Same(copy.Transform.Find("body/lid")!.SceneObject, t.Host.Scenes.Find("body/lid"));

        SceneObject.Destroy(copy);
        t.Frames(1);
        Assert.Null(t.Host.Scenes.Find("lid"));
        // Renaming a destroyed object must not bring it back into the lookup.
        copy.Name = "lid";
        Assert.Null(t.Host.Scenes.Find("lid"));
    }
}
