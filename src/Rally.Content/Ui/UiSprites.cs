using System.Numerics;
using Rally.Engine;

namespace Rally.Content.Ui;

/// <summary>
/// The interface's plain shapes, white so an image tints them: the engine's panels and discs, a solid block,
/// gradients, and the turning tennis ball of the loading screen. Rounded panels are 9-sliced, so one texture
/// serves every size.
/// </summary>
public static class UiSprites
{
    private const int BallSize = 64;

    private static readonly Lazy<Sprite> rounded = new(() => SpriteFactory.RoundedRect(24));
    private static readonly Lazy<Sprite> pill = new(() => SpriteFactory.RoundedRect(48));
    private static readonly Lazy<Sprite> circle = new(() => SpriteFactory.Circle(96));
    private static readonly Lazy<Sprite> ring = new(() => SpriteFactory.Ring(96, 1f / 6f));
    private static readonly Lazy<Sprite> block = new(() => new Sprite(Texture2D.Solid(Color.White)) { Name = "Block" });
    private static readonly Lazy<Sprite> softDot = new(() => new Sprite(Texture2D.SoftDot(64, Color.White)) { Name = "Soft dot" });
    private static readonly Lazy<Sprite[]> ballFrames = new(() => Enumerable.Range(0, 8).Select(BallFrame).ToArray());

    /// <summary>A panel with corners of about 24 reference pixels.</summary>
    public static Sprite Rounded => rounded.Value;

    /// <summary>A panel whose ends are half circles at button height.</summary>
    public static Sprite Pill => pill.Value;

    public static Sprite Circle => circle.Value;
    public static Sprite Ring => ring.Value;

    /// <summary>A plain square: lines, bars and straight-edged pieces.</summary>
    public static Sprite Block => block.Value;

    public static Sprite SoftDot => softDot.Value;

    /// <summary>The eight frames of a tennis ball turning (the loading screen's spinner, the menu's badge).</summary>
    public static Sprite[] BallFrames => ballFrames.Value;

    /// <summary>A colour ramp from top to bottom, stretched over a backdrop or a shade.</summary>
    public static Sprite Gradient(string name, Color top, Color bottom) =>
        new(Texture2D.Gradient(4, 256, top, bottom)) { Name = name };

    private static Sprite BallFrame(int frame)
    {
        var turn = frame / 8f * MathF.Tau;
        var ball = new Color(0.86f, 0.95f, 0.25f);
        var seam = new Color(0.98f, 0.98f, 0.95f);
        var texture = Texture2D.Make($"Ball {frame}", BallSize, BallSize, (x, y) =>
        {
            var p = new Vector2((x + 0.5f) / BallSize * 2f - 1f, (y + 0.5f) / BallSize * 2f - 1f);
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
}
