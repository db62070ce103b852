/*
 * Answers distance, ray and sphere-sweep queries against a turned, scaled box, and gives the
 * world-axis bounds that callers test first. Each query turns its input into the box's own axes,
 * where the box is centred on zero and reaches WorldHalfSize each way, then turns the normal back.
 * Scale stays in the half size, so lengths remain in world units. Raycast and SweepSphere both
 * start from Slab, and SweepSphere then refines its entry with repeated SignedDistance calls.
 */
using System.Numerics;

namespace Rally.Engine;

/// <summary>A box collider, turned with its object's rotation and stretched by its scale.</summary>
public sealed class BoxCollider : Collider
{
    public Vector3 Center;
    public Vector3 Size = Vector3.One;

    public Vector3 WorldCenter => Transform.TransformPoint(Center);
    public Quaternion WorldRotation => Transform.Rotation;
    /// <summary>
    /// Abs keeps a mirrored scale or negative size from giving a negative half size, which would
    /// swap the limits in Clamp and Slab.
    /// </summary>
    public Vector3 WorldHalfSize => Vector3.Abs(Size * Transform.LossyScale) * 0.5f;

    // The box's bounds as last worked out, and from what: a track of hundreds of boxes is asked for them many times a step.
    [NotCopied] private bool boundsKnown;
    [NotCopied] private int boundsVersion;
    [NotCopied] private Vector3 boundsCenter, boundsSize;
    [NotCopied] private Bounds bounds;

    public override Bounds WorldBounds
    {
        get
        {
            var version = Transform.WorldVersion;
            // Center and Size are plain fields that can change without any notice, so they are
            // compared by value beside the transform's version.
            if (boundsKnown && version == boundsVersion && Center == boundsCenter && Size == boundsSize) return bounds;
            var m = Matrix4x4.CreateFromQuaternion(WorldRotation);
            var h = WorldHalfSize;
            // Each world axis sums the reach of the three turned half edges. A cube of half size 1
            // turned 45° about Y reaches 0.707 + 0.707 = 1.414 along X and Z, and still 1 along Y.
            var extents = new Vector3(
                MathF.Abs(m.M11) * h.X + MathF.Abs(m.M21) * h.Y + MathF.Abs(m.M31) * h.Z,
                MathF.Abs(m.M12) * h.X + MathF.Abs(m.M22) * h.Y + MathF.Abs(m.M32) * h.Z,
                MathF.Abs(m.M13) * h.X + MathF.Abs(m.M23) * h.Y + MathF.Abs(m.M33) * h.Z);
            bounds = new Bounds(WorldCenter, extents);
            (boundsKnown, boundsVersion, boundsCenter, boundsSize) = (true, version, Center, Size);
            return bounds;
        }
    }

    internal override float SignedDistance(Vector3 point, out Vector3 normal)
    {
        var rotation = WorldRotation;
        var q = Vector3.Transform(point - WorldCenter, Quaternion.Conjugate(rotation));
        var h = WorldHalfSize;
        var d = Vector3.Abs(q) - h;
        if (d.X > 0f || d.Y > 0f || d.Z > 0f)
        {
            // Clamp gives the nearest point of the box. With h = (1, 1, 1) and q = (4, 5, 0),
            // outside is (3, 4, 0) and the distance 5. A point exactly on a face takes the inside
            // branch, so length is not zero here.
            var outside = q - Vector3.Clamp(q, -h, h);
            var length = outside.Length();
            normal = Vector3.Transform(outside / length, rotation);
            return length;
        }
        // Inside: leave through the nearest face.
        Vector3 local;
        float depth;
        // All of d is zero or less here, and the largest is the nearest face. Ties go to X, then
        // Y, and a zero coordinate counts as positive, so the exact centre still gets a normal.
        if (d.X >= d.Y && d.X >= d.Z) { local = new Vector3(MathF.Sign(q.X) >= 0 ? 1f : -1f, 0f, 0f); depth = d.X; }
        else if (d.Y >= d.Z) { local = new Vector3(0f, MathF.Sign(q.Y) >= 0 ? 1f : -1f, 0f); depth = d.Y; }
        else { local = new Vector3(0f, 0f, MathF.Sign(q.Z) >= 0 ? 1f : -1f); depth = d.Z; }
        normal = Vector3.Transform(local, rotation);
        return depth;
    }

    internal override bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, out float distance, out Vector3 normal)
    {
        var rotation = WorldRotation;
        var inverse = Quaternion.Conjugate(rotation);
        var o = Vector3.Transform(origin - WorldCenter, inverse);
        // Scaled to the full reach, so Slab's parameters are fractions of maxDistance: from 5 away
        // toward a half size of 1 with reach 10, enter is (5 - 1) / 10 = 0.4, distance 4.
        var d = Vector3.Transform(direction * maxDistance, inverse);
        normal = default;
        distance = 0f;
        // An entry at or below zero means the ray starts on or in the box, which counts as no hit.
        if (!Slab(o, d, WorldHalfSize, out var enter, out _, out var axis) || enter <= 0f || enter > 1f) return false;
        distance = enter * maxDistance;
        normal = Vector3.Transform(FaceNormal(axis, d), rotation);
        return true;
    }

    internal override bool SweepSphere(Vector3 from, Vector3 delta, float radius, out float fraction, out Vector3 normal)
    {
        var inverse = Quaternion.Conjugate(WorldRotation);
        var o = Vector3.Transform(from - WorldCenter, inverse);
        var d = Vector3.Transform(delta, inverse);
        fraction = 0f;
        normal = default;
        // The box grown by the radius holds the rounded box the centre must reach: its entry is a safe start.
        if (!Slab(o, d, WorldHalfSize + new Vector3(radius), out var enter, out var exit, out _) || enter > 1f) return false;
        var t = MathF.Max(enter, 0f);
        var end = MathF.Min(exit, 1f);
        var length = delta.Length();
        // Conservative advancement: never steps past the surface, exact on faces, converges at edges and corners.
        for (var i = 0; i < 24; i++)
        {
            var gap = SignedDistance(from + delta * t, out normal) - radius;
            if (gap <= 1e-5f)
            {
                fraction = t;
                return true;
            }
            if (length < 1e-9f) return false;
            // The gap cannot close faster than the centre travels, so this step cannot skip the
            // first touch.
            t += gap / length;
            if (t > end) return false;
        }
        return false;
    }

    /// <summary>Segment o + d·t, t in any range, against the box of half size h: entry and exit parameters.</summary>
    private static bool Slab(Vector3 o, Vector3 d, Vector3 h, out float enter, out float exit, out int enterAxis)
    {
        enter = float.NegativeInfinity;
        exit = float.PositiveInfinity;
        enterAxis = 0;
        for (var axis = 0; axis < 3; axis++)
        {
            var oa = o[axis];
            var da = d[axis];
            var ha = h[axis];
            if (MathF.Abs(da) < 1e-12f)
            {
                // Parallel to this pair of faces: the segment stays between them throughout or
                // misses the box.
                if (oa < -ha || oa > ha) return false;
                continue;
            }
            var t1 = (-ha - oa) / da;
            var t2 = (ha - oa) / da;
            if (t1 > t2) (t1, t2) = (t2, t1);
            if (t1 > enter) { enter = t1; enterAxis = axis; }
            if (t2 < exit) exit = t2;
            if (enter > exit) return false;
        }
        // Rejects a box wholly behind the start; enter may still be negative when the start is
        // inside.
        return exit >= 0f;
    }

    private static Vector3 FaceNormal(int axis, Vector3 travel)
    {
        var n = Vector3.Zero;
        // The face entered looks against the travel along that axis.
        n[axis] = travel[axis] > 0f ? -1f : 1f;
        return n;
    }
}
