/*
 * Checks how static mesh renderers are gathered into a draw queue: those sharing a material become
 * one merged mesh, and one that is recoloured, moved or hidden leaves it. Each test puts two unit
 * boxes in front of a camera, calls Collect and inspects the resulting items. The tests of a
 * change collect once beforehand, so the change meets a batch that has already been built.
 */
using System.Numerics;
using Rally.Engine.Backend;

namespace Rally.Engine.Tests.Rendering;

public class StaticBatchTests
{
    private static Camera LookingDownZ(EngineHost host)
    {
        host.Input.ScreenSize = new Vector2(540, 960);
        var camera = new SceneObject("cam").AddComponent<Camera>();
        // The point looked at lies midway between the two boxes, which keeps both in view.
        camera.Transform.LookAt(new Vector3(0, 0, 10));
        return camera;
    }

    private static MeshRenderer StaticBox(Vector3 at, Material shared)
    {
        var r = new SceneObject("seat").AddComponent<MeshRenderer>();
        r.Mesh = Mesh.Cube();
        // The boxes must hold the same material object, as that is what lets them merge.
        r.SharedMaterial = shared;
        r.Transform.Position = at;
        r.Static = true;
        return r;
    }

    private static IReadOnlyList<DrawItem> Collect(EngineHost host, Camera camera)
    {
        // A new queue for each call keeps items of an earlier collection out of the result.
        var queue = new DrawQueue();
        queue.Collect(host.Rendering, camera);
        return queue.Solid;
    }

    [Fact]
    public void Static_renderers_of_one_material_are_drawn_as_one_merged_mesh_that_follows_the_shared_material()
    {
        using var host = QuietHost.Create();
        using var entered = host.Enter();
        var camera = LookingDownZ(host);
        var shared = new Material(Color.White, "Seat");
        StaticBox(new Vector3(-1, 0, 10), shared);
        StaticBox(new Vector3(1, 0, 10), shared);

        var item = Assert.Single(Collect(host, camera));
        // The colour changes after the collection; the item still shows it because it refers to
        // the shared material itself.
        shared.Color = Color.Blue;

        Assert.Same(shared, item.Material);
        Assert.Equal(2 * Mesh.Cube().VertexCount, item.Mesh.VertexCount);
        // The boxes are centred at -1 and 1 and reach 0.5 to each side, so the merged bounds run
        // from -1.5 to 1.5 in world space.
        Assert.Equal(-1.5f, item.Mesh.Bounds.Min.X, 1e-4f);
        Assert.Equal(1.5f, item.Mesh.Bounds.Max.X, 1e-4f);
    }

    [Fact]
    public void A_static_renderer_recoloured_on_its_own_is_drawn_apart_in_its_own_colour()
    {
        using var host = QuietHost.Create();
        using var entered = host.Enter();
        var camera = LookingDownZ(host);
        var shared = new Material(Color.White, "Seat");
        StaticBox(new Vector3(-1, 0, 10), shared);
        var odd = StaticBox(new Vector3(1, 0, 10), shared);
        Collect(host, camera);

        // Going through Material rather than SharedMaterial recolours this renderer alone; the
        // other box keeps the shared white one.
        odd.Material!.Color = Color.Red;
        var items = Collect(host, camera);

        Assert.Equal(2, items.Count);
        Assert.Contains(items, i => ReferenceEquals(i.Material, shared) && i.Mesh.VertexCount == Mesh.Cube().VertexCount);
        Assert.Contains(items, i => i.Material.Color == Color.Red && ReferenceEquals(i.Mesh, odd.Mesh));
    }

    [Theory]
    [InlineData("moved")]
    [InlineData("hidden")]
    public void A_static_renderer_that_moves_or_hides_is_shown_as_it_now_is(string change)
    {
        using var host = QuietHost.Create();
        using var entered = host.Enter();
        var camera = LookingDownZ(host);
        var shared = new Material(Color.White, "Seat");
        StaticBox(new Vector3(-1, 0, 10), shared);
        var odd = StaticBox(new Vector3(1, 0, 10), shared);
        Collect(host, camera);

        if (change == "moved") odd.Transform.Position = new Vector3(1, 2, 10);
        else odd.Visible = false;
        var items = Collect(host, camera);

        // A moved box drawn on its own has the same vertex count, so the identity transform is
        // what tells the merged mesh apart: its vertices are already in world space.
        var merged = Assert.Single(items, i => i.Mesh.VertexCount == Mesh.Cube().VertexCount && i.World.IsIdentity);
        // Only the box at -1 is left in the batch, and its right side lies at -1 + 0.5.
        Assert.Equal(-0.5f, merged.Mesh.Bounds.Max.X, 1e-4f);
        if (change == "moved") Assert.Contains(items, i => ReferenceEquals(i.Mesh, odd.Mesh) && i.World.Translation == new Vector3(1, 2, 10));
        else Assert.Single(items);
    }
}
