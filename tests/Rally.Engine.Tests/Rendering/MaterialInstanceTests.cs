
/*
 * Checks when renderers share a material and when they get a copy of their own. Reading Material
 * or Materials makes the copies and puts them in the renderer's slots, while SharedMaterial and
 * SharedMaterials read the slots without copying. MaterialForDrawing shows what a slot really
 * draws with. The rest covers the MaterialsChanged event and what a renderer takes with it when
 * its object is instantiated.
 */
namespace Rally.Engine.Tests.Rendering;

public class MaterialInstanceTests
{
    [Fact]
    public void Reading_material_gives_this_renderer_a_copy_and_leaves_the_shared_one_alone()
    {
        using var host = QuietHost.Create();
        using var entered = host.Enter();
        var shared = new Material(Color.White, "Shirt");
        var a = new SceneObject("a").AddComponent<MeshRenderer>();
        var b = new SceneObject("b").AddComponent<MeshRenderer>();
        a.SharedMaterial = shared;
        b.SharedMaterial = shared;

        // Reading Material is what makes the copy, so the colour is set on the copy and not on the
        // shared material.
        a.Material!.Color = Color.Red;

        Assert.Equal(Color.White, shared.Color);
        Assert.Same(shared, b.SharedMaterial);
        Assert.NotSame(shared, a.SharedMaterial);
        // The copy is made once. Were each read to make another, a colour set through one read
        // would be lost at the next.
        Assert.Same(a.Material, a.Material);
        Assert.Equal(Color.Red, a.SharedMaterial!.Color);
    }

    [Fact]
    public void Changing_the_shared_material_shows_on_every_renderer_that_has_not_copied_it()
    {
        using var host = QuietHost.Create();
        using var entered = host.Enter();
        var shared = new Material(Color.White);
        var a = new SceneObject("a").AddComponent<MeshRenderer>();
        var b = new SceneObject("b").AddComponent<MeshRenderer>();
        a.SharedMaterial = shared;
        b.SharedMaterial = shared;
        // Read only for its effect: from here on b draws with a copy that is still white.
        _ = b.Material;

        // SharedMaterial hands out the shared object itself, so this changes every renderer still
        // using it, but not b.
        a.SharedMaterial!.Color = Color.Blue;

        Assert.Equal(Color.Blue, a.MaterialForDrawing(0)!.Color);
        Assert.Equal(Color.White, b.MaterialForDrawing(0)!.Color);
    }

    [Fact]
    public void Material_list_is_a_copy_until_written_back()
    {
        using var host = QuietHost.Create();
        using var entered = host.Enter();
        var (pants, shirt, red) = (new Material(), new Material(), new Material(Color.Red));
        var r = new SceneObject("visitor").AddComponent<MeshRenderer>();
        r.SharedMaterials = [pants, shirt];

        var list = r.SharedMaterials;
        list[1] = red;
        // The getter returned a new array, so changing an entry does nothing to the renderer until
        // the array is assigned back.
        Assert.Same(shirt, r.MaterialForDrawing(1));

        r.SharedMaterials = list;
        Assert.Same(red, r.MaterialForDrawing(1));
    }

    [Fact]
    public void Materials_copies_every_slot_once_and_a_copied_template_starts_from_the_template_slot()
    {
        using var host = QuietHost.Create();
        using var entered = host.Enter();
        var (m0, m1) = (new Material(), new Material());
        var template = SceneObject.CreateTemplate("figure");
        var r = template.AddComponent<MeshRenderer>();
        r.SharedMaterials = [m0, m1];

        var own = r.Materials;
        Assert.NotSame(m0, own[0]);
        Assert.NotSame(m1, own[1]);
        Assert.Same(own[1], r.Materials[1]);

        var copy = SceneObject.Instantiate(template).GetComponent<MeshRenderer>()!;
        // The template's slots already hold its own copies, and the new object starts out sharing
        // those, not m0 and m1. Reading Material on it then makes a further copy, which keeps the
        // template's material untouched.
        Assert.Same(own[0], copy.SharedMaterial);
        Assert.NotSame(own[0], copy.Material);
    }

    /// <summary>
    /// Each row names a change and how often the event must be raised for it.
    /// </summary>
    public static TheoryData<string, int> Changes => new()
    {
        { "shared material", 1 }, { "shared materials", 1 }, { "materials list", 1 },
        { "first copy", 1 }, { "copies", 1 }, { "copy read again", 0 }, { "list read", 0 },
    };

    /// <summary>What follows a renderer's materials hears of every change to the list, and only of changes.</summary>
    [Theory]
    [MemberData(nameof(Changes))]
    public void Materials_changed_is_raised_once_for_each_change_of_the_list(string change, int raised)
    {
        using var host = QuietHost.Create();
        using var entered = host.Enter();
        var r = new SceneObject("body").AddComponent<MeshRenderer>();
        r.SharedMaterials = [new Material(), new Material()];
        // The copy is made before anyone listens, so the read under test finds it already there
        // and must raise nothing.
        if (change == "copy read again") _ = r.Material;
        var heard = 0;
        r.MaterialsChanged += () => heard++;

        switch (change)
        {
            case "shared material": r.SharedMaterial = new Material(); break;
            case "shared materials": r.SharedMaterials = [new Material()]; break;
            case "materials list": r.Materials = [new Material()]; break;
            case "first copy": _ = r.Material; break;
            // Two slots are copied here, yet the event is raised once for the whole list and not
            // once for each slot.
            case "copies": _ = r.Materials; break;
            case "copy read again": _ = r.Material; break;
            case "list read": _ = r.SharedMaterials; break;
        }

        Assert.Equal(raised, heard);
    }

    [Fact]
    public void A_copied_object_starts_without_the_original_listeners()
    {
        using var host = QuietHost.Create();
        using var entered = host.Enter();
        var r = new SceneObject("body").AddComponent<MeshRenderer>();
        var heard = 0;
        r.MaterialsChanged += () => heard++;

        // Assigning a shared material raises the event, so the count would be 1 if the copy had
        // taken over the original's listeners.
        SceneObject.Instantiate(r.SceneObject).GetComponent<MeshRenderer>()!.SharedMaterial = new Material();

        Assert.Equal(0, heard);
    }

    [Fact]
    public void A_copy_of_a_renderer_marked_to_own_its_materials_draws_its_own_copy_from_the_start()
    {
        using var host = QuietHost.Create();
        using var entered = host.Enter();
        var shared = new Material(Color.White, "Ring");
        var template = SceneObject.CreateTemplate("ball");
        var renderer = template.AddComponent<MeshRenderer>();
        renderer.SharedMaterial = shared;
        // Without this mark a copy shares the template's material until someone reads Material on
        // it.
        renderer.OwnMaterialsPerCopy = true;

        var a = SceneObject.Instantiate(template).GetComponent<MeshRenderer>()!;
        var b = SceneObject.Instantiate(template).GetComponent<MeshRenderer>()!;
        // Asks for the drawing material before anything has read Material, so the copy must
        // already be in place.
        var own = a.MaterialForDrawing(0)!;
        Assert.NotSame(shared, own);
        Assert.Equal(shared.Color, own.Color);

        a.Material!.Color = Color.Red;
        // Reading Material must give the copy made at the start and not another, or the new colour
        // would miss the one being drawn.
        Assert.Same(own, a.Material);
        Assert.Equal(Color.White, b.MaterialForDrawing(0)!.Color);
        Assert.Equal(Color.White, shared.Color);
        // The mark acts on the copies only; the template itself keeps the shared material.
        Assert.Same(shared, renderer.SharedMaterial);
    }
}
