/*
 * Draws each icon by chaining SpritePainter.Paint calls, every call laying one shape over those
 * before it, so the order of calls decides what shows where colours differ. Coordinates are in a
 * 128-unit square with y down, and Icon scales that square to the requested size. Nothing is kept
 * between calls: asking for an icon paints it again, so callers should hold on to the sprite.
 * Colours are baked into the pixels, in Trophy as well as in the currency icons.
 */
using System.Numerics;

namespace Rally.Engine;

/// <summary>
/// The game's small icons, drawn in code on a 128-unit square. Currency icons are coloured; the others are
/// white so an image's colour tints them.
/// </summary>
public static class SpriteIcons
{
    private static readonly Color Gold = Color.FromHex("#F6BE2C");
    private static readonly Color GoldDark = Color.FromHex("#C8860E");
    private static readonly Color GoldLight = Color.FromHex("#FFE07A");
    private static readonly Color Outline = new(0.12f, 0.12f, 0.16f);

    /// <summary>
    /// The face is smaller and 4 units higher than the dark disc behind it, so the rim shows 2
    /// units at the top (4 to 6) and 10 at the bottom (114 to 124), which reads as thickness.
    /// </summary>
    public static Sprite Coin(int size = 128) => Icon(size, "Coin", p => p
        .Paint(Shapes.Circle(64, 64, 60), GoldDark)
        .Paint(Shapes.Circle(64, 60, 54), Gold)
        .Paint(Shapes.Ring(64, 60, 40, 6), GoldDark)
        .Paint(Shapes.Box(58, 36, 70, 84, 6), GoldLight));

    /// <summary>
    /// The darkest shape is the whole outline; the facets stop short of it and of each other (44 to
    /// 50), so it shows through as edges.
    /// </summary>
    public static Sprite Gem(int size = 128) => Icon(size, "Gem", p => p
        .Paint(Shapes.Polygon(new(40, 12), new(88, 12), new(116, 44), new(64, 118), new(12, 44)), Color.FromHex("#1E9E5A"))
        .Paint(Shapes.Polygon(new(44, 18), new(84, 18), new(104, 44), new(24, 44)), Color.FromHex("#5FE39A"))
        .Paint(Shapes.Polygon(new(30, 50), new(98, 50), new(64, 104)), Color.FromHex("#2FC172")));

    /// <summary>
    /// Built like the gem, with a glint whose 0.8 alpha lets a fifth of the facet beneath show
    /// through.
    /// </summary>
    public static Sprite Diamond(int size = 128) => Icon(size, "Diamond", p => p
        .Paint(Shapes.Polygon(new(34, 20), new(94, 20), new(120, 48), new(64, 116), new(8, 48)), Color.FromHex("#2B8FD6"))
        .Paint(Shapes.Polygon(new(38, 26), new(90, 26), new(110, 48), new(18, 48)), Color.FromHex("#9BE3FF"))
        .Paint(Shapes.Polygon(new(44, 54), new(84, 54), new(64, 100)), Color.FromHex("#5CC3F5"))
        .Paint(Shapes.Line(40, 30, 52, 42, 5), new Color(1, 1, 1, 0.8f)));

    /// <summary>
    /// Box and cone overlap from x 36 to 40 and are joined before growing, so they swell as one
    /// silhouette.
    /// </summary>
    public static Sprite Speaker(int size = 128) => Icon(size, "Speaker", p => p
        .Paint(Shapes.Grow(Shapes.Union(Shapes.Box(14, 46, 40, 82), Shapes.Polygon(new(36, 46), new(68, 20), new(68, 108), new(36, 82))), 3f), Color.White)
        .Paint(Shapes.Arc(70, 64, 22, 9, -50, 50), Color.White)
        .Paint(Shapes.Arc(70, 64, 42, 9, -50, 50), Color.White));

    /// <summary>A diagonal bar, laid over another icon to show it switched off.</summary>
    public static Sprite CrossedOut(int size = 128) => Icon(size, "CrossedOut", p => p
        .Paint(Shapes.Line(18, 18, 110, 110, 18), Outline)
        .Paint(Shapes.Line(18, 18, 110, 110, 10), Color.White));

    /// <summary>
    /// Two bars 24 wide with a gap of 20, centred on x 64.
    /// </summary>
    public static Sprite Pause(int size = 128) => Icon(size, "Pause", p => p
        .Paint(Shapes.Box(30, 20, 54, 108, 6), Color.White)
        .Paint(Shapes.Box(74, 20, 98, 108, 6), Color.White));

    public static Sprite Play(int size = 128) => Icon(size, "Play", p => p
        .Paint(Shapes.Grow(Shapes.Polygon(new(38, 24), new(106, 64), new(38, 104)), 6f), Color.White));

    /// <summary>
    /// The door is cut down to 120, past the wall's end at 112, so its rounded lower corners fall
    /// outside and the opening meets the ground squarely.
    /// </summary>
    public static Sprite Home(int size = 128) => Icon(size, "Home", p => p
        .Paint(Shapes.Subtract(
            Shapes.Union(Shapes.Grow(Shapes.Polygon(new(64, 18), new(114, 62), new(14, 62)), 4f), Shapes.Box(28, 56, 100, 112, 4)),
            Shapes.Box(54, 78, 74, 120, 3)), Color.White));

    /// <summary>
    /// The arc sweeps 260 degrees, leaving 100 open for the arrow to read as a turn.
    /// </summary>
    public static Sprite Restart(int size = 128) => Icon(size, "Restart", p => p
        .Paint(Shapes.Arc(64, 66, 38, 14, -60, 200), Color.White)
        .Paint(Shapes.Grow(Shapes.Polygon(new(76, 10), new(112, 30), new(80, 52)), 3f), Color.White));

    public static Sprite Cart(int size = 128) => Icon(size, "Cart", p => p
        .Paint(Shapes.Line(8, 20, 28, 20, 10), Color.White)
        .Paint(Shapes.Line(28, 20, 40, 84, 10), Color.White)
        .Paint(Shapes.Grow(Shapes.Polygon(new(34, 34), new(118, 34), new(106, 76), new(42, 76)), 4f), Color.White)
        .Paint(Shapes.Line(40, 84, 104, 84, 10), Color.White)
        .Paint(Shapes.Circle(48, 104, 11), Color.White)
        .Paint(Shapes.Circle(98, 104, 11), Color.White));

    public static Sprite Star(int size = 128) => Icon(size, "Star", p => p
        .Paint(Shapes.Grow(Shapes.Polygon(Shapes.StarPoints(64, 68, 56, 24, 5)), 4f), Color.White));

    /// <summary>
    /// The cup's bowl has radius 34, matching half the box's width (30 to 98), so the sides run
    /// smoothly into the curve.
    /// </summary>
    public static Sprite Trophy(int size = 128) => Icon(size, "Trophy", p => p
        .Paint(Shapes.Ring(30, 42, 16, 8), Gold)
        .Paint(Shapes.Ring(98, 42, 16, 8), Gold)
        .Paint(Shapes.Union(Shapes.Box(30, 12, 98, 50, 4), Shapes.Circle(64, 50, 34)), Gold)
        .Paint(Shapes.Box(56, 80, 72, 100), GoldDark)
        .Paint(Shapes.Box(36, 98, 92, 116, 4), GoldDark)
        .Paint(Shapes.Box(44, 20, 54, 60, 5), GoldLight));

    public static Sprite Gear(int size = 128)
    {
        // Eight teeth and the disc that joins them.
        var teeth = new Sdf[9];
        // One tooth at the top is turned about the centre in steps of 45 degrees; its inner end,
        // 24 units out, lies under the disc of radius 42 but clear of the hole of radius 17.
        for (var i = 0; i < 8; i++) teeth[i] = Shapes.Rotate(Shapes.Box(54, 6, 74, 40, 4), 64, 64, i * 45f);
        teeth[8] = Shapes.Circle(64, 64, 42);
        return Icon(size, "Gear", p => p.Paint(Shapes.Subtract(Shapes.Union(teeth), Shapes.Circle(64, 64, 17)), Color.White));
    }

    /// <summary>A pointing hand (tutorial taps): white with a dark outline so it reads on any background.</summary>
    public static Sprite Hand(int size = 128)
    {
        // Fingers and palm become one distance function, so growing it gives a single outline with
        // no dark lines where the parts overlap.
        var hand = Shapes.Union(
            Shapes.Line(52, 16, 52, 70, 20),
            Shapes.Line(72, 52, 72, 72, 18),
            Shapes.Line(89, 56, 89, 76, 17),
            Shapes.Line(104, 62, 104, 82, 15),
            Shapes.Line(26, 70, 44, 92, 18),
            Shapes.Box(42, 60, 112, 118, 20));
        return Icon(size, "Hand", p => p.Paint(Shapes.Grow(hand, 5f), Outline).Paint(hand, Color.White));
    }

    /// <summary>
    /// At size 64 each pixel spans 2 units, so a radius of 60 comes out as 30 pixels.
    /// </summary>
    private static Sprite Icon(int size, string name, Func<SpritePainter, SpritePainter> draw) =>
        SpriteFactory.Make(draw(new SpritePainter(size, size, 128f)), name);
}
