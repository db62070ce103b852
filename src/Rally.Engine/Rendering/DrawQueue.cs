namespace Rally.Engine;

/// <summary>
/// What one camera draws: every shown sub-mesh that may reach its picture, solid ones in any order and
/// see-through ones far to near. Renderers entirely outside the camera's view are left out.
/// </summary>
internal sealed class DrawQueue
{
    private readonly List<DrawItem> solid = new();
    private readonly List<DrawItem> transparent = new();

    public IReadOnlyList<DrawItem> Solid => solid;
    public IReadOnlyList<DrawItem> Transparent => transparent;

    public void Collect(RenderWorld world, Camera camera)
    {
        solid.Clear();
        transparent.Clear();
        var frustum = new ViewFrustum(camera.ViewProjection);
        var eye = camera.Transform.Position;
        foreach (var r in world.Renderers)
        {
            if (!r.Visible || r.Mesh is not { } mesh || !camera.Draws(r.SceneObject)) continue;
            var placed = r.Transform.LocalToWorld;
            if (!frustum.MayShow(mesh.Bounds, placed)) continue;
            var distance = (placed.Translation - eye).LengthSquared();
            var slots = Math.Min(mesh.SubMeshCount, r.MaterialCount);
            for (var slot = 0; slot < slots; slot++)
            {
                if (r.MaterialForDrawing(slot) is not { } m) continue;
                (m.Transparent ? transparent : solid).Add(new DrawItem(mesh, slot, m, placed, distance));
            }
        }
        transparent.Sort(static (a, b) => b.DistanceSquared.CompareTo(a.DistanceSquared));
    }
}
