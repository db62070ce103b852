using System.Numerics;

namespace Rally.Engine;

/// <summary>A shape as a signed distance: negative inside, positive outside, in the painter's units.</summary>
internal delegate float Sdf(Vector2 p);

/// <summary>Signed-distance shapes and how to combine them, for painting sprites and icons.</summary>
internal static class Shapes
{
    public static Sdf Circle(float cx, float cy, float r) => p => Vector2.Distance(p, new Vector2(cx, cy)) - r;

    public static Sdf Ring(float cx, float cy, float r, float thickness) =>
        p => MathF.Abs(Vector2.Distance(p, new Vector2(cx, cy)) - r) - thickness * 0.5f;

    /// <summary>A box from (x0, y0) to (x1, y1) with rounded corners.</summary>
    public static Sdf Box(float x0, float y0, float x1, float y1, float radius = 0f)
    {
        var c = new Vector2((x0 + x1) * 0.5f, (y0 + y1) * 0.5f);
        var half = new Vector2((x1 - x0) * 0.5f - radius, (y1 - y0) * 0.5f - radius);
        return p =>
        {
            var q = Vector2.Abs(p - c) - half;
            return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - radius;
        };
    }

    /// <summary>A stroke from a to b with round ends.</summary>
    public static Sdf Line(float ax, float ay, float bx, float by, float thickness)
    {
        var a = new Vector2(ax, ay);
        var ab = new Vector2(bx, by) - a;
        return p =>
        {
            var t = Math.Clamp(Vector2.Dot(p - a, ab) / MathF.Max(1e-6f, ab.LengthSquared()), 0f, 1f);
            return Vector2.Distance(p, a + ab * t) - thickness * 0.5f;
        };
    }

    /// <summary>Any simple polygon, points in order.</summary>
    public static Sdf Polygon(params Vector2[] v) => p =>
    {
        var d = Vector2.DistanceSquared(p, v[0]);
        var s = 1f;
        for (int i = 0, j = v.Length - 1; i < v.Length; j = i, i++)
        {
            var e = v[j] - v[i];
            var w = p - v[i];
            var b = w - e * Math.Clamp(Vector2.Dot(w, e) / e.LengthSquared(), 0f, 1f);
            d = MathF.Min(d, b.LengthSquared());
            var c1 = p.Y >= v[i].Y;
            var c2 = p.Y < v[j].Y;
            var c3 = e.X * w.Y > e.Y * w.X;
            if ((c1 && c2 && c3) || (!c1 && !c2 && !c3)) s = -s;
        }
        return s * MathF.Sqrt(d);
    };

    /// <summary>Part of a ring from one angle to another (degrees, clockwise on screen from +x), with round ends.</summary>
    public static Sdf Arc(float cx, float cy, float r, float thickness, float fromDegrees, float toDegrees)
    {
        var c = new Vector2(cx, cy);
        var from = fromDegrees * MathF.PI / 180f;
        var to = toDegrees * MathF.PI / 180f;
        var a = c + r * new Vector2(MathF.Cos(from), MathF.Sin(from));
        var b = c + r * new Vector2(MathF.Cos(to), MathF.Sin(to));
        return p =>
        {
            var q = p - c;
            var angle = MathF.Atan2(q.Y, q.X);
            while (angle < from) angle += MathF.Tau;
            if (angle <= to) return MathF.Abs(q.Length() - r) - thickness * 0.5f;
            return MathF.Min(Vector2.Distance(p, a), Vector2.Distance(p, b)) - thickness * 0.5f;
        };
    }

    public static Sdf Union(params Sdf[] shapes) => p =>
    {
        var d = float.MaxValue;
        foreach (var s in shapes) d = MathF.Min(d, s(p));
        return d;
    };

    public static Sdf Subtract(Sdf shape, Sdf hole) => p => MathF.Max(shape(p), -hole(p));

    /// <summary>Grows a shape by a margin (rounds its corners, or makes its outline).</summary>
    public static Sdf Grow(Sdf shape, float by) => p => shape(p) - by;

    /// <summary>The shape turned about a point by an angle in degrees.</summary>
    public static Sdf Rotate(Sdf shape, float cx, float cy, float degrees)
    {
        var c = new Vector2(cx, cy);
        var rad = -degrees * MathF.PI / 180f;
        var (sin, cos) = MathF.SinCos(rad);
        return p =>
        {
            var q = p - c;
            return shape(c + new Vector2(q.X * cos - q.Y * sin, q.X * sin + q.Y * cos));
        };
    }

    /// <summary>The points of a star around a centre, starting at the top.</summary>
    public static Vector2[] StarPoints(float cx, float cy, float outer, float inner, int points)
    {
        var v = new Vector2[points * 2];
        for (var i = 0; i < v.Length; i++)
        {
            var r = i % 2 == 0 ? outer : inner;
            var a = -MathF.PI / 2f + i * MathF.PI / points;
            v[i] = new Vector2(cx + r * MathF.Cos(a), cy + r * MathF.Sin(a));
        }
        return v;
    }
}
