/*
 * Holds one frame in memory and carries it to and from a binary file. Save writes the view and
 * light values, then the parts, then the draws, and Load reads the same fields back in the same
 * order. The file holds only raw values and counts, so a change to the order or type of a field in
 * one method has to be matched in the other. Draws refer to parts by index, so reordering Parts
 * changes what the draws show.
 */
using System.Numerics;

namespace Rally.Floor;

/// <summary>
/// One drawn frame as the device saw it, kept in a file: the meshes' parts (positions, normals, texture
/// coordinates, indices), then the draws in the order they were made, each one part drawn in copies that
/// bring a placement and a colour, and the camera's view.
/// </summary>
public sealed class FloorScene
{
    /// <summary>
    /// The vertex arrays run in parallel and Positions sets the count: Save indexes the other two
    /// by it and throws if either is shorter. With null Indices, the positions themselves are taken
    /// three at a time.
    /// </summary>
    public sealed record Part(Vector3[] Positions, Vector3[] Normals, Vector2[] Uvs, ushort[]? Indices);

    /// <summary>One draw: a part in copies; see-through draws come last, with depth writes off.</summary>
    public sealed record Draw(int Part, Matrix4x4[] Placements, Vector4[] Colors, bool Transparent);

    public List<Part> Parts { get; } = new();
    public List<Draw> Draws { get; } = new();
    public Matrix4x4 ViewProjection { get; set; } = Matrix4x4.Identity;
    public Vector3 ToLight { get; set; } = Vector3.UnitY;
    public Vector3 Ambient { get; set; } = new(0.35f);
    public Vector4 Background { get; set; } = new(0.2f, 0.3f, 0.5f, 1f);

    /// <summary>
    /// Counts what is drawn, not what is stored: a part of 12 triangles in 5 placements adds 60,
    /// and a part without a draw adds nothing.
    /// </summary>
    public int Triangles => Draws.Sum(d => TrianglesOf(Parts[d.Part]) * d.Placements.Length);

    /// <summary>
    /// A part with 4 positions and 6 indices gives 2; integer division drops a leftover of one or
    /// two.
    /// </summary>
    public static int TrianglesOf(Part p) => (p.Indices?.Length ?? p.Positions.Length) / 3;

    public void Save(string path)
    {
        using var w = new BinaryWriter(File.Create(path));
        Write(w, ViewProjection);
        Write(w, ToLight);
        Write(w, Ambient);
        Write(w, Background);
        w.Write(Parts.Count);
        foreach (var p in Parts)
        {
            w.Write(p.Positions.Length);
            for (var i = 0; i < p.Positions.Length; i++)
            {
                Write(w, p.Positions[i]);
                Write(w, p.Normals[i]);
                w.Write(p.Uvs[i].X);
                w.Write(p.Uvs[i].Y);
            }
            // A count of -1 marks a missing index array and keeps it apart from an empty one,
            // written as 0.
            w.Write(p.Indices?.Length ?? -1);
            foreach (var index in p.Indices ?? []) w.Write(index);
        }
        w.Write(Draws.Count);
        foreach (var d in Draws)
        {
            w.Write(d.Part);
            w.Write(d.Transparent);
            w.Write(d.Placements.Length);
            // Placements sets the number of copies, so Colors needs at least as many entries.
            for (var i = 0; i < d.Placements.Length; i++)
            {
                Write(w, d.Placements[i]);
                Write(w, d.Colors[i]);
            }
        }
    }

    public static FloorScene Load(string path)
    {
        using var r = new BinaryReader(File.OpenRead(path));
        // Initializers run in the order written and each moves the reader on, so they must keep
        // the order of Save's first four writes.
        var scene = new FloorScene { ViewProjection = ReadMatrix(r), ToLight = ReadVector3(r), Ambient = ReadVector3(r), Background = ReadVector4(r) };
        var parts = r.ReadInt32();
        for (var k = 0; k < parts; k++)
        {
            var count = r.ReadInt32();
            var positions = new Vector3[count];
            var normals = new Vector3[count];
            var uvs = new Vector2[count];
            for (var i = 0; i < count; i++)
            {
                positions[i] = ReadVector3(r);
                normals[i] = ReadVector3(r);
                uvs[i] = new Vector2(r.ReadSingle(), r.ReadSingle());
            }
            var indexCount = r.ReadInt32();
            ushort[]? indices = indexCount < 0 ? null : new ushort[indexCount];
            // With a count of -1 the loop body does not run, so the null array is not touched.
            for (var i = 0; i < indexCount; i++) indices![i] = r.ReadUInt16();
            scene.Parts.Add(new Part(positions, normals, uvs, indices));
        }
        var draws = r.ReadInt32();
        for (var k = 0; k < draws; k++)
        {
            var part = r.ReadInt32();
            var transparent = r.ReadBoolean();
            var copies = r.ReadInt32();
            var placements = new Matrix4x4[copies];
            var colors = new Vector4[copies];
            for (var i = 0; i < copies; i++)
            {
                placements[i] = ReadMatrix(r);
                colors[i] = ReadVector4(r);
            }
            scene.Draws.Add(new Draw(part, placements, colors, transparent));
        }
        return scene;
    }

    private static void Write(BinaryWriter w, Vector3 v) { w.Write(v.X); w.Write(v.Y); w.Write(v.Z); }

    private static void Write(BinaryWriter w, Vector4 v) { w.Write(v.X); w.Write(v.Y); w.Write(v.Z); w.Write(v.W); }

    private static void Write(BinaryWriter w, Matrix4x4 m)
    {
        // Row by row, as ReadMatrix expects; swapping the loops in one of them alone would
        // transpose the matrix.
        for (var row = 0; row < 4; row++)
            for (var column = 0; column < 4; column++) w.Write(m[row, column]);
    }

    private static Vector3 ReadVector3(BinaryReader r) => new(r.ReadSingle(), r.ReadSingle(), r.ReadSingle());

    private static Vector4 ReadVector4(BinaryReader r) => new(r.ReadSingle(), r.ReadSingle(), r.ReadSingle(), r.ReadSingle());

    private static Matrix4x4 ReadMatrix(BinaryReader r)
    {
        var m = new Matrix4x4();
        for (var row = 0; row < 4; row++)
            for (var column = 0; column < 4; column++) m[row, column] = r.ReadSingle();
        return m;
    }
}
