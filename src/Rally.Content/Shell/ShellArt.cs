using System.Numerics;
using Rally.Engine;

namespace Rally.Content.Shell;

/// <summary>
/// The interface shell's pictures, drawn in code: white shapes with soft edges that the images tint, a
/// nine-sliced rounded panel, the background gradient and the spinning ball of the loading screen.
/// </summary>
public static class ShellArt
{
    private const int IconSize = 64;

    public static Sprite RoundedPanel { get; } = MakeRounded();
    public static Sprite Circle { get; } = Icon("Circle", p => Disc(p, Vector2.Zero, 0.94f));
    public static Sprite PlayIcon { get; } = Icon("Play", p => Triangle(p));
    public static Sprite BackIcon { get; } = Icon("Back", p => MathF.Max(Segment(p, new(-0.5f, 0), new(0.5f, 0), 0.12f),
        MathF.Max(Segment(p, new(-0.5f, 0), new(-0.05f, 0.45f), 0.12f), Segment(p, new(-0.5f, 0), new(-0.05f, -0.45f), 0.12f))));
    public static Sprite CloseIcon { get; } = Icon("Close", p => MathF.Max(Segment(p, new(-0.45f, -0.45f), new(0.45f, 0.45f), 0.12f),
        Segment(p, new(-0.45f, 0.45f), new(0.45f, -0.45f), 0.12f)));
    public static Sprite InfoIcon { get; } = Icon("Info", p => MathF.Max(Disc(p, new(0, -0.55f), 0.14f), Segment(p, new(0, -0.2f), new(0, 0.6f), 0.13f)));
    public static Sprite RulesIcon { get; } = Icon("Rules", p => MathF.Max(Segment(p, new(-0.5f, -0.45f), new(0.5f, -0.45f), 0.1f),
        MathF.Max(Segment(p, new(-0.5f, 0), new(0.5f, 0), 0.1f), Segment(p, new(-0.5f, 0.45f), new(0.2f, 0.45f), 0.1f))));
    public static Sprite BarFill { get; } = new(Texture2D.Solid(Color.White)) { Name = "Bar" };

    /// <summary>The eight frames of a tennis ball turning, for the loading screen.</summary>
    public static Sprite[] BallFrames { get; } = Enumerable.Range(0, 8).Select(BallFrame).ToArray();

    /// <summary>Dark at the top, brighter toward the bottom, fading out so the court below shows through.</summary>
    public static Sprite Backdrop(Color top, Color bottom) =>
        new(Texture2D.Gradient(4, 256, top, bottom)) { Name = "Backdrop" };

    private static Sprite MakeRounded()
    {
        const int size = 64, radius = 22;
        var texture = Texture2D.Make("Rounded panel", size, size, (x, y) =>
        {
            var cx = Math.Clamp(x + 0.5f, radius, size - radius);
            var cy = Math.Clamp(y + 0.5f, radius, size - radius);
            var d = Vector2.Distance(new(x + 0.5f, y + 0.5f), new(cx, cy));
            return new Color(1, 1, 1, Math.Clamp(radius - d, 0f, 1f));
        });
        return new Sprite(texture, new Rect(0, 0, size, size), new Vector4(radius + 2)) { Name = "Rounded panel" };
    }

    /// <summary>A white icon from a coverage function over [-1, 1]², smoothed at the edges.</summary>
    private static Sprite Icon(string name, Func<Vector2, float> coverage)
    {
        const int samples = 3;
        var texture = Texture2D.Make(name, IconSize, IconSize, (x, y) =>
        {
            var sum = 0f;
            for (var sy = 0; sy < samples; sy++)
                for (var sx = 0; sx < samples; sx++)
                {
                    var p = new Vector2((x + (sx + 0.5f) / samples) / IconSize * 2f - 1f, (y + (sy + 0.5f) / samples) / IconSize * 2f - 1f);
                    sum += coverage(p);
                }
            return new Color(1, 1, 1, sum / (samples * samples));
        });
        return new Sprite(texture) { Name = name };
    }

    private static Sprite BallFrame(int frame)
    {
        var turn = frame / 8f * MathF.Tau;
        var ball = new Color(0.86f, 0.95f, 0.25f);
        var seam = new Color(0.98f, 0.98f, 0.95f);
        var texture = Texture2D.Make($"Ball {frame}", IconSize, IconSize, (x, y) =>
        {
            var p = new Vector2((x + 0.5f) / IconSize * 2f - 1f, (y + 0.5f) / IconSize * 2f - 1f);
            var r = p.Length();
            if (r > 0.92f) return Color.Clear;
            // Two seams: curves across the ball that slide sideways as it turns.
            var shift = MathF.Sin(turn) * 0.35f;
            var curveA = MathF.Abs(p.X - shift - 0.55f * (1f - p.Y * p.Y) + 0.3f);
            var curveB = MathF.Abs(p.X - shift + 0.55f * (1f - p.Y * p.Y) - 0.3f);
            var shade = 1f - 0.35f * Math.Clamp(Vector2.Distance(p, new(-0.35f, -0.35f)), 0f, 1f);
            var c = MathF.Min(curveA, curveB) < 0.07f ? seam : ball;
            return new Color(c.R * shade, c.G * shade, c.B * shade, Math.Clamp((0.92f - r) * 30f, 0f, 1f));
        });
        return new Sprite(texture) { Name = $"Ball {frame}" };
    }

    private static float Step(float v) => v >= 0f ? 1f : 0f;

    private static float Disc(Vector2 p, Vector2 centre, float radius) => Step(radius - Vector2.Distance(p, centre));

    private static float Segment(Vector2 p, Vector2 a, Vector2 b, float halfWidth)
    {
        var ab = b - a;
        var t = Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f);
        return Step(halfWidth - Vector2.Distance(p, a + ab * t));
    }

    private static float Triangle(Vector2 p)
    {
        // Pointing right, nudged right of the middle so it sits balanced in a circle.
        Vector2 a = new(-0.38f, -0.55f), b = new(-0.38f, 0.55f), c = new(0.6f, 0f);
        static float Edge(Vector2 p, Vector2 u, Vector2 v) => (v.X - u.X) * (p.Y - u.Y) - (v.Y - u.Y) * (p.X - u.X);
        var e1 = Edge(p, a, b);
        var e2 = Edge(p, b, c);
        var e3 = Edge(p, c, a);
        return (e1 <= 0 && e2 <= 0 && e3 <= 0) || (e1 >= 0 && e2 >= 0 && e3 >= 0) ? 1f : 0f;
    }
}
