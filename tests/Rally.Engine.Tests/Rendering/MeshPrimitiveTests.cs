/*
 * Checks the geometry of the built-in mesh shapes and of meshes combined by MeshBuilder. One
 * theory runs every shape in the table through the same tests of array sizes, bounds, normals and
 * triangle winding. The torus gets a separate test because its normals cannot be judged from the
 * middle of the shape, and the last test covers submesh order, tint and a mirrored part. Winding
 * is judged by the cross product of two triangle edges, which has to point the same way as the
 * normals.
 */
using System.Numerics;

namespace Rally.Engine.Tests.Rendering;

public class MeshPrimitiveTests
{
    /// <summary>
    /// The torus is marked false because normals on the inner side of its tube point towards the
    /// middle. Its bounds follow from a ring radius of 0.5 plus a tube radius of 0.15, which gives
    /// 0.65. A new row also needs a case in Make, which throws for names it does not know.
    /// </summary>
    public static TheoryData<string, Vector3, Vector3, bool> Shapes => new()
    {
        // name, expected bounds min, max, convex (normals point away from the centre)
        { "Cube", new Vector3(-0.5f), new Vector3(0.5f), true },
        { "Sphere", new Vector3(-0.5f), new Vector3(0.5f), true },
        { "Cylinder", new Vector3(-0.5f, -1f, -0.5f), new Vector3(0.5f, 1f, 0.5f), true },
        { "Capsule", new Vector3(-0.5f, -1f, -0.5f), new Vector3(0.5f, 1f, 0.5f), true },
        { "Cone", new Vector3(-0.5f, 0f, -0.5f), new Vector3(0.5f, 1f, 0.5f), true },
        { "Torus", new Vector3(-0.65f, -0.15f, -0.65f), new Vector3(0.65f, 0.15f, 0.65f), false },
        { "Plane", new Vector3(-5f, 0f, -5f), new Vector3(5f, 0f, 5f), false },
        { "Quad", new Vector3(-0.5f, -0.5f, 0f), new Vector3(0.5f, 0.5f, 0f), false },
        { "Disc", new Vector3(-0.5f, 0f, -0.5f), new Vector3(0.5f, 0f, 0.5f), false },
        { "Ring", new Vector3(-0.5f, 0f, -0.5f), new Vector3(0.5f, 0f, 0.5f), false },
    };

    private static Mesh Make(string name) => name switch
    {
        "Cube" => Mesh.Cube(),
        "Sphere" => Mesh.Sphere(),
        "Cylinder" => Mesh.Cylinder(),
        "Capsule" => Mesh.Capsule(),
        "Cone" => Mesh.Cone(),
        "Torus" => Mesh.Torus(),
        "Plane" => Mesh.Plane(),
        "Quad" => Mesh.Quad(),
        "Disc" => Mesh.Disc(),
        "Ring" => Mesh.Ring(),
        _ => throw new ArgumentException(name),
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Primitive_has_unit_outward_normals_and_triangles_facing_them(string name, Vector3 min, Vector3 max, bool convex)
    {
        var mesh = Make(name);

        Assert.Equal(mesh.VertexCount, mesh.Normals.Length);
        Assert.Equal(mesh.VertexCount, mesh.Uvs.Length);
        Assert.True(mesh.Indices.Length > 0 && mesh.Indices.Length % 3 == 0);
        AssertNear(min, mesh.Bounds.Min);
        AssertNear(max, mesh.Bounds.Max);
        var centre = (min + max) * 0.5f;
        for (var i = 0; i < mesh.VertexCount; i++)
        {
            Assert.Equal(1f, mesh.Normals[i].Length(), 1e-4f);
            // The small negative tolerance lets rounding through where a normal is at right angles
            // to the line from the centre.
            if (convex) Assert.True(Vector3.Dot(mesh.Normals[i], mesh.Vertices[i] - centre) > -1e-4f, $"{name} normal {i} points inwards");
        }
        for (var t = 0; t < mesh.Indices.Length; t += 3)
        {
            var (a, b, c) = (mesh.Indices[t], mesh.Indices[t + 1], mesh.Indices[t + 2]);
            Assert.All(new[] { a, b, c }, i => Assert.InRange(i, 0, mesh.VertexCount - 1));
            // The order of the corners decides which way this vector points, and its length is
            // twice the triangle's area. A triangle with two corners in the same place gives zero
            // length and is caught next.
            var face = Vector3.Cross(mesh.Vertices[b] - mesh.Vertices[a], mesh.Vertices[c] - mesh.Vertices[a]);
            Assert.True(face.Length() > 0, $"{name} triangle {t / 3} has no area");
            // The three corner normals are summed because on a curved surface each leans a little
            // away from the triangle's own direction.
            Assert.True(Vector3.Dot(face, mesh.Normals[a] + mesh.Normals[b] + mesh.Normals[c]) > 0, $"{name} triangle {t / 3} faces away from its normals");
        }
    }

    [Fact]
    public void Torus_normals_point_away_from_the_tube_centre()
    {
        var mesh = Mesh.Torus(0.5f, 0.15f);
        for (var i = 0; i < mesh.VertexCount; i++)
        {
            var p = mesh.Vertices[i];
            // This is the nearest point on the circle that runs through the middle of the tube.
            // The innermost vertex (0.35, 0, 0) gives (0.5, 0, 0), so the outward direction there
            // is negative X, towards the hole.
            var ring = Vector3.Normalize(new Vector3(p.X, 0, p.Z)) * 0.5f;
            Assert.True(Vector3.Dot(mesh.Normals[i], p - ring) > 0);
        }
    }

    [Fact]
    public void Combining_keeps_slots_and_a_mirrored_part_still_faces_outwards()
    {
        var b = new MeshBuilder();
        // The cube is added first but goes to slot 1, so the test can tell the order of adding
        // from the order of slots.
        b.Add(Mesh.Cube(), Matrix4x4.CreateTranslation(0, 1, 0), subMesh: 1, tint: Color.Red);
        // The scale is applied first and the move second, which puts the sphere at x = 3. With the
        // factors swapped the mirror would carry it to x = -3. Mirroring also reverses the
        // winding, which the builder has to make up for.
        b.Add(Mesh.Sphere(), Matrix4x4.CreateScale(-1, 1, 1) * Matrix4x4.CreateTranslation(3, 0, 0), subMesh: 0);
        var body = b.Build("body");

        Assert.Equal(2, body.SubMeshCount);
        Assert.Equal(Mesh.Sphere().Indices.Length, body.SubMeshes[0].IndexCount);
        Assert.Equal(Mesh.Cube().Indices.Length, body.SubMeshes[1].IndexCount);
        // Vertices stay in the order of adding, so the first belongs to the tinted cube and the
        // last to the sphere, which was given no tint and comes out white.
        Assert.Equal(Color.Red, body.Colors![0]);
        Assert.Equal(Color.White, body.Colors[^1]);
        AssertNear(new Vector3(-0.5f, -0.5f, -0.5f), body.Bounds.Min);
        // The mirrored sphere reaches 3.5 along X and the raised cube reaches 1.5 along Y, so this
        // corner mixes both parts.
        AssertNear(new Vector3(3.5f, 1.5f, 0.5f), body.Bounds.Max);
        for (var t = 0; t < body.SubMeshes[0].IndexCount; t += 3)
        {
            // Indices are grouped by slot, so the sphere's triangles come first here although the
            // sphere was added second.
            var (a, c) = (body.Indices[t], body.Indices[t + 2]);
            var face = Vector3.Cross(body.Vertices[body.Indices[t + 1]] - body.Vertices[a], body.Vertices[c] - body.Vertices[a]);
            Assert.True(Vector3.Dot(face, body.Vertices[a] - new Vector3(3, 0, 0)) > 0);
        }
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");
}
