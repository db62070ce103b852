using System.Numerics;
using Raylib_cs;

namespace Rally.Engine.Desktop;

/// <summary>
/// The per-copy values of one camera's drawing, gathered on the CPU and sent to the device in one go:
/// placement, material colour (the shader turns normals by the placement itself) and the scene's first point
/// lights as the copy's centre sees them. A draw then points the shader at its run of copies.
/// </summary>
internal sealed unsafe class InstanceBuffer : IDisposable
{
    private const int ModelFloats = 16, ColorFloats = 4, PointFloats = 4 * LitShaderSource.MaxPointsPerCopy;
    private const int Floats = ModelFloats + ColorFloats + PointFloats;
    private const int Stride = Floats * sizeof(float);

    /// <summary>Device buffers used in turn, so a camera's upload seldom waits on drawing still reading another.</summary>
    private const int RingSize = 8;

    private float[] data = new float[Floats * 256];
    private readonly uint[] ring = new uint[RingSize];
    private readonly int[] ringBytes = new int[RingSize];
    private int next;
    private uint buffer;

    public int Count { get; private set; }

    public void Clear() => Count = 0;

    /// <summary>Adds one copy, with the way to each point light from <paramref name="centre"/> and its fall-off there squared; returns its index.</summary>
    public int Add(in Matrix4x4 world, Color color, Vector3 centre, ReadOnlySpan<(Vector3 Position, float InverseRange)> points)
    {
        if ((Count + 1) * Floats > data.Length) Array.Resize(ref data, data.Length * 2);
        var at = Count * Floats;
        // Each row of the engine's row-vector matrix is one column of the shader's matrix.
        fixed (Matrix4x4* m = &world) new ReadOnlySpan<float>(m, ModelFloats).CopyTo(data.AsSpan(at));
        at += ModelFloats;
        data[at++] = color.R; data[at++] = color.G; data[at++] = color.B; data[at++] = color.A;
        for (var i = 0; i < points.Length && i < LitShaderSource.MaxPointsPerCopy; i++, at += 4)
        {
            var d = points[i].Position - centre;
            var distance = MathF.Max(d.Length(), 1e-4f);
            var fade = Math.Clamp(1f - distance * points[i].InverseRange, 0f, 1f);
            var way = d / distance;
            data[at] = way.X; data[at + 1] = way.Y; data[at + 2] = way.Z; data[at + 3] = fade * fade;
        }
        return Count++;
    }

    /// <summary>
    /// Sends the gathered copies into the next buffer of the ring, rewriting it in place when it is large
    /// enough: making a device buffer every frame costs a software device fresh memory each time.
    /// </summary>
    public void Upload()
    {
        buffer = 0;
        if (Count == 0) return;
        var slot = next;
        next = (next + 1) % RingSize;
        var bytes = Count * Stride;
        fixed (float* p = data)
        {
            if (ring[slot] != 0 && ringBytes[slot] >= bytes)
            {
                Rlgl.UpdateVertexBuffer(ring[slot], p, bytes, 0);
            }
            else
            {
                if (ring[slot] != 0) Rlgl.UnloadVertexBuffer(ring[slot]);
                // Room to grow, so a few more copies next frame do not make a new buffer.
                ringBytes[slot] = bytes * 2;
                ring[slot] = Rlgl.LoadVertexBuffer(null, ringBytes[slot], true);
                Rlgl.UpdateVertexBuffer(ring[slot], p, bytes, 0);
            }
        }
        buffer = ring[slot];
    }

    /// <summary>Points the bound vertex array's per-copy inputs at the run that starts at <paramref name="first"/>.</summary>
    public void Bind(int first)
    {
        Rlgl.EnableVertexBuffer(buffer);
        var offset = first * Stride;
        for (var c = 0; c < 4; c++) Attribute(LitShaderSource.InstanceModelLocation + c, 4, offset + c * 4 * sizeof(float));
        offset += ModelFloats * sizeof(float);
        Attribute(LitShaderSource.InstanceColorLocation, 4, offset);
        offset += ColorFloats * sizeof(float);
        for (var p = 0; p < LitShaderSource.MaxPointsPerCopy; p++) Attribute(LitShaderSource.InstancePointsLocation + p, 4, offset + p * 4 * sizeof(float));
    }

    private static void Attribute(int location, int size, int offset)
    {
        var index = (uint)location;
        Rlgl.SetVertexAttribute(index, size, Rlgl.FLOAT, false, Stride, offset);
        Rlgl.SetVertexAttributeDivisor(index, 1);
        Rlgl.EnableVertexAttribute(index);
    }

    public void Dispose()
    {
        for (var i = 0; i < RingSize; i++)
        {
            if (ring[i] != 0) Rlgl.UnloadVertexBuffer(ring[i]);
            ring[i] = 0;
        }
        buffer = 0;
    }
}
