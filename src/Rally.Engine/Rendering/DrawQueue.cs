using System.Numerics;

namespace Rally.Engine.Backend;

/// <summary>
/// What one camera draws: every shown sub-mesh that may reach its picture, solid ones in any order and
/// see-through ones far to near; static renderers come as their merged meshes. Renderers entirely outside the camera's view are left out, and meshes
/// that would cover only a few pixels are swapped for their distant forms.
/// </summary>
public sealed class DrawQueue
{
    private readonly List<DrawItem> solid = new();
    private readonly List<DrawItem> transparent = new();

    public IReadOnlyList<DrawItem> Solid => solid;
    public IReadOnlyList<DrawItem> Transparent => transparent;

    public void Collect(RenderWorld world, Camera camera) => Collect(world, camera, inViewOnly: true);

    /// <summary>
    /// Lists every sub-mesh the camera could draw, in view or not, each in its full form (its distant form
    /// is the mesh's own): for a backend that readies the device copies of what may come into view.
    /// </summary>
    public void CollectEverything(RenderWorld world, Camera camera) => Collect(world, camera, inViewOnly: false);

    private void Collect(RenderWorld world, Camera camera, bool inViewOnly)
    {
        solid.Clear();
        transparent.Clear();
        var frustum = new ViewFrustum(camera.ViewProjection);
        var eye = camera.Transform.Position;
        var forward = camera.Transform.Forward;
        // Pixels per unit of size at one unit in front of the camera.
        var pixelsPerUnit = camera.PixelSize.Y / (2f * MathF.Tan(camera.FieldOfView * MathUtil.Deg2Rad * 0.5f));
        // Below this many pixels on screen a mesh's distant form is drawn instead; the quality level sets it, or
        // the mesh where its distant form looks the same from further up.
        var distantBelowPixels = world.Host.Quality.Current.DistantBelowPixels;
        var batches = world.StaticBatches;
        batches.Refresh();
        var mergedMeshes = batches.Meshes;
        for (var i = 0; i < mergedMeshes.Count; i++)
        {
            var (merged, material, layer) = mergedMeshes[i];
            if (!camera.DrawsLayer(layer) || (inViewOnly && !frustum.MayShow(merged.Bounds, Matrix4x4.Identity))) continue;
            var centre = (merged.Bounds.Min + merged.Bounds.Max) * 0.5f;
            (material.Transparent ? transparent : solid).Add(new DrawItem(merged, 0, material, Matrix4x4.Identity, (centre - eye).LengthSquared()));
        }
        var renderers = world.Renderers;
        for (var i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            if (!r.Visible || r.Mesh is not { } mesh || !camera.Draws(r.SceneObject) || batches.Contains(r)) continue;
            var placed = r.Transform.LocalToWorld;
            if (inViewOnly && !frustum.MayShow(mesh.Bounds, placed)) continue;
            var distance = (placed.Translation - eye).LengthSquared();
            if (inViewOnly && mesh.DistantForm is { } distant && distant.SubMeshCount == mesh.SubMeshCount
                && ScreenHeight(mesh, placed, eye, forward, camera.Near, pixelsPerUnit) < MathF.Max(distantBelowPixels, mesh.DistantFormBelowPixels))
                mesh = distant;
            var slots = Math.Min(mesh.SubMeshCount, r.MaterialCount);
            for (var slot = 0; slot < slots; slot++)
            {
                if (r.MaterialForDrawing(slot) is not { } m) continue;
                (m.Transparent ? transparent : solid).Add(new DrawItem(mesh, slot, m, placed, distance));
            }
        }
        transparent.Sort(static (a, b) => b.DistanceSquared.CompareTo(a.DistanceSquared));
    }

    /// <summary>About how many pixels tall the mesh's bounds stand on screen.</summary>
    private static float ScreenHeight(Mesh mesh, in Matrix4x4 placed, Vector3 eye, Vector3 forward, float near, float pixelsPerUnit)
    {
        var (min, max) = mesh.Bounds;
        var centre = Vector3.Transform((min + max) * 0.5f, placed);
        var scale = MathF.Sqrt(MathF.Max(new Vector3(placed.M11, placed.M12, placed.M13).LengthSquared(),
            MathF.Max(new Vector3(placed.M21, placed.M22, placed.M23).LengthSquared(), new Vector3(placed.M31, placed.M32, placed.M33).LengthSquared())));
        var size = (max - min).Length() * scale;
        var depth = MathF.Max(Vector3.Dot(centre - eye, forward), near);
        return size / depth * pixelsPerUnit;
    }
}
