using System.Numerics;
using Rally.Engine;

namespace Rally.Content.Ui;

/// <summary>
/// Procedural sprites for the interface: white shapes with soft edges that an image tints. Rounded panels
/// are 9-sliced, so one texture serves every size.
/// </summary>
public static class UiSprites
{
    private static readonly Lazy<Sprite> rounded = new(() => MakeRounded(24));
    private static readonly Lazy<Sprite> pill = new(() => MakeRounded(48));
    private static readonly Lazy<Sprite> circle = new(() => Shape("Circle", 96, (x, y) => 46f - Vector2.Distance(new(x, y), new(48f, 48f))));
    private static readonly Lazy<Sprite> softDot = new(() => new Sprite(Texture2D.SoftDot(64, Color.White)) { Name = "Soft dot" });

    /// <summary>A panel with corners of about 24 reference pixels.</summary>
    public static Sprite Rounded => rounded.Value;

    /// <summary>A panel whose ends are half circles at button height.</summary>
    public static Sprite Pill => pill.Value;

    public static Sprite Circle => circle.Value;
    public static Sprite SoftDot => softDot.Value;

    /// <summary>
    /// A white shape from a signed distance (positive inside, in texture pixels), anti-aliased over one pixel.
    /// </summary>
    public static Sprite Shape(string name, int size, Func<float, float, float> inside)
    {
        var texture = Texture2D.Make(name, size, size, (x, y) =>
        {
            var a = Math.Clamp(inside(x + 0.5f, y + 0.5f) + 0.5f, 0f, 1f);
            return new Color(1f, 1f, 1f, a);
        });
        return new Sprite(texture) { Name = name };
    }

    private static Sprite MakeRounded(int radius)
    {
        var size = radius * 2 + 4;
        var texture = Texture2D.Make($"Rounded {radius}", size, size, (x, y) =>
        {
            var p = new Vector2(x + 0.5f, y + 0.5f);
            var c = new Vector2(Math.Clamp(p.X, radius, size - radius), Math.Clamp(p.Y, radius, size - radius));
            var a = Math.Clamp(radius - Vector2.Distance(p, c) + 0.5f, 0f, 1f);
            return new Color(1f, 1f, 1f, a);
        });
        return new Sprite(texture, new Rect(0, 0, size, size), new Vector4(radius + 1)) { Name = $"Rounded {radius}" };
    }
}
