using System.Numerics;

namespace Rally.Engine;

/// <summary>
/// Sprites drawn in code for panels and controls, white unless stated so that an image's colour tints them.
/// Shapes that stretch (rounded rectangles, rings used as frames) carry a 9-slice border.
/// </summary>
public static class SpriteFactory
{
    /// <summary>A rounded rectangle that stretches to any size keeping its corner radius (radius in texture pixels).</summary>
    public static Sprite RoundedRect(int radius = 24)
    {
        radius = Math.Max(1, radius);
        var size = radius * 2 + 4;
        var p = new SpritePainter(size, size, size).Paint(Shapes.Box(0, 0, size, size, radius), Color.White);
        var b = radius + 1;
        return new Sprite(p.ToTexture($"RoundedRect{radius}"), new Rect(0, 0, size, size), new Vector4(b, b, b, b)) { Name = $"RoundedRect{radius}" };
    }

    /// <summary>A rounded rectangle outline (frames, focus rings).</summary>
    public static Sprite RoundedFrame(int radius = 24, int thickness = 4)
    {
        radius = Math.Max(thickness + 1, radius);
        var size = radius * 2 + 4;
        var outer = Shapes.Box(0, 0, size, size, radius);
        var inner = Shapes.Box(thickness, thickness, size - thickness, size - thickness, radius - thickness);
        var p = new SpritePainter(size, size, size).Paint(Shapes.Subtract(outer, inner), Color.White);
        var b = radius + 1;
        return new Sprite(p.ToTexture($"RoundedFrame{radius}"), new Rect(0, 0, size, size), new Vector4(b, b, b, b)) { Name = $"RoundedFrame{radius}" };
    }

    public static Sprite Circle(int diameter = 128)
    {
        var p = new SpritePainter(diameter, diameter, diameter).Paint(Shapes.Circle(diameter * 0.5f, diameter * 0.5f, diameter * 0.5f - 1f), Color.White);
        return Make(p, "Circle");
    }

    /// <summary>A ring; thickness as a share of the diameter (reach rings, radial fill tracks).</summary>
    public static Sprite Ring(int diameter = 128, float thickness = 0.12f)
    {
        var t = diameter * thickness;
        var c = diameter * 0.5f;
        var p = new SpritePainter(diameter, diameter, diameter).Paint(Shapes.Ring(c, c, c - t * 0.5f - 1f, t), Color.White);
        return Make(p, "Ring");
    }

    /// <summary>A soft round glow, opaque in the middle and fading to nothing at the edge.</summary>
    public static Sprite Glow(int diameter = 128)
    {
        var p = new SpritePainter(diameter, diameter, diameter).RadialAlpha(d => MathF.Pow(Math.Clamp(1f - d, 0f, 1f), 2f), Color.White);
        return Make(p, "Glow");
    }

    /// <summary>A colour ramp from top to bottom, to be stretched (backgrounds, bars).</summary>
    public static Sprite Gradient(Color top, Color bottom, int height = 128)
    {
        var p = new SpritePainter(4, height, height).PaintGradient(_ => -1f, top, bottom);
        return Make(p, "Gradient");
    }

    /// <summary>A triangle pointing up.</summary>
    public static Sprite Triangle(int size = 64)
    {
        var s = size;
        var p = new SpritePainter(s, s, s).Paint(Shapes.Polygon(new(s * 0.5f, 2), new(s - 2, s - 2), new(2, s - 2)), Color.White);
        return Make(p, "Triangle");
    }

    /// <summary>An arrow pointing right (turn the image for other directions).</summary>
    public static Sprite Arrow(int size = 64)
    {
        var head = Shapes.Polygon(new(60, 16), new(120, 64), new(60, 112));
        var shaft = Shapes.Box(8, 48, 70, 80, 6);
        var p = new SpritePainter(size, size, 128).Paint(Shapes.Grow(Shapes.Union(head, shaft), 2f), Color.White);
        return Make(p, "Arrow");
    }

    /// <summary>
    /// A white shape from a signed distance in texture pixels (negative inside, x right and y down from the
    /// top-left corner), smoothed over one pixel at its edge: for icons and pictures drawn in game code.
    /// </summary>
    public static Sprite Shape(string name, int size, Func<Vector2, float> distance)
    {
        var p = new SpritePainter(size, size, size).Paint(new Sdf(distance), Color.White);
        return Make(p, name);
    }

    internal static Sprite Make(SpritePainter p, string name) =>
        new(p.ToTexture(name), new Rect(0, 0, p.Width, p.Height), Vector4.Zero) { Name = name };
}
