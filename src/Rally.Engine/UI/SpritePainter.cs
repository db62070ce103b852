using System.Numerics;

namespace Rally.Engine;

/// <summary>
/// Paints anti-aliased shapes into a texture, layer over layer. Shapes are given in design units
/// (a square of <see cref="DesignSize"/> units, y down) and scaled to the texture.
/// </summary>
internal sealed class SpritePainter
{
    private readonly float unitsPerPixel;
    private readonly float[] rgba;

    public SpritePainter(int width, int height, float designSize)
    {
        Width = width;
        Height = height;
        DesignSize = designSize;
        unitsPerPixel = designSize / Math.Max(width, height);
        rgba = new float[width * height * 4];
    }

    public int Width { get; }
    public int Height { get; }
    public float DesignSize { get; }

    /// <summary>Lays a colour over what is painted, where the shape covers.</summary>
    public SpritePainter Paint(Sdf shape, Color color)
    {
        for (var y = 0; y < Height; y++)
        for (var x = 0; x < Width; x++)
        {
            var cover = Coverage(shape, x, y) * color.A;
            if (cover <= 0f) continue;
            var i = (y * Width + x) * 4;
            var a = rgba[i + 3];
            var outA = cover + a * (1f - cover);
            rgba[i] = (color.R * cover + rgba[i] * a * (1f - cover)) / outA;
            rgba[i + 1] = (color.G * cover + rgba[i + 1] * a * (1f - cover)) / outA;
            rgba[i + 2] = (color.B * cover + rgba[i + 2] * a * (1f - cover)) / outA;
            rgba[i + 3] = outA;
        }
        return this;
    }

    /// <summary>Paints with a colour that runs from top to bottom.</summary>
    public SpritePainter PaintGradient(Sdf shape, Color top, Color bottom)
    {
        for (var y = 0; y < Height; y++)
        {
            var row = Color.Lerp(top, bottom, Height <= 1 ? 0f : y / (float)(Height - 1));
            for (var x = 0; x < Width; x++)
            {
                var cover = Coverage(shape, x, y) * row.A;
                if (cover <= 0f) continue;
                var i = (y * Width + x) * 4;
                var a = rgba[i + 3];
                var outA = cover + a * (1f - cover);
                rgba[i] = (row.R * cover + rgba[i] * a * (1f - cover)) / outA;
                rgba[i + 1] = (row.G * cover + rgba[i + 1] * a * (1f - cover)) / outA;
                rgba[i + 2] = (row.B * cover + rgba[i + 2] * a * (1f - cover)) / outA;
                rgba[i + 3] = outA;
            }
        }
        return this;
    }

    /// <summary>Sets the alpha of every pixel from a function of its distance to the centre (0 centre, 1 edge).</summary>
    public SpritePainter RadialAlpha(Func<float, float> alphaAtRadius, Color color)
    {
        var c = new Vector2(Width * 0.5f, Height * 0.5f);
        var r = MathF.Min(Width, Height) * 0.5f;
        for (var y = 0; y < Height; y++)
        for (var x = 0; x < Width; x++)
        {
            var d = Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), c) / r;
            var i = (y * Width + x) * 4;
            rgba[i] = color.R;
            rgba[i + 1] = color.G;
            rgba[i + 2] = color.B;
            rgba[i + 3] = Math.Clamp(alphaAtRadius(d), 0f, 1f) * color.A;
        }
        return this;
    }

    /// <summary>Writes what is painted into an image's RGBA bytes.</summary>
    public void CopyTo(byte[] px)
    {
        for (var i = 0; i < rgba.Length; i += 4)
        {
            var a = rgba[i + 3];
            // Fully transparent pixels keep the colour of the shape's edge so bilinear filtering does not darken it.
            px[i] = ToByte(a > 0f ? rgba[i] : 1f);
            px[i + 1] = ToByte(a > 0f ? rgba[i + 1] : 1f);
            px[i + 2] = ToByte(a > 0f ? rgba[i + 2] : 1f);
            px[i + 3] = ToByte(a);
        }
    }

    private float Coverage(Sdf shape, int x, int y)
    {
        var p = new Vector2((x + 0.5f) * unitsPerPixel, (y + 0.5f) * unitsPerPixel);
        var distancePixels = shape(p) / unitsPerPixel;
        return Math.Clamp(0.5f - distancePixels, 0f, 1f);
    }

    private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
