/*
 * Rejects a pair cheaply when their world bounds miss each other, and only then runs the check for
 * their shapes. A pair with a sphere compares the other collider's signed distance at the sphere's
 * centre with the radius. Two boxes go to Boxes, which hands candidate axes to Separates and stops
 * at the first that parts them.
 */
using System.Numerics;

namespace Rally.Engine;

/// <summary>Whether two colliders overlap where they stand now.</summary>
internal static class ShapeOverlap
{
    public static bool Test(Collider a, Collider b)
    {
        if (!a.WorldBounds.Intersects(b.WorldBounds)) return false;
        // Two spheres take the first arm: radii 1 and 2 with centres 3 apart give 3 - 2 <= 1, so
        // touching passes.
        return (a, b) switch
        {
            (SphereCollider s, _) => b.SignedDistance(s.WorldCenter, out _) <= s.WorldRadius,
            (_, SphereCollider s) => a.SignedDistance(s.WorldCenter, out _) <= s.WorldRadius,
            (BoxCollider x, BoxCollider y) => Boxes(x, y),
            _ => false,
        };
    }

    /// <summary>Separating-axis test of two oriented boxes: their 3 + 3 face axes and 9 edge crossings.</summary>
    private static bool Boxes(BoxCollider a, BoxCollider b)
    {
        var ra = Matrix4x4.CreateFromQuaternion(a.WorldRotation);
        var rb = Matrix4x4.CreateFromQuaternion(b.WorldRotation);
        Span<Vector3> axesA = stackalloc Vector3[3];
        Span<Vector3> axesB = stackalloc Vector3[3];
        // Vectors are rows in System.Numerics, so each matrix row is one of the box's own axes in
        // world space.
        axesA[0] = new Vector3(ra.M11, ra.M12, ra.M13);
        axesA[1] = new Vector3(ra.M21, ra.M22, ra.M23);
        axesA[2] = new Vector3(ra.M31, ra.M32, ra.M33);
        axesB[0] = new Vector3(rb.M11, rb.M12, rb.M13);
        axesB[1] = new Vector3(rb.M21, rb.M22, rb.M23);
        axesB[2] = new Vector3(rb.M31, rb.M32, rb.M33);
        var ha = a.WorldHalfSize;
        var hb = b.WorldHalfSize;
        var between = b.WorldCenter - a.WorldCenter;

        for (var i = 0; i < 3; i++)
        {
            if (Separates(axesA[i], between, axesA, ha, axesB, hb)) return false;
            if (Separates(axesB[i], between, axesA, ha, axesB, hb)) return false;
        }
        for (var i = 0; i < 3; i++)
        for (var j = 0; j < 3; j++)
        {
            var axis = Vector3.Cross(axesA[i], axesB[j]);
            if (axis.LengthSquared() < 1e-8f) continue; // parallel edges: the face axes decide
            if (Separates(axis, between, axesA, ha, axesB, hb)) return false;
        }
        return true;
    }

    private static bool Separates(Vector3 axis, Vector3 between, ReadOnlySpan<Vector3> axesA, Vector3 ha, ReadOnlySpan<Vector3> axesB, Vector3 hb)
    {
        var reachA = MathF.Abs(Vector3.Dot(axesA[0], axis)) * ha.X + MathF.Abs(Vector3.Dot(axesA[1], axis)) * ha.Y + MathF.Abs(Vector3.Dot(axesA[2], axis)) * ha.Z;
        var reachB = MathF.Abs(Vector3.Dot(axesB[0], axis)) * hb.X + MathF.Abs(Vector3.Dot(axesB[1], axis)) * hb.Y + MathF.Abs(Vector3.Dot(axesB[2], axis)) * hb.Z;
        // The axis need not be unit length, because its length scales both sides alike; the
        // unnormalised cross products rely on this.
        return MathF.Abs(Vector3.Dot(between, axis)) > reachA + reachB;
    }
}
