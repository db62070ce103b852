/*
 * Converts an image's rectangle, texture region and fill settings into vertices, three per
 * triangle, appended to a list the caller owns. BuildImage first works out the local rectangle and
 * the texture part, then takes one path: nine cells for a bordered sprite, one quad for a plain or
 * full image, a cut quad for an axis fill, or a fan for a radial fill. Shapes are computed in the
 * element's local space with y up, and the matrix is applied only as each vertex is made. No state
 * is kept between calls, and the list is not cleared here.
 */
using System.Numerics;

namespace Rally.Engine.Backend;

/// <summary>
/// Turns images into screen triangles: plain, 9-sliced, filled along an axis or around the centre, with the
/// element's scale and rotation applied. The backend only uploads textures and pushes the triangles.
/// </summary>
public static class UiGeometry
{
    /// <summary>Appends the triangles of an image (three vertices each).</summary>
    public static void BuildImage(Image image, UiRect rect, Color color, List<UiVertex> into)
    {
        var m = rect.Transform.LocalToWorld;
        var r = rect.LocalRect;
        var sprite = image.Sprite;
        // Without a sprite the quad spans the full 0 to 1 texture range.
        var uv = new Rect(0, 0, 1, 1);
        if (sprite != null)
        {
            var tw = (float)sprite.Texture.Width;
            var th = (float)sprite.Texture.Height;
            var g = sprite.Region;
            uv = new Rect(g.X / tw, g.Y / th, g.Width / tw, g.Height / th);
            // Only the rectangle shrinks; the texture part stays whole, so the image is
            // letterboxed and not cropped.
            if (image.PreserveAspect) r = FitAspect(r, sprite.AspectRatio);
        }
        // Slicing applies only without a fill method: a bordered sprite with one is stretched as a
        // whole, even at full amount.
        if (image.FillMethod == ImageFill.None && sprite is { HasBorder: true } && image.Sliced)
        {
            Sliced(r, uv, sprite, color, m, into);
            return;
        }
        var f = image.FillAmount;
        if (image.FillMethod == ImageFill.None || f >= 1f)
        {
            Quad(r, uv, color, m, into);
            return;
        }
        if (f <= 0f) return;
        switch (image.FillMethod)
        {
            case ImageFill.Horizontal:
                var w = r.Width * f;
                var fromRight = image.FillOrigin == FillOrigin.Right;
                var part = fromRight ? new Rect(r.XMax - w, r.Y, w, r.Height) : new Rect(r.X, r.Y, w, r.Height);
                Quad(part, SubUv(r, part, uv), color, m, into);
                break;
            case ImageFill.Vertical:
                var h = r.Height * f;
                var fromTop = image.FillOrigin == FillOrigin.Top;
                var slice = fromTop ? new Rect(r.X, r.YMax - h, r.Width, h) : new Rect(r.X, r.Y, r.Width, h);
                Quad(slice, SubUv(r, slice, uv), color, m, into);
                break;
            case ImageFill.Radial360:
                Radial(r, uv, f, image.FillOrigin, image.FillClockwise, color, m, into);
                break;
        }
    }

    /// <summary>Appends a rectangle of the element with the given part of its texture.</summary>
    public static void BuildQuad(UiRect rect, Rect uv, Color color, List<UiVertex> into) =>
        Quad(rect.LocalRect, uv, color, rect.Transform.LocalToWorld, into);

    private static Rect FitAspect(Rect r, float aspect)
    {
        // A zero height would make the division below meaningless, so such a rectangle is returned
        // unchanged.
        if (aspect <= 0f || r.Height <= 0f) return r;
        // A 200 by 100 rectangle with aspect 1 has ratio 2, so it is too wide: the width becomes
        // 100, centred with 50 free on each side.
        if (r.Width / r.Height > aspect)
        {
            var w = r.Height * aspect;
            return new Rect(r.Center.X - w * 0.5f, r.Y, w, r.Height);
        }
        var h = r.Width / aspect;
        return new Rect(r.X, r.Center.Y - h * 0.5f, r.Width, h);
    }

    /// <summary>The texture part under a sub-rectangle of a rectangle (v runs downward, y upward).</summary>
    private static Rect SubUv(Rect whole, Rect part, Rect uv)
    {
        // Filling 0.25 from the right of a 200 wide rectangle gives a part from 150 to 200, so u
        // runs from 0.75 to 1 of the texture part: the image is uncovered, not squeezed.
        var u0 = uv.X + (part.XMin - whole.XMin) / whole.Width * uv.Width;
        var u1 = uv.X + (part.XMax - whole.XMin) / whole.Width * uv.Width;
        var v0 = uv.Y + (whole.YMax - part.YMax) / whole.Height * uv.Height;
        var v1 = uv.Y + (whole.YMax - part.YMin) / whole.Height * uv.Height;
        return new Rect(u0, v0, u1 - u0, v1 - v0);
    }

    /// <summary>
    /// The bottom corners take the larger v because v runs down while y runs up. Both triangles
    /// share the bottom-left to top-right diagonal and wind the same way.
    /// </summary>
    private static void Quad(Rect r, Rect uv, Color c, Matrix4x4 m, List<UiVertex> into)
    {
        var bl = new UiVertex(Vector2.Transform(r.Min, m), new Vector2(uv.XMin, uv.YMax), c);
        var br = new UiVertex(Vector2.Transform(new Vector2(r.XMax, r.YMin), m), new Vector2(uv.XMax, uv.YMax), c);
        var tr = new UiVertex(Vector2.Transform(r.Max, m), new Vector2(uv.XMax, uv.YMin), c);
        var tl = new UiVertex(Vector2.Transform(new Vector2(r.XMin, r.YMax), m), new Vector2(uv.XMin, uv.YMin), c);
        into.Add(bl); into.Add(br); into.Add(tr);
        into.Add(bl); into.Add(tr); into.Add(tl);
    }

    private static void Sliced(Rect r, Rect uv, Sprite sprite, Color c, Matrix4x4 m, List<UiVertex> into)
    {
        // BorderScale changes only the drawn border; the texture cuts below use the unscaled
        // border in texels.
        var b = sprite.Border * sprite.BorderScale; // left, bottom, right, top
        // Borders too large for the rectangle shrink to meet: 30 + 30 in a width of 40 gives 2/3,
        // so 20 each. The small floor avoids dividing by zero when there is no border on this
        // axis.
        var shrinkX = MathF.Min(1f, r.Width / MathF.Max(1e-3f, b.X + b.Z));
        var shrinkY = MathF.Min(1f, r.Height / MathF.Max(1e-3f, b.Y + b.W));
        Span<float> xs = [r.XMin, r.XMin + b.X * shrinkX, r.XMax - b.Z * shrinkX, r.XMax];
        Span<float> ys = [r.YMin, r.YMin + b.Y * shrinkY, r.YMax - b.W * shrinkY, r.YMax];
        var tw = (float)sprite.Texture.Width;
        var th = (float)sprite.Texture.Height;
        var border = sprite.Border;
        Span<float> us = [uv.XMin, uv.XMin + border.X / tw, uv.XMax - border.Z / tw, uv.XMax];
        Span<float> vs = [uv.YMax, uv.YMax - border.Y / th, uv.YMin + border.W / th, uv.YMin]; // bottom to top
        for (var j = 0; j < 3; j++)
        for (var i = 0; i < 3; i++)
        {
            // Empty cells are skipped, such as the middle column when shrunken borders meet or a
            // side without a border.
            if (xs[i + 1] - xs[i] <= 0f || ys[j + 1] - ys[j] <= 0f) continue;
            var cell = new Rect(xs[i], ys[j], xs[i + 1] - xs[i], ys[j + 1] - ys[j]);
            var cellUv = new Rect(us[i], vs[j + 1], us[i + 1] - us[i], vs[j] - vs[j + 1]);
            Quad(cell, cellUv, c, m, into);
        }
    }

    private static void Radial(Rect r, Rect uv, float fill, FillOrigin origin, bool clockwise, Color c, Matrix4x4 m, List<UiVertex> into)
    {
        // Angles are in radians, counter-clockwise from the right; the default case starts at the
        // bottom.
        var start = origin switch
        {
            FillOrigin.Right => 0f,
            FillOrigin.Top => MathF.PI * 0.5f,
            FillOrigin.Left => MathF.PI,
            _ => -MathF.PI * 0.5f,
        };
        var sweep = fill * MathF.Tau * (clockwise ? -1f : 1f);
        var centre = r.Center;
        var half = r.Size * 0.5f;
        // Corner angles come from the real proportions, so they are 45 degrees off the axes only
        // for a square.
        Span<float> corners = [MathF.Atan2(half.Y, half.X), MathF.Atan2(half.Y, -half.X), MathF.Atan2(-half.Y, -half.X), MathF.Atan2(-half.Y, half.X)];
        // Walk from the start angle to the end, stopping at every corner so each triangle lies along one edge.
        var from = 0f;
        // From here angles are distances travelled from the start, between 0 and total; dir turns
        // them back into real angles.
        var total = MathF.Abs(sweep);
        var dir = MathF.Sign(sweep);
        while (from < total - 1e-5f)
        {
            // Starts at the end of the sweep and is pulled back to the nearest corner still ahead.
            // A square filled 0.25 clockwise from the top meets its top-right corner after 45
            // degrees, giving two triangles: 0 to 45 and 45 to 90.
            var to = total;
            for (var k = 0; k < 4; k++)
            {
                var d = Wrap((corners[k] - start) * dir);
                // The small margin keeps the corner just reached from being chosen again, which
                // would leave the walk stuck there.
                for (var turn = 0; turn < 2; turn++, d += MathF.Tau)
                    if (d > from + 1e-5f && d < to) to = d;
            }
            var a = Boundary(centre, half, start + from * dir);
            var b = Boundary(centre, half, start + to * dir);
            into.Add(Vertex(centre, r, uv, c, m));
            into.Add(Vertex(a, r, uv, c, m));
            into.Add(Vertex(b, r, uv, c, m));
            from = to;
        }
    }

    /// <summary>
    /// Brings an angle into one positive turn. The remainder keeps the sign of its input, so -45
    /// degrees needs a full turn added to become 315.
    /// </summary>
    private static float Wrap(float a)
    {
        a %= MathF.Tau;
        return a < 0f ? a + MathF.Tau : a;
    }

    /// <summary>
    /// Finds where a ray from the centre leaves the rectangle: the nearer of the vertical and
    /// horizontal sides. A ray parallel to a side never meets it, so that distance becomes huge and
    /// the other wins.
    /// </summary>
    private static Vector2 Boundary(Vector2 centre, Vector2 half, float angle)
    {
        var (sin, cos) = MathF.SinCos(angle);
        var tx = MathF.Abs(cos) < 1e-6f ? float.MaxValue : half.X / MathF.Abs(cos);
        var ty = MathF.Abs(sin) < 1e-6f ? float.MaxValue : half.Y / MathF.Abs(sin);
        var t = MathF.Min(tx, ty);
        return centre + new Vector2(cos, sin) * t;
    }

    /// <summary>
    /// Takes u and v from the point's place in the full rectangle, so the picture stays still while
    /// the fill sweeps over it.
    /// </summary>
    private static UiVertex Vertex(Vector2 local, Rect r, Rect uv, Color c, Matrix4x4 m)
    {
        var u = uv.X + (local.X - r.XMin) / r.Width * uv.Width;
        var v = uv.Y + (r.YMax - local.Y) / r.Height * uv.Height;
        return new UiVertex(Vector2.Transform(local, m), new Vector2(u, v), c);
    }
}
