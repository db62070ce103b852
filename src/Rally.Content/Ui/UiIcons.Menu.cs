/*
 * Adds the menu's icons to the set, using the same grid, the same Icon wrapper and the same
 * distance helpers as the rest of the class. The lambdas read Middle only when an icon is first
 * drawn, so the order in which the static fields of the partial class are initialised does not
 * matter.
 */
using System.Numerics;
using Rally.Engine;

namespace Rally.Content.Ui;

/// <summary>The main menu's icons: its windows (settings, daily reward, store, profile, exit) and the game modes.</summary>
public static partial class UiIcons
{
    /// <summary>
    /// The teeth start at radius 14, inside the disc of 19, so they merge with it; the hole is cut
    /// last, through everything.
    /// </summary>
    private static readonly Lazy<Sprite> gear = Icon("Gear", p => Cut(Max(Circle(p, Middle, 19), Teeth(p, 8, 14, 27, 5.5f)), Circle(p, Middle, 8)));
    /// <summary>
    /// The ribbon is a gap 5 wide cut through box and lid. The two rings of the bow are joined on
    /// afterwards, or the gap would slice them too.
    /// </summary>
    private static readonly Lazy<Sprite> gift = Icon("Gift", p => Max(
        Cut(Max(Box(p, 32, 23, 19, 14), Box(p, 32, 42, 23, 5)), Box(p, 32, 30, 2.5f, 24)),
        Max(Ring(p, new(25, 53), 5, 2.2f), Ring(p, new(39, 53), 5, 2.2f))));
    /// <summary>
    /// The head ends at y 34 and the shoulders peak at 30.4, which leaves a thin gap for the neck.
    /// </summary>
    private static readonly Lazy<Sprite> person = Icon("Person", p => Max(Circle(p, new(32, 45), 11), Bust(p, 32, 22)));
    private static readonly Lazy<Sprite> people = Icon("People", p => Max(
        Max(Circle(p, new(21, 44), 8.5f), Bust(p, 21, 17)), Max(Circle(p, new(43, 44), 8.5f), Bust(p, 43, 17))));
    /// <summary>
    /// The handle is the part of a ring above y 40, just under the bag's top edge at 41, so the two
    /// overlap without a seam.
    /// </summary>
    private static readonly Lazy<Sprite> bag = Icon("Bag", p => Max(Box(p, 32, 24, 21, 17),
        p.Y > 40 ? Ring(p, new(32, 41), 10, 3.2f) : -10f));
    private static readonly Lazy<Sprite> modes = Icon("Modes", p => Max(Max(Box(p, 20, 44, 9, 9), Box(p, 44, 44, 9, 9)),
        Max(Box(p, 20, 20, 9, 9), Box(p, 44, 20, 9, 9))));
    /// <summary>
    /// The range runs past 360 so that the gap falls at the top: it is open from 55 to 125 degrees,
    /// where the upright bar passes.
    /// </summary>
    private static readonly Lazy<Sprite> power = Icon("Power", p => Max(Arc(p, Middle, 20, 3.8f, 125, 415),
        Segment(p, new(32, 32), new(32, 56), 3.8f)));
    private static readonly Lazy<Sprite> flag = Icon("Flag", p => Max(Segment(p, new(17, 8), new(17, 56), 3.2f),
        Polygon(p, new(17, 56), new(52, 45), new(17, 33))));
    private static readonly Lazy<Sprite> pencil = Icon("Pencil", p => Max(Segment(p, new(20, 20), new(46, 46), 6),
        Triangle(p, new(10, 10), new(22, 14), new(14, 22))));

    public static Sprite Gear => gear.Value;
    public static Sprite Gift => gift.Value;
    public static Sprite Person => person.Value;
    public static Sprite People => people.Value;
    public static Sprite Bag => bag.Value;
    public static Sprite Modes => modes.Value;
    public static Sprite Power => power.Value;
    public static Sprite Flag => flag.Value;
    public static Sprite Pencil => pencil.Value;

    /// <summary>Spokes of a gear: <paramref name="count"/> bars from radius <paramref name="from"/> to <paramref name="to"/>.</summary>
    private static float Teeth(Vector2 p, int count, float from, float to, float half)
    {
        // Starts well outside any shape, so the first tooth replaces it near the gear.
        var best = -10f;
        for (var i = 0; i < count; i++)
        {
            // Eight teeth stand 45 degrees apart, the first pointing right.
            var a = i * MathF.PI * 2f / count;
            var dir = new Vector2(MathF.Cos(a), MathF.Sin(a));
            best = Max(best, Segment(p, Middle + dir * from, Middle + dir * to, half));
        }
        return best;
    }

    /// <summary>Shoulders and chest: the top of a disc below a head, cut flat at the bottom.</summary>
    private static float Bust(Vector2 p, float cx, float radius) =>
        MathF.Min(Circle(p, new(cx, 4 + radius * 0.2f), radius), MathF.Min(p.Y - 6f, 31f - p.Y));
}
