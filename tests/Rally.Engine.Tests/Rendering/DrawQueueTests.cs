/*
 * Checks what DrawQueue puts in its Solid list for a camera at the origin looking along positive
 * Z. Collect leaves out renderers wholly outside the view and swaps in a mesh's distant form when
 * it covers few pixels. CollectEverything does neither, but still leaves out hidden renderers.
 */
using System.Numerics;
using Rally.Engine.Backend;

namespace Rally.Engine.Tests.Rendering;

public class DrawQueueTests
{
    /// <summary>
    /// Leaves the field of view at its default, so the distances and pixel heights in the tests
    /// below depend on that default as well as on the screen size set here.
    /// </summary>
    private static Camera LookingDownZ(EngineHost host)
    {
        host.Input.ScreenSize = new Vector2(540, 960);
        var camera = new SceneObject("cam").AddComponent<Camera>();
        camera.Transform.Position = Vector3.Zero;
        camera.Transform.LookAt(new Vector3(0, 0, 10));
        return camera;
    }

    /// <summary>
    /// The mesh is centred on the position, so a box of size 1 at Z 0.1 reaches from -0.4 to 0.6
    /// and surrounds the eye.
    /// </summary>
    private static MeshRenderer Box(string name, Vector3 at, float size = 1f)
    {
        var r = new SceneObject(name).AddComponent<MeshRenderer>();
        r.Mesh = Mesh.Cube(new Vector3(size));
        r.SharedMaterial = new Material(Color.White);
        r.Transform.Position = at;
        return r;
    }

    [Theory]
    [InlineData(0f, 0f, 10f, true)]     // straight ahead
    [InlineData(0f, 0f, -10f, false)]   // behind
    [InlineData(40f, 0f, 10f, false)]   // far off to the side
    [InlineData(0f, 0f, 0.1f, true)]    // around the eye, closer than the near plane
    [InlineData(0f, 0f, 1200f, false)]  // past the far plane
    public void A_renderer_is_drawn_unless_it_lies_wholly_outside_the_view(float x, float y, float z, bool drawn)
    {
        using var host = QuietHost.Create();
        using var entered = host.Enter();
        var camera = LookingDownZ(host);
        Box("box", new Vector3(x, y, z));

        var queue = new DrawQueue();
        queue.Collect(host.Rendering, camera);

        // The scene holds one renderer, so the list has one item when it is drawn and none when it
        // is not.
        Assert.Equal(drawn, queue.Solid.Count == 1);
    }

    [Fact]
    public void A_big_renderer_whose_centre_is_out_of_view_but_whose_edge_is_in_is_drawn()
    {
        using var host = QuietHost.Create();
        using var entered = host.Enter();
        var camera = LookingDownZ(host);
        // Centre 12 units to the side at 10 ahead (the view is about 3.3 wide there), 20 units across.
        Box("wall", new Vector3(12f, 0f, 10f), size: 20f);

        var queue = new DrawQueue();
        queue.Collect(host.Rendering, camera);

        Assert.Single(queue.Solid);
    }

    [Fact]
    public void Scaled_renderers_are_judged_by_their_scaled_size()
    {
        using var host = QuietHost.Create();
        using var entered = host.Enter();
        var camera = LookingDownZ(host);
        var r = Box("scaled", new Vector3(12f, 0f, 10f));
        // The mesh is only 1 across and would span X 11.5 to 12.5, well out of view. Scaled, it
        // reaches from 2 to 22, so judging by the mesh's own size would drop it.
        r.Transform.LocalScale = new Vector3(20f, 1f, 1f);

        var queue = new DrawQueue();
        queue.Collect(host.Rendering, camera);

        Assert.Single(queue.Solid);
    }

    /// <summary>
    /// Height in pixels falls in proportion to distance: some 36 at 40 units means about 480 at 3
    /// and about 10 at 150. With the mesh's limit at 0 the quality level's 24 still applies, and a
    /// mesh limit of 100 raises it, so the larger of the two decides in these rows.
    /// </summary>
    [Theory]
    [InlineData(3f, 0f, false)]     // a metre-sized sphere close by fills much of the picture
    [InlineData(150f, 0f, true)]    // far off it is a few pixels tall
    [InlineData(40f, 0f, false)]    // some 36 pixels: taller than the quality level's 24
    [InlineData(40f, 100f, true)]   // ... but under the height its own distant form passes for it
    [InlineData(3f, 100f, false)]   // close by, hundreds of pixels tall, in full whatever the mesh says
    public void A_mesh_that_covers_few_pixels_is_drawn_in_its_distant_form(float distance, float meshSaysBelowPixels, bool distantDrawn)
    {
        using var host = QuietHost.Create();
        using var entered = host.Enter();
        var camera = LookingDownZ(host);
        var r = new SceneObject("ball").AddComponent<MeshRenderer>();
        var distant = Mesh.Sphere(0.5f, 6, 4);
        r.Mesh = Mesh.Sphere(0.5f, 24, 16);
        r.Mesh.DistantForm = distant;
        r.Mesh.DistantFormBelowPixels = meshSaysBelowPixels;
        r.SharedMaterial = new Material(Color.White);
        r.Transform.Position = new Vector3(0f, 0f, distance);

        var queue = new DrawQueue();
        queue.Collect(host.Rendering, camera);

        // Single also makes sure that the two forms are never queued together.
        Assert.Equal(distantDrawn, ReferenceEquals(distant, Assert.Single(queue.Solid).Mesh));
    }

    [Fact]
    public void Everything_the_camera_could_show_lists_what_is_out_of_view_or_far_in_its_full_form_and_nothing_hidden()
    {
        using var host = QuietHost.Create();
        using var entered = host.Enter();
        var camera = LookingDownZ(host);
        var behind = Box("behind", new Vector3(0f, 0f, -10f));
        // It stands straight ahead, where it would otherwise be drawn, so only Visible can keep it
        // out.
        Box("hidden", new Vector3(0f, 0f, 10f)).Visible = false;
        var far = new SceneObject("far ball").AddComponent<MeshRenderer>();
        far.Mesh = Mesh.Sphere(0.5f, 24, 16);
        // At 150 units Collect would choose this form, as the test above shows; CollectEverything
        // must list the full mesh instead.
        far.Mesh.DistantForm = Mesh.Sphere(0.5f, 6, 4);
        far.SharedMaterial = new Material(Color.White);
        far.Transform.Position = new Vector3(0f, 0f, 150f);

        var queue = new DrawQueue();
        queue.CollectEverything(host.Rendering, camera);

        // Compared as sets, because the order of the list is not part of what is promised here.
        Assert.Equal(new[] { behind.Mesh!, far.Mesh! }.ToHashSet(), queue.Solid.Select(item => item.Mesh).ToHashSet());
    }
}
