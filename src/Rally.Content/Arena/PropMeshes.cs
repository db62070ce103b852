using System.Numerics;
using Rally.Engine;

namespace Rally.Content.Arena;

/// <summary>
/// The running game's prop meshes by shape and measures: boxes, planes, quads and cylinders of the same measures
/// are one mesh, made once, so a court built again for the next match makes none. Nothing changes a prop's mesh
/// once made (a recolour changes its material).
/// </summary>
public sealed class PropMeshes
{
    private enum Shape { Cube, Plane, Quad, Cylinder }

    private readonly Dictionary<(Shape, Vector4), Mesh> made = new();

    public static PropMeshes Of(EngineHost host) => host.Services.Get<PropMeshes>();

    public Mesh Cube(Vector3 size) =>
        Find(Shape.Cube, new Vector4(size, 0f)) ?? Keep(Shape.Cube, new Vector4(size, 0f), Mesh.Cube(size));

    public Mesh Plane(float width, float depth, int divisionsX, int divisionsZ) =>
        Find(Shape.Plane, new Vector4(width, depth, divisionsX, divisionsZ))
        ?? Keep(Shape.Plane, new Vector4(width, depth, divisionsX, divisionsZ), Mesh.Plane(width, depth, divisionsX, divisionsZ));

    public Mesh Quad(float width, float height) =>
        Find(Shape.Quad, new Vector4(width, height, 0f, 0f)) ?? Keep(Shape.Quad, new Vector4(width, height, 0f, 0f), Mesh.Quad(width, height));

    public Mesh Cylinder(float radius, float height, int segments) =>
        Find(Shape.Cylinder, new Vector4(radius, height, segments, 0f))
        ?? Keep(Shape.Cylinder, new Vector4(radius, height, segments, 0f), Mesh.Cylinder(radius, height, segments));

    private Mesh? Find(Shape shape, Vector4 measures) => made.GetValueOrDefault((shape, measures));

    private Mesh Keep(Shape shape, Vector4 measures, Mesh mesh) => made[(shape, measures)] = mesh;
}
