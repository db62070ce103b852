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

    public Mesh Cube(Vector3 size) => Shared(Shape.Cube, new Vector4(size, 0f));

    public Mesh Plane(float width, float depth, int divisionsX, int divisionsZ) =>
        Shared(Shape.Plane, new Vector4(width, depth, divisionsX, divisionsZ));

    public Mesh Quad(float width, float height) => Shared(Shape.Quad, new Vector4(width, height, 0f, 0f));

    public Mesh Cylinder(float radius, float height, int segments) => Shared(Shape.Cylinder, new Vector4(radius, height, segments, 0f));

    private Mesh Shared(Shape shape, Vector4 m)
    {
        if (made.TryGetValue((shape, m), out var mesh)) return mesh;
        mesh = shape switch
        {
            Shape.Cube => Mesh.Cube(new Vector3(m.X, m.Y, m.Z)),
            Shape.Plane => Mesh.Plane(m.X, m.Y, (int)m.Z, (int)m.W),
            Shape.Quad => Mesh.Quad(m.X, m.Y),
            _ => Mesh.Cylinder(m.X, m.Y, (int)m.Z),
        };
        return made[(shape, m)] = mesh;
    }
}
