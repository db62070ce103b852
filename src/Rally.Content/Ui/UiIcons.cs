/*
 * Draws icons from functions that give a point's distance inside a shape: positive inside, zero on
 * the edge, negative outside. Max joins shapes, Cut removes one from another, and the primitives
 * below supply the distances in grid units. Icon wraps each finished function in a Lazy, so a
 * sprite is drawn when its property is first read and then reused.
 */
using System.Numerics;
using Rally.Engine;

namespace Rally.Content.Ui;

/// <summary>
/// The game's one icon set: white icons drawn from simple shapes on a 64-pixel grid (y grows upward, as on
/// screen); an image tints them.
/// </summary>
public static partial class UiIcons
{
    private const int Size = 64;
    private static readonly Vector2 Middle = new(Size / 2f);

    private static readonly Lazy<Sprite> pause = Icon("Pause", p => Max(Box(p, 22, 32, 6, 18), Box(p, 42, 32, 6, 18)));
    private static readonly Lazy<Sprite> play = Icon("Play", p => Triangle(p, new(22, 14), new(50, 32), new(22, 50)));
    /// <summary>
    /// The walls reach y 36, above the roof's base at 34, so no seam shows. The door starts at 7,
    /// below the walls' foot at 8, so it is open at the bottom.
    /// </summary>
    private static readonly Lazy<Sprite> home = Icon("Home", p => Max(
        Triangle(p, new(8, 34), new(32, 56), new(56, 34)),
        Max(Cut(Box(p, 32, 22, 16, 14), Box(p, 32, 14, 5, 7)), Box(p, 45, 48, 3, 6))));
    /// <summary>
    /// The arc leaves 70 degrees open on the right, from -30 to 40, and the arrowhead sits there
    /// pointing up.
    /// </summary>
    private static readonly Lazy<Sprite> restart = Icon("Restart", p => Max(
        Arc(p, new(32, 32), 17, 5, fromDeg: 40, toDeg: 330),
        Triangle(p, new(40, 34), new(58, 34), new(49, 48))));
    private static readonly Lazy<Sprite> sound = Icon("Sound", p => Max(
        Max(Box(p, 16, 32, 6, 8), Triangle(p, new(18, 32), new(34, 52), new(34, 12))),
        Max(Arc(p, new(34, 32), 11, 2.8f, -50, 50), Arc(p, new(34, 32), 20, 2.8f, -50, 50))));
    // Two beamed eighth notes: the heads low, their stems joined by a slanted beam.
    private static readonly Lazy<Sprite> music = Icon("Music", p => Max(
        Max(Circle(p, new(19, 16), 7.5f), Circle(p, new(43, 22), 7.5f)),
        Max(Max(Segment(p, new(25, 17), new(25, 48), 2.6f), Segment(p, new(49, 23), new(49, 54), 2.6f)),
            Polygon(p, new(22.4f, 43), new(51.6f, 49), new(51.6f, 58), new(22.4f, 52)))));
    /// <summary>
    /// The screen is cut out a little above the middle, which leaves a frame 6.5 thick at the
    /// bottom and 4.5 at the top. The short bars on both sides suggest shaking.
    /// </summary>
    private static readonly Lazy<Sprite> vibrate = Icon("Vibrate", p => Max(
        Cut(Box(p, 32, 32, 11, 19), Box(p, 32, 33, 7f, 13.5f)),
        Max(Max(Segment(p, new(12, 24), new(12, 40), 2.5f), Segment(p, new(52, 24), new(52, 40), 2.5f)),
            Max(Segment(p, new(5, 28), new(5, 36), 2.5f), Segment(p, new(59, 28), new(59, 36), 2.5f)))));
    /// <summary>
    /// The collar is cut after body and sleeves are joined, so it bites through all of them.
    /// </summary>
    private static readonly Lazy<Sprite> shirt = Icon("Shirt", p => Cut(Max(
        Box(p, 32, 26, 13, 18),
        Max(Polygon(p, new(19, 44), new(6, 38), new(12, 26), new(21, 30)), Polygon(p, new(45, 44), new(43, 30), new(52, 26), new(58, 38)))),
        Circle(p, new(32, 46), 6)));
    /// <summary>
    /// The crown ends at y 40 and the lower part begins at 38; the 2 units between them show as a
    /// dividing line.
    /// </summary>
    private static readonly Lazy<Sprite> diamond = Icon("Diamond", p => Max(
        Polygon(p, new(14, 40), new(22, 50), new(42, 50), new(50, 40)),
        Triangle(p, new(14, 38), new(32, 10), new(50, 38))));
    private static readonly Lazy<Sprite> hand = Icon("Hand", p => Max(
        Max(Segment(p, new(30, 30), new(30, 56), 5f), Box(p, 34, 20, 13, 12)),
        Max(Segment(p, new(40, 30), new(40, 40), 4.5f), Segment(p, new(48, 26), new(48, 36), 4.5f))));
    private static readonly Lazy<Sprite> star = Icon("Star", p => StarShape(p, new(32, 32), 28, 12));
    /// <summary>
    /// The three strokes share the end (16, 32), where their round caps merge into one smooth tip.
    /// </summary>
    private static readonly Lazy<Sprite> back = Icon("Back", p => Max(Segment(p, new(16, 32), new(48, 32), 3.8f),
        Max(Segment(p, new(16, 32), new(30.4f, 46.4f), 3.8f), Segment(p, new(16, 32), new(30.4f, 17.6f), 3.8f))));
    private static readonly Lazy<Sprite> close = Icon("Close", p => Max(
        Segment(p, new(14.4f, 14.4f), new(46.4f, 46.4f), 3.8f), Segment(p, new(14.4f, 46.4f), new(46.4f, 14.4f), 3.8f)));
    private static readonly Lazy<Sprite> info = Icon("Info", p => Max(Circle(p, new(32, 49.6f), 4.5f), Segment(p, new(32, 12.8f), new(32, 38.4f), 4.2f)));
    private static readonly Lazy<Sprite> rules = Icon("Rules", p => Max(Segment(p, new(16, 46.4f), new(48, 46.4f), 3.2f),
        Max(Segment(p, new(16, 32), new(48, 32), 3.2f), Segment(p, new(16, 17.6f), new(38.4f, 17.6f), 3.2f))));

    // A disc with a groove inside its rim and a slot across its face, both cut out so the tint shows them as gaps.
    private static readonly Lazy<Sprite> coin = Icon("Coin", p => Cut(Cut(Circle(p, Middle, 30), Ring(p, Middle, 23, 1.5f)), Box(p, 32, 32, 3.5f, 12)));

    // A hexagon with its crown line cut across, so it reads as a cut stone.
    private static readonly Lazy<Sprite> gem = Icon("Gem", p => Cut(Hexagon(p, Middle, 27), Box(p, 32, 41, 40, 1.6f)));
    private static readonly Lazy<Sprite> arrowLeft = Icon("Left", p => Max(Segment(p, new(40, 50), new(22, 32), 6), Segment(p, new(40, 14), new(22, 32), 6)));
    private static readonly Lazy<Sprite> arrowRight = Icon("Right", p => Max(Segment(p, new(24, 50), new(42, 32), 6), Segment(p, new(24, 14), new(42, 32), 6)));
    /// <summary>
    /// The body reaches up to y 37 and hides the lower part of the ring, so only a loop shows above
    /// it.
    /// </summary>
    private static readonly Lazy<Sprite> padlock = Icon("Lock", p => Max(Box(p, 32, 24, 17, 13), p.Y > 28 ? Ring(p, new(32, 40), 11, 4) : -10f));
    private static readonly Lazy<Sprite> check = Icon("Check", p => Max(Segment(p, new(12, 33), new(26, 19), 5.5f), Segment(p, new(26, 19), new(53, 46), 5.5f)));

    public static Sprite Pause => pause.Value;
    public static Sprite Play => play.Value;
    public static Sprite Home => home.Value;
    public static Sprite Restart => restart.Value;
    public static Sprite Sound => sound.Value;
    public static Sprite Music => music.Value;
    public static Sprite Vibrate => vibrate.Value;
    public static Sprite Shirt => shirt.Value;
    public static Sprite Diamond => diamond.Value;
    public static Sprite Hand => hand.Value;
    public static Sprite Star => star.Value;
    public static Sprite Back => back.Value;
    public static Sprite Close => close.Value;
    public static Sprite Info => info.Value;
    public static Sprite Rules => rules.Value;
    public static Sprite Coin => coin.Value;
    public static Sprite Gem => gem.Value;
    public static Sprite ArrowLeft => arrowLeft.Value;
    public static Sprite ArrowRight => arrowRight.Value;
    public static Sprite Lock => padlock.Value;
    public static Sprite Check => check.Value;

    /// <summary>
    /// The shapes count y upward and inside as positive, while the factory is given the reverse of
    /// both: its point at y 10 is tested at 54, and an inside distance of 5 is returned as -5.
    /// </summary>
    private static Lazy<Sprite> Icon(string name, Func<Vector2, float> inside) =>
        new(() => SpriteFactory.Shape("Icon " + name, Size, p => -inside(new Vector2(p.X, Size - p.Y))));

    /// <summary>
    /// A point lies in the joined shape if it lies in either one, so the larger inside distance
    /// decides.
    /// </summary>
    private static float Max(float a, float b) => MathF.Max(a, b);

    /// <summary>The first shape with the second taken out of it.</summary>
    private static float Cut(float shape, float hole) => MathF.Min(shape, -hole);

    /// <summary>Inside distance of a box with centre (cx, cy) and half sizes (hx, hy).</summary>
    private static float Box(Vector2 p, float cx, float cy, float hx, float hy) =>
        MathF.Min(hx - MathF.Abs(p.X - cx), hy - MathF.Abs(p.Y - cy));

    private static float Circle(Vector2 p, Vector2 c, float r) => r - Vector2.Distance(p, c);

    /// <summary>Inside distance of a ring of <paramref name="radius"/> around c, <paramref name="half"/> its half width.</summary>
    private static float Ring(Vector2 p, Vector2 c, float radius, float half) => half - MathF.Abs(Vector2.Distance(p, c) - radius);

    private static float Hexagon(Vector2 p, Vector2 c, float radius)
    {
        // The hexagon is symmetric, so folding the point into one quarter leaves two sides to
        // test: the upright one and the slanted one. Corners point up and down; radius 27 puts the
        // upright sides about 23.4 from the centre.
        var q = Vector2.Abs(p - c);
        var edge = Vector2.Dot(q, new Vector2(0.5f, 0.8660254f));
        return MathF.Min(radius * 0.8660254f - q.X, radius * 0.8660254f - edge);
    }

    private static float Segment(Vector2 p, Vector2 a, Vector2 b, float r)
    {
        var ab = b - a;
        // Clamping keeps the nearest point on the stroke, which gives round ends of radius r. The
        // two ends must differ, since their squared distance is the divisor.
        var t = Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f);
        return r - Vector2.Distance(p, a + ab * t);
    }

    private static float Arc(Vector2 p, Vector2 c, float radius, float half, float fromDeg, float toDeg)
    {
        var d = p - c;
        var angle = MathF.Atan2(d.Y, d.X) * 180f / MathF.PI;
        // Atan2 gives -180 to 180, so angles below the start are moved up a full turn. With a
        // range of 40 to 330, -30 becomes 330 and is drawn, while 0 becomes 360 and falls in the
        // gap.
        if (angle < fromDeg) angle += 360f;
        // A fixed value well outside cuts the ends off straight along the radius, without round
        // caps.
        if (angle < fromDeg || angle > toDeg) return -10f;
        return half - MathF.Abs(d.Length() - radius);
    }

    private static float Triangle(Vector2 p, Vector2 a, Vector2 b, Vector2 c) => Polygon(p, a, b, c);

    /// <summary>Inside distance of a convex polygon given in either winding.</summary>
    private static float Polygon(Vector2 p, params Vector2[] v)
    {
        // The sum is twice the signed area, positive for corners listed counter-clockwise with y
        // up. Its sign turns the edge distances below so that inside is positive for both
        // windings.
        var area = 0f;
        for (var i = 0; i < v.Length; i++) area += Cross(v[i], v[(i + 1) % v.Length]);
        var sign = area >= 0f ? 1f : -1f;
        var d = float.MaxValue;
        for (var i = 0; i < v.Length; i++)
        {
            var a = v[i];
            var edge = v[(i + 1) % v.Length] - a;
            // Distance from the edge's line, with the nearest line deciding. For the Play
            // triangle, (32, 32) lies 10 from the upright edge and about 9.7 from the slanted
            // ones, so the result is about 9.7. Neighbouring corners must differ, or the edge
            // length is zero.
            d = MathF.Min(d, sign * Cross(edge, p - a) / edge.Length());
        }
        return d;
    }

    private static float StarShape(Vector2 p, Vector2 c, float outer, float inner)
    {
        var d = p - c;
        // X comes before Y here, so the angle is measured from straight up and one point of the
        // star stands upright.
        var angle = MathF.Atan2(d.X, d.Y);
        var sector = MathF.PI * 2f / 5f;
        // 0 at a point's tip, 1 halfway between two points.
        var between = MathF.Abs((angle % sector + sector) % sector - sector / 2f) / (sector / 2f);
        // The line above gives 1 at a tip and 0 in a valley, so this turns it round. Its double
        // remainder keeps negative angles in range: -10 degrees becomes 62 and gives the same
        // result as 10.
        between = 1f - between;
        // The square root narrows the points by pulling the outline in quickly beside a tip: 9
        // degrees away, between is 0.25 and the radius is already 20 for 28 and 12, where a plain
        // blend would give 24.
        return float.Lerp(outer, inner, MathF.Sqrt(between)) - d.Length();
    }

    /// <summary>
    /// Positive when b lies counter-clockwise from a with y up; Polygon relies on this sign.
    /// </summary>
    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;
}
