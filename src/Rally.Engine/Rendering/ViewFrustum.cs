using System.Numerics;

namespace Rally.Engine;

/// <summary>
/// The six planes of what a camera sees, facing inwards. A renderer whose bounding sphere lies wholly
/// behind one of them would put no pixel on screen, so it is not sent to the device at all.
/// </summary>
internal readonly struct ViewFrustum
{
    private readonly Vector4 left, right, bottom, top, near, far;

    /// <summary>From world-to-clip space with depth -1..1, as <see cref="Camera.ViewProjection"/> gives it.</summary>
    public ViewFrustum(Matrix4x4 viewProjection)
    {
        // Row vectors: clip = (x, y, z, 1) * M, so clip.x is the dot with M's first column, and so on.
        var m = viewProjection;
        var x = new Vector4(m.M11, m.M21, m.M31, m.M41);
        var y = new Vector4(m.M12, m.M22, m.M32, m.M42);
        var z = new Vector4(m.M13, m.M23, m.M33, m.M43);
        var w = new Vector4(m.M14, m.M24, m.M34, m.M44);
        left = Normalized(w + x);
        right = Normalized(w - x);
        bottom = Normalized(w + y);
        top = Normalized(w - y);
        near = Normalized(w + z);
        far = Normalized(w - z);
    }

    /// <summary>False only when the mesh's bounds, placed by <paramref name="world"/>, are entirely outside.</summary>
    public bool MayShow(in (Vector3 Min, Vector3 Max) bounds, in Matrix4x4 world)
    {
        var centre = Vector3.Transform((bounds.Min + bounds.Max) * 0.5f, world);
        var scale = MathF.Sqrt(MathF.Max(
            new Vector3(world.M11, world.M12, world.M13).LengthSquared(),
            MathF.Max(new Vector3(world.M21, world.M22, world.M23).LengthSquared(), new Vector3(world.M31, world.M32, world.M33).LengthSquared())));
        var radius = (bounds.Max - bounds.Min).Length() * 0.5f * scale;
        return Inside(left, centre, radius) && Inside(right, centre, radius) && Inside(bottom, centre, radius)
            && Inside(top, centre, radius) && Inside(near, centre, radius) && Inside(far, centre, radius);
    }

    private static bool Inside(Vector4 plane, Vector3 p, float radius) => plane.X * p.X + plane.Y * p.Y + plane.Z * p.Z + plane.W >= -radius;

    private static Vector4 Normalized(Vector4 plane)
    {
        var length = new Vector3(plane.X, plane.Y, plane.Z).Length();
        return length > 0f ? plane / length : plane;
    }
}
