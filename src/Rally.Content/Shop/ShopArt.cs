using System.Numerics;
using Rally.Content.Ui;
using Rally.Engine;

namespace Rally.Content.Shop;

/// <summary>The shop's and the counters' pictures: coin, gem, arrows and padlock, white shapes the images tint.</summary>
public static class ShopArt
{
    private const int Size = 64;

    public static readonly Color CoinGold = new(1f, 0.80f, 0.18f);
    public static readonly Color GemPink = new(1f, 0.42f, 0.78f);

    // A disc with a groove inside its rim and a slot across its face, both cut out so the tint shows them as gaps.
    private static readonly Lazy<Sprite> coin = Shape("Coin", p => MathF.Min(30f - p.Length(),
        MathF.Min(MathF.Abs(p.Length() - 23f) - 1.5f, -MathF.Min(3.5f - MathF.Abs(p.X), 12f - MathF.Abs(p.Y)))));

    // A hexagon with its crown line cut across, so it reads as a cut stone.
    private static readonly Lazy<Sprite> gem = Shape("Gem", p => MathF.Min(Hexagon(p, 27f), MathF.Abs(p.Y - 9f) - 1.6f));
    private static readonly Lazy<Sprite> left = Shape("Left", p => Chevron(new Vector2(-p.X, p.Y)));
    private static readonly Lazy<Sprite> right = Shape("Right", Chevron);
    private static readonly Lazy<Sprite> padlock = Shape("Lock", p => MathF.Max(
        MathF.Min(17f - MathF.Abs(p.X), 13f - MathF.Abs(p.Y + 8f)),
        p.Y > -4f ? 4f - MathF.Abs(Vector2.Distance(p, new Vector2(0f, 8f)) - 11f) : -10f));

    /// <summary>A gold coin: a rim around a face.</summary>
    public static Sprite Coin => coin.Value;

    public static Sprite Gem => gem.Value;
    public static Sprite ArrowLeft => left.Value;
    public static Sprite ArrowRight => right.Value;
    public static Sprite Lock => padlock.Value;

    /// <summary>A shape from a signed distance around the texture's centre (x right, y up, in texture pixels).</summary>
    private static Lazy<Sprite> Shape(string name, Func<Vector2, float> inside) =>
        new(() => UiSprites.Shape("Shop " + name, Size, (x, y) => inside(new Vector2(x - Size / 2f, Size / 2f - y))));

    private static float Hexagon(Vector2 p, float radius)
    {
        var q = new Vector2(MathF.Abs(p.X), MathF.Abs(p.Y));
        var edge = Vector2.Dot(q, new Vector2(0.5f, 0.8660254f));
        return MathF.Min(radius * 0.8660254f - q.X, radius * 0.8660254f - edge);
    }

    private static float Chevron(Vector2 p)
    {
        var upper = Segment(p, new Vector2(-8f, 18f), new Vector2(10f, 0f), 6f);
        var lower = Segment(p, new Vector2(-8f, -18f), new Vector2(10f, 0f), 6f);
        return MathF.Max(upper, lower);
    }

    private static float Segment(Vector2 p, Vector2 a, Vector2 b, float r)
    {
        var ab = b - a;
        var t = Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f);
        return r - Vector2.Distance(p, a + ab * t);
    }
}
