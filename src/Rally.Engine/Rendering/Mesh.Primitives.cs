using System.Numerics;

namespace Rally.Engine;

// The primitive shapes, centred on the origin unless noted. Round shapes are profiles turned about +y.
public sealed partial class Mesh
{
    /// <summary>One point of a profile turned about the y axis: distance from the axis, height, normal in (radius, y), texture v.</summary>
    private readonly record struct ProfilePoint(float Radius, float Y, Vector2 Normal, float V);

    /// <summary>A box of the given size (1 x 1 x 1 by default), each face with its own corners.</summary>
    public static Mesh Cube() => Cube(Vector3.One);

    public static Mesh Cube(Vector3 size)
    {
        var b = new MeshBuilder();
        var half = size * 0.5f;
        Span<Vector3> axes = [Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ];
        foreach (var n in axes)
        {
            var u = MathF.Abs(n.Y) > 0.5f ? Vector3.UnitX : Vector3.Cross(Vector3.UnitY, n);
            var v = Vector3.Cross(n, u);
            var center = n * half;
            var uh = u * half;
            var vh = v * half;
            var i0 = b.AddVertex(center - uh - vh, n, new Vector2(0, 0));
            var i1 = b.AddVertex(center + uh - vh, n, new Vector2(1, 0));
            var i2 = b.AddVertex(center + uh + vh, n, new Vector2(1, 1));
            var i3 = b.AddVertex(center - uh + vh, n, new Vector2(0, 1));
            b.AddQuad(i0, i1, i2, i3);
        }
        return b.Build("Cube");
    }

    /// <summary>A flat grid in the x-z plane facing up, <paramref name="width"/> along x and <paramref name="depth"/> along z.</summary>
    public static Mesh Plane(float width = 10f, float depth = 10f, int divisionsX = 10, int divisionsZ = 10)
    {
        divisionsX = Math.Max(1, divisionsX);
        divisionsZ = Math.Max(1, divisionsZ);
        var b = new MeshBuilder();
        for (var j = 0; j <= divisionsZ; j++)
        for (var i = 0; i <= divisionsX; i++)
        {
            var u = i / (float)divisionsX;
            var v = j / (float)divisionsZ;
            b.AddVertex(new Vector3((u - 0.5f) * width, 0, (v - 0.5f) * depth), Vector3.UnitY, new Vector2(u, v));
        }
        var row = divisionsX + 1;
        for (var j = 0; j < divisionsZ; j++)
        for (var i = 0; i < divisionsX; i++)
            b.AddQuad(j * row + i, j * row + i + 1, (j + 1) * row + i + 1, (j + 1) * row + i);
        return b.Build("Plane");
    }

    /// <summary>A rectangle in the x-y plane facing -z, so a camera looking along +z sees it with uv (0,0) bottom-left.</summary>
    public static Mesh Quad(float width = 1f, float height = 1f)
    {
        var b = new MeshBuilder();
        var n = -Vector3.UnitZ;
        var (w, h) = (width * 0.5f, height * 0.5f);
        var i0 = b.AddVertex(new Vector3(-w, -h, 0), n, new Vector2(0, 0));
        var i1 = b.AddVertex(new Vector3(w, -h, 0), n, new Vector2(1, 0));
        var i2 = b.AddVertex(new Vector3(w, h, 0), n, new Vector2(1, 1));
        var i3 = b.AddVertex(new Vector3(-w, h, 0), n, new Vector2(0, 1));
        return b.AddQuad(i0, i1, i2, i3).Build("Quad");
    }

    public static Mesh Sphere(float radius = 0.5f, int segments = 24, int rings = 16)
    {
        rings = Math.Max(2, rings);
        var profile = new ProfilePoint[rings + 1];
        for (var k = 0; k <= rings; k++)
        {
            var theta = -MathF.PI / 2 + MathF.PI * k / rings;
            var n = new Vector2(MathF.Cos(theta), MathF.Sin(theta));
            profile[k] = new ProfilePoint(radius * n.X, radius * n.Y, n, k / (float)rings);
        }
        return Lathe("Sphere", segments, profile);
    }

    /// <summary>A closed cylinder standing on its axis, <paramref name="height"/> tall (2 by default).</summary>
    public static Mesh Cylinder(float radius = 0.5f, float height = 2f, int segments = 24)
    {
        var y = height * 0.5f;
        var down = new Vector2(0, -1);
        var up = new Vector2(0, 1);
        var side = new Vector2(1, 0);
        return Lathe("Cylinder", segments,
            [new(0, -y, down, 0), new(radius, -y, down, 1)],
            [new(radius, -y, side, 0), new(radius, y, side, 1)],
            [new(radius, y, up, 0), new(0, y, up, 1)]);
    }

    /// <summary>A cylinder with half-sphere ends, <paramref name="height"/> tall overall (2 by default).</summary>
    public static Mesh Capsule(float radius = 0.5f, float height = 2f, int segments = 24, int capRings = 8)
    {
        // One ring makes each cap a cone: round enough for a limb a few pixels across.
        capRings = Math.Max(1, capRings);
        var c = MathF.Max(0f, height * 0.5f - radius);
        var total = 2 * c + 2 * radius;
        var profile = new ProfilePoint[2 * (capRings + 1)];
        for (var half = 0; half < 2; half++)
        for (var k = 0; k <= capRings; k++)
        {
            var theta = -MathF.PI / 2 + MathF.PI / 2 * (k / (float)capRings + half);
            var n = new Vector2(MathF.Cos(theta), MathF.Sin(theta));
            var y = (half == 0 ? -c : c) + radius * n.Y;
            profile[half * (capRings + 1) + k] = new ProfilePoint(radius * n.X, y, n, (y + total * 0.5f) / total);
        }
        return Lathe("Capsule", segments, profile);
    }

    /// <summary>A closed cone with its base on y = 0 and its tip at y = <paramref name="height"/>.</summary>
    public static Mesh Cone(float radius = 0.5f, float height = 1f, int segments = 24)
    {
        var slant = Vector2.Normalize(new Vector2(height, radius));
        var down = new Vector2(0, -1);
        return Lathe("Cone", segments,
            [new(0, 0, down, 0), new(radius, 0, down, 1)],
            [new(radius, 0, slant, 0), new(0, height, slant, 1)]);
    }

    /// <summary>A ring tube lying in the x-z plane around the y axis.</summary>
    public static Mesh Torus(float majorRadius = 0.5f, float minorRadius = 0.15f, int segments = 32, int tubeSegments = 12)
    {
        tubeSegments = Math.Max(3, tubeSegments);
        var profile = new ProfilePoint[tubeSegments + 1];
        for (var k = 0; k <= tubeSegments; k++)
        {
            var phi = 2 * MathF.PI * k / tubeSegments;
            var n = new Vector2(MathF.Cos(phi), MathF.Sin(phi));
            profile[k] = new ProfilePoint(majorRadius + minorRadius * n.X, minorRadius * n.Y, n, k / (float)tubeSegments);
        }
        return Lathe("Torus", segments, profile);
    }

    /// <summary>A flat round disc in the x-z plane facing up.</summary>
    public static Mesh Disc(float radius = 0.5f, int segments = 32) =>
        Lathe("Disc", segments, new ProfilePoint[] { new(0, 0, Vector2.UnitY, 0), new(radius, 0, Vector2.UnitY, 1) });

    /// <summary>A flat ring in the x-z plane facing up, between two radii.</summary>
    public static Mesh Ring(float innerRadius = 0.35f, float outerRadius = 0.5f, int segments = 32) =>
        Lathe("Ring", segments, new ProfilePoint[] { new(innerRadius, 0, Vector2.UnitY, 0), new(outerRadius, 0, Vector2.UnitY, 1) });

    /// <summary>Turns each profile strip about the y axis; strips meet with hard edges.</summary>
    private static Mesh Lathe(string name, int segments, params ProfilePoint[][] strips)
    {
        segments = Math.Max(3, segments);
        var b = new MeshBuilder();
        foreach (var strip in strips)
        {
            var first = b.VertexCount;
            for (var k = 0; k < strip.Length; k++)
            for (var s = 0; s <= segments; s++)
            {
                var angle = 2 * MathF.PI * s / segments;
                var (cos, sin) = (MathF.Cos(angle), MathF.Sin(angle));
                var p = strip[k];
                b.AddVertex(new Vector3(p.Radius * cos, p.Y, p.Radius * sin), new Vector3(p.Normal.X * cos, p.Normal.Y, p.Normal.X * sin),
                    new Vector2(s / (float)segments, p.V));
            }
            var row = segments + 1;
            for (var k = 0; k + 1 < strip.Length; k++)
            for (var s = 0; s < segments; s++)
            {
                var a = first + k * row + s;
                b.AddQuad(a, a + 1, a + row + 1, a + row);
            }
        }
        return b.Build(name);
    }
}
