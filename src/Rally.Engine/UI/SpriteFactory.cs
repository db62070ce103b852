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
        var b = radius + 1;
        return Make($"RoundedRect{radius}", size, size, size, p => p.Paint(Shapes.Box(0, 0, size, size, radius), Color.White), new Vector4(b, b, b, b));
    }

    /// <summary>A rounded rectangle outline (frames, focus rings).</summary>
    public static Sprite RoundedFrame(int radius = 24, int thickness = 4)
    {
        radius = Math.Max(thickness + 1, radius);
        var size = radius * 2 + 4;
        var outer = Shapes.Box(0, 0, size, size, radius);
        var inner = Shapes.Box(thickness, thickness, size - thickness, size - thickness, radius - thickness);
        var b = radius + 1;
        return Make($"RoundedFrame{radius}", size, size, size, p => p.Paint(Shapes.Subtract(outer, inner), Color.White), new Vector4(b, b, b, b));
    }

    public static Sprite Circle(int diameter = 128)
    {
        return Make("Circle", diameter, diameter, diameter, p => p.Paint(Shapes.Circle(diameter * 0.5f, diameter * 0.5f, diameter * 0.5f - 1f), Color.White));
    }

    /// <summary>A ring; thickness as a share of the diameter (reach rings, radial fill tracks).</summary>
    public static Sprite Ring(int diameter = 128, float thickness = 0.12f)
    {
        var t = diameter * thickness;
        var c = diameter * 0.5f;
        return Make("Ring", diameter, diameter, diameter, p => p.Paint(Shapes.Ring(c, c, c - t * 0.5f - 1f, t), Color.White));
    }

    /// <summary>A soft round glow, opaque in the middle and fading to nothing at the edge.</summary>
    public static Sprite Glow(int diameter = 128)
    {
        return Make("Glow", diameter, diameter, diameter, p => p.RadialAlpha(d => MathF.Pow(Math.Clamp(1f - d, 0f, 1f), 2f), Color.White));
    }

    /// <summary>A colour ramp from top to bottom, to be stretched (backgrounds, bars).</summary>
    public static Sprite Gradient(Color top, Color bottom, int height = 128)
    {
        return Make("Gradient", 4, height, height, p => p.PaintGradient(_ => -1f, top, bottom));
    }

    /// <summary>A triangle pointing up.</summary>
    public static Sprite Triangle(int size = 64)
    {
        var s = size;
        return Make("Triangle", s, s, s, p => p.Paint(Shapes.Polygon(new(s * 0.5f, 2), new(s - 2, s - 2), new(2, s - 2)), Color.White));
    }

    /// <summary>An arrow pointing right (turn the image for other directions).</summary>
    public static Sprite Arrow(int size = 64)
    {
        var head = Shapes.Polygon(new(60, 16), new(120, 64), new(60, 112));
        var shaft = Shapes.Box(8, 48, 70, 80, 6);
        return Make("Arrow", size, size, 128, p => p.Paint(Shapes.Grow(Shapes.Union(head, shaft), 2f), Color.White));
    }

    /// <summary>
    /// A white shape from a signed distance in texture pixels (negative inside, x right and y down from the
    /// top-left corner), smoothed over one pixel at its edge: for icons and pictures drawn in game code.
    /// </summary>
    public static Sprite Shape(string name, int size, Func<Vector2, float> distance)
    {
        return Make(name, size, size, size, p => p.Paint(new Sdf(distance), Color.White));
    }

    /// <summary>A sprite whose picture is painted when it is first drawn or read.</summary>
    private static Sprite Make(string name, int width, int height, float designSize, Action<SpritePainter> paint, Vector4 border = default)
    {
        var texture = Texture2D.Later(name, width, height, rgba =>
        {
            var painter = new SpritePainter(width, height, designSize);
            paint(painter);
            painter.CopyTo(rgba);
        });
        return new Sprite(texture, new Rect(0, 0, width, height), border) { Name = name };
    }
}
