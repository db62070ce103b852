/*
 * Paints one texture per entry of Brands, testing each pixel against simple shapes to choose the
 * mark or the background colour. The entry's index picks the motif by its remainder by 3, so
 * entries 0 and 3 share one, and so do 1 and 4, and 2 and 5.
 */
using System.Collections.Immutable;
using Rally.Engine;

namespace Rally.Content.Arena;

/// <summary>Sponsor boards drawn procedurally: bold bands, rings and chevrons in a few brand colours.</summary>
public static class BillboardArt
{
    private static readonly ImmutableArray<(Color Back, Color Mark)> Brands =
    [
        (new Color(0.85f, 0.12f, 0.16f), Color.White),
        (new Color(0.06f, 0.22f, 0.55f), new Color(1f, 0.82f, 0.1f)),
        (new Color(0.05f, 0.55f, 0.35f), Color.White),
        (new Color(0.98f, 0.55f, 0.05f), new Color(0.1f, 0.1f, 0.15f)),
        (new Color(0.45f, 0.15f, 0.6f), new Color(0.4f, 0.95f, 0.9f)),
        (new Color(0.1f, 0.1f, 0.12f), new Color(0.95f, 0.3f, 0.5f)),
    ];

    public static Texture2D[] Make()
    {
        var art = new Texture2D[Brands.Length];
        for (var i = 0; i < Brands.Length; i++) art[i] = MakeBoard(i, Brands[i].Back, Brands[i].Mark);
        return art;
    }

    private static Texture2D MakeBoard(int style, Color back, Color mark)
    {
        const int w = 256, h = 40;
        return Texture2D.Make($"Billboard {style}", w, h, (x, y) =>
        {
            // The casts matter: integer division would make u and v zero at every pixel.
            var u = x / (float)w;
            var v = y / (float)h;
            var on = (style % 3) switch
            {
                0 => Ring(x, y, 40, 20, 13, 4) || (u > 0.3f && u < 0.9f && MathF.Abs(v - 0.5f) < 0.12f),
                1 => Chevron(x, y, 24) || (u > 0.45f && (x / 12 % 2 == 0) && MathF.Abs(v - 0.5f) < 0.25f),
                _ => MathF.Abs(MathF.Sin(u * 18f) * 0.3f + 0.5f - v) < 0.1f || Ring(x, y, 220, 20, 12, 12),
            };
            // Darkens only the background, from 0.85 at v = 0 to nearly 1 at the other edge.
            var shade = 0.85f + 0.15f * v;
            return on ? mark : new Color(back.R * shade, back.G * shade, back.B * shade);
        });
    }

    private static bool Ring(int x, int y, int cx, int cy, float radius, float thickness)
    {
        var d = MathF.Sqrt((x - cx) * (x - cx) + (y - cy) * (y - cy));
        return d <= radius && d >= radius - thickness;
    }

    private static bool Chevron(int x, int y, int period)
    {
        // Distance from the middle row shifts the stripes, bending them into arrows: a stripe
        // starts at x = 24 on row 20 and at x = 14 on row 10.
        var k = (x + Math.Abs(y - 20)) % period;
        return x < 100 && k < period / 3;
    }
}
