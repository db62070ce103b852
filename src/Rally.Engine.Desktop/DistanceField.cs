namespace Rally.Engine.Desktop;

/// <summary>
/// Signed distances to a glyph's edge, from its coverage bitmap: exact Euclidean distance transforms of the
/// inside and of the outside (Felzenszwalb and Huttenlocher's lower envelope of parabolas, one axis at a time).
/// </summary>
internal static class DistanceField
{
    private const float Far = 1e20f;

    /// <summary>
    /// Distances at the centre of each pixel of a <paramref name="width"/> x <paramref name="height"/> grid
    /// (the bitmap placed at <paramref name="left"/>, <paramref name="top"/>), negative inside, in pixels.
    /// </summary>
    public static float[] Signed(ReadOnlySpan<byte> coverage, int bitmapWidth, int bitmapHeight, int left, int top, int width, int height)
    {
        // toGlyph: squared distance to the nearest glyph pixel; toBlank: to the nearest pixel outside it.
        var toGlyph = new float[width * height];
        var toBlank = new float[width * height];
        Array.Fill(toGlyph, Far);
        for (var y = 0; y < bitmapHeight; y++)
        for (var x = 0; x < bitmapWidth; x++)
        {
            if (coverage[y * bitmapWidth + x] < 128) continue;
            var at = (y + top) * width + x + left;
            toGlyph[at] = 0f;
            toBlank[at] = Far;
        }
        Transform(toGlyph, width, height);
        Transform(toBlank, width, height);
        for (var i = 0; i < toGlyph.Length; i++)
        {
            // The edge lies half a pixel from the centre of the first pixel across it.
            toGlyph[i] = toGlyph[i] > 0f ? MathF.Sqrt(toGlyph[i]) - 0.5f : 0.5f - MathF.Sqrt(toBlank[i]);
        }
        return toGlyph;
    }

    private static void Transform(float[] grid, int width, int height)
    {
        var longest = Math.Max(width, height);
        var f = new float[longest];
        var d = new float[longest];
        var v = new int[longest];
        var z = new float[longest + 1];
        for (var x = 0; x < width; x++)
        {
            for (var y = 0; y < height; y++) f[y] = grid[y * width + x];
            Line(f, d, v, z, height);
            for (var y = 0; y < height; y++) grid[y * width + x] = d[y];
        }
        for (var y = 0; y < height; y++)
        {
            var row = grid.AsSpan(y * width, width);
            row.CopyTo(f);
            Line(f, d, v, z, width);
            d.AsSpan(0, width).CopyTo(row);
        }
    }

    /// <summary>Where the parabolas rooted at <paramref name="q"/> and <paramref name="p"/> cross.</summary>
    private static float Meet(float[] f, int q, int p) => (f[q] + q * q - (f[p] + p * p)) / (2f * (q - p));

    /// <summary>One-dimensional squared distance transform of <paramref name="f"/> into <paramref name="d"/>.</summary>
    private static void Line(float[] f, float[] d, int[] v, float[] z, int n)
    {
        var k = 0;
        v[0] = 0;
        z[0] = -Far;
        z[1] = Far;
        for (var q = 1; q < n; q++)
        {
            var s = Meet(f, q, v[k]);
            while (k > 0 && s <= z[k]) s = Meet(f, q, v[--k]);
            k++;
            v[k] = q;
            z[k] = s;
            z[k + 1] = Far;
        }
        k = 0;
        for (var q = 0; q < n; q++)
        {
            while (z[k + 1] < q) k++;
            var p = v[k];
            d[q] = (q - p) * (q - p) + f[p];
        }
    }
}
