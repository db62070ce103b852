using System.Numerics;
using Rally.Content.Ui;
using Rally.Engine;

namespace Rally.Content.Rewards;

/// <summary>
/// The calendar's prize pictures, one per day: the game's white icons laid over each other in their
/// currency's colour, each with a dark edge under it, so a bigger prize shows as a bigger pile.
/// </summary>
public static class RewardIcons
{
    private const int Size = 96;

    private readonly record struct Layer(Sprite Icon, Color Tint, float X, float Y, float Scale);

    private static readonly Lazy<Sprite> coin = Compose("Coin", new Layer(UiIcons.Coin, UiPalette.Coin, 0, 0, 0.84f));
    private static readonly Lazy<Sprite> coinStack = Compose("Coin stack",
        new Layer(UiIcons.Coin, UiPalette.Coin, -13, 11, 0.66f), new Layer(UiIcons.Coin, UiPalette.Coin, 13, -11, 0.66f));
    private static readonly Lazy<Sprite> coinPile = Compose("Coin pile",
        new Layer(UiIcons.Coin, UiPalette.Coin, -20, -15, 0.56f), new Layer(UiIcons.Coin, UiPalette.Coin, 20, -15, 0.56f),
        new Layer(UiIcons.Coin, UiPalette.Coin, 0, 17, 0.56f));
    private static readonly Lazy<Sprite> gem = Compose("Gem", new Layer(UiIcons.Gem, UiPalette.Gem, 0, 0, 0.86f));
    private static readonly Lazy<Sprite> gemPair = Compose("Gem pair",
        new Layer(UiIcons.Gem, UiPalette.Gem, -14, -9, 0.62f), new Layer(UiIcons.Gem, UiPalette.Gem, 14, 9, 0.62f),
        new Layer(UiIcons.Star, UiPalette.Text, -26, 26, 0.3f));
    private static readonly Lazy<Sprite> diamond = Compose("Diamond", new Layer(UiIcons.Diamond, UiPalette.Diamond, 0, 0, 0.9f));
    private static readonly Lazy<Sprite> newPlayer = Compose("New player",
        new Layer(UiIcons.Shirt, UiPalette.Player, -4, -4, 0.84f), new Layer(UiIcons.Star, UiPalette.Gold, 24, 24, 0.4f));

    public static Sprite Coin => coin.Value;
    public static Sprite CoinStack => coinStack.Value;
    public static Sprite CoinPile => coinPile.Value;
    public static Sprite Gem => gem.Value;
    public static Sprite GemPair => gemPair.Value;
    public static Sprite Diamond => diamond.Value;
    public static Sprite NewPlayer => newPlayer.Value;

    private static Lazy<Sprite> Compose(string name, params Layer[] layers) => new(() =>
    {
        var edge = UiPalette.Outline;
        var texture = Texture2D.Make("Reward " + name, Size, Size, (x, y) =>
        {
            var result = Color.Clear;
            foreach (var layer in layers)
            {
                // The edge: the icon's shape grown by a few pixels, drawn first in the dark outline colour.
                var grown = 0f;
                for (var i = 0; i < 8; i++)
                {
                    var a = i * MathF.PI / 4f;
                    grown = MathF.Max(grown, Coverage(layer, x + 3f * MathF.Cos(a), y + 3f * MathF.Sin(a)));
                }
                result = Over(result, edge with { A = grown });
                var inside = Coverage(layer, x, y);
                // Lighter at the top, a touch darker below, so the flat icon reads as a rounded piece.
                var shade = 1.08f - 0.22f * y / Size;
                result = Over(result, new Color(layer.Tint.R * shade, layer.Tint.G * shade, layer.Tint.B * shade, inside));
            }
            return result;
        });
        return new Sprite(texture) { Name = "Reward " + name };
    });

    /// <summary>How much of the pixel at (x, y) the layer's icon covers, sampled between the icon's pixels.</summary>
    private static float Coverage(Layer layer, float x, float y)
    {
        var icon = layer.Icon.Texture;
        var scale = Size / (float)icon.Width * layer.Scale;
        var u = (x - Size / 2f - layer.X) / scale + icon.Width / 2f - 0.5f;
        var v = (y - Size / 2f + layer.Y) / scale + icon.Height / 2f - 0.5f;
        var x0 = (int)MathF.Floor(u);
        var y0 = (int)MathF.Floor(v);
        var fx = u - x0;
        var fy = v - y0;
        float At(int px, int py) => px < 0 || py < 0 || px >= icon.Width || py >= icon.Height ? 0f : icon.GetPixel(px, py).A;
        var top = float.Lerp(At(x0, y0), At(x0 + 1, y0), fx);
        var bottom = float.Lerp(At(x0, y0 + 1), At(x0 + 1, y0 + 1), fx);
        return float.Lerp(top, bottom, fy);
    }

    private static Color Over(Color under, Color over)
    {
        var a = over.A + under.A * (1f - over.A);
        if (a <= 0f) return Color.Clear;
        Vector3 Mix(Vector3 o, Vector3 u) => (o * over.A + u * under.A * (1f - over.A)) / a;
        var c = Mix(new Vector3(over.R, over.G, over.B), new Vector3(under.R, under.G, under.B));
        return new Color(c.X, c.Y, c.Z, a);
    }
}
