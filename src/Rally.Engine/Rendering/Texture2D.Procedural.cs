namespace Rally.Engine;

// Images made in code: the game ships no art files.
public sealed partial class Texture2D
{
    public static Texture2D Solid(Color c, int width = 4, int height = 4)
    {
        var t = new Texture2D(width, height) { Name = "Solid" };
        t.Fill(c);
        return t;
    }

    /// <summary>Squares of <paramref name="cell"/> pixels, <paramref name="a"/> in the top-left one.</summary>
    public static Texture2D Checker(int width, int height, int cell, Color a, Color b) =>
        Make("Checker", width, height, (x, y) => ((x / Math.Max(1, cell)) + (y / Math.Max(1, cell))) % 2 == 0 ? a : b);

    /// <summary>Bands <paramref name="bandWidth"/> pixels wide, running up and down (vertical) or across.</summary>
    public static Texture2D Stripes(int width, int height, int bandWidth, Color a, Color b, bool vertical = true) =>
        Make("Stripes", width, height, (x, y) => ((vertical ? x : y) / Math.Max(1, bandWidth)) % 2 == 0 ? a : b);

    /// <summary>From <paramref name="top"/> at the top row to <paramref name="bottom"/> at the bottom row.</summary>
    public static Texture2D Gradient(int width, int height, Color top, Color bottom) =>
        Make("Gradient", width, height, (_, y) => Color.Lerp(top, bottom, height == 1 ? 0 : y / (float)(height - 1)));

    /// <summary>A soft round spot fading to transparent at the edge: particles and glows.</summary>
    public static Texture2D SoftDot(int size, Color c) =>
        Make("SoftDot", size, size, (x, y) =>
        {
            var dx = (x + 0.5f) / size * 2 - 1;
            var dy = (y + 0.5f) / size * 2 - 1;
            var f = Math.Clamp(1 - MathF.Sqrt(dx * dx + dy * dy), 0, 1);
            return c.WithAlpha(c.A * f * f * (3 - 2 * f));
        });

    /// <summary>Smooth value noise between two colours; <paramref name="cell"/> pixels per noise cell, the same for the same seed.</summary>
    public static Texture2D Noise(int width, int height, int cell, Color a, Color b, int seed = 0)
    {
        cell = Math.Max(1, cell);
        return Make("Noise", width, height, (x, y) =>
        {
            float fx = x / (float)cell, fy = y / (float)cell;
            int ix = (int)fx, iy = (int)fy;
            float tx = SmoothStep(fx - ix), ty = SmoothStep(fy - iy);
            var top = Lerp(Hash(ix, iy, seed), Hash(ix + 1, iy, seed), tx);
            var bottom = Lerp(Hash(ix, iy + 1, seed), Hash(ix + 1, iy + 1, seed), tx);
            return Color.Lerp(a, b, Lerp(top, bottom, ty));
        });
    }

    /// <summary>An image filled pixel by pixel, x and y from the top-left, when its pixels are first read.</summary>
    public static Texture2D Make(string name, int width, int height, Func<int, int, Color> pixel) =>
        Later(name, width, height, rgba =>
        {
            for (var y = 0; y < height; y++)
            for (var x = 0; x < width; x++)
                Write(rgba, (y * width + x) * 4, pixel(x, y));
        });

    private static float SmoothStep(float t) => t * t * (3 - 2 * t);
    private static float Lerp(float a, float b, float t) => a + (b - a) * t;

    private static float Hash(int x, int y, int seed)
    {
        unchecked
        {
            var h = (uint)(x * 374761393 + y * 668265263 + seed * 982451653);
            h = (h ^ (h >> 13)) * 1274126177u;
            return ((h ^ (h >> 16)) & 0xFFFFFF) / (float)0xFFFFFF;
        }
    }
}
