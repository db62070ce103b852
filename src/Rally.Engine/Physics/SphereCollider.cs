/*
 * Answers distance, ray and sweep queries for a ball whose world centre and radius are worked out
 * from the transform at each read. Raycast and SweepSphere measure from the ball's centre and
 * leave the quadratic to FirstTouch, the sweep by adding both radii into one reach. A ray starting
 * inside misses, while a sweep starting in contact hits at fraction 0.
 */
using System.Numerics;

namespace Rally.Engine;

/// <summary>A ball-shaped collider; its radius grows with the largest axis of the object's scale.</summary>
public sealed class SphereCollider : Collider
{
    public Vector3 Center;
    public float Radius = 0.5f;

    public Vector3 WorldCenter => Transform.TransformPoint(Center);

    public float WorldRadius
    {
        get
        {
            var s = Vector3.Abs(Transform.LossyScale);
            return Radius * MathF.Max(s.X, MathF.Max(s.Y, s.Z));
        }
    }

    public override Bounds WorldBounds => new(WorldCenter, new Vector3(WorldRadius));

    internal override float SignedDistance(Vector3 point, out Vector3 normal)
    {
        var d = point - WorldCenter;
        var length = d.Length();
        // At the centre no direction exists, so up stands in and avoids dividing by zero.
        normal = length > 1e-6f ? d / length : Vector3.UnitY;
        return length - WorldRadius;
    }

    internal override bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, out float distance, out Vector3 normal)
    {
        normal = default;
        var c = WorldCenter;
        if (!FirstTouch(origin - c, direction * maxDistance, WorldRadius, out var t) || t <= 0f)
        {
            distance = 0f;
            return false;
        }
        distance = t * maxDistance;
        normal = Vector3.Normalize(origin + direction * distance - c);
        return true;
    }

    internal override bool SweepSphere(Vector3 from, Vector3 delta, float radius, out float fraction, out Vector3 normal)
    {
        var c = WorldCenter;
        normal = default;
        if (!FirstTouch(from - c, delta, WorldRadius + radius, out fraction)) return false;
        var touch = from + delta * fraction - c;
        normal = touch.LengthSquared() > 1e-12f ? Vector3.Normalize(touch) : Vector3.UnitY;
        return true;
    }

    /// <summary>First t in [0, 1] with |offset + delta t| ≤ reach; 0 when it starts within reach.</summary>
    private static bool FirstTouch(Vector3 offset, Vector3 delta, float reach, out float t)
    {
        t = 0f;
        var c = Vector3.Dot(offset, offset) - reach * reach;
        if (c <= 0f) return true;
        var b = Vector3.Dot(offset, delta);
        var a = Vector3.Dot(delta, delta);
        // Starting outside, a path that doesn't approach the centre can't touch; this also keeps a
        // near-zero divisor out.
        if (b >= 0f || a < 1e-12f) return false;
        var disc = b * b - a * c;
        if (disc < 0f) return false;
        // Takes the nearer root: offset -5, delta 10 on one axis and reach 1 give (50 - 10) / 100
        // = 0.4.
        t = (-b - MathF.Sqrt(disc)) / a;
        return t <= 1f;
    }
}
