/*
 * Draws four trophies from flat interface shapes, each in its own full-size layer over the same
 * holder. Build makes a layer per cup through Piece and passes it to that cup's method, which
 * stacks its shapes and returns the layer's object; Bowl and Plinth draw the parts that cups
 * share. Shapes added later lie over earlier ones, so the order of calls within a cup is part of
 * the picture.
 */
using System.Numerics;
using Rally.Content.Ui;
using Rally.Engine;

namespace Rally.Content.Results;

/// <summary>
/// The cups a tournament can be won for, drawn from interface shapes inside a 360x420 holder: a two-handled
/// gold cup, a silver plate, a crystal star and a ruby goblet.
/// </summary>
public static class TrophyArt
{
    private static readonly Color Wood = new(0.36f, 0.20f, 0.10f);
    private static readonly Color Shine = new(1f, 1f, 1f, 0.35f);

    /// <summary>
    /// The array's order is gold, silver, crystal, ruby, and an index into it depends on that
    /// order. The layers overlap and none is switched off here, so choosing the one to show is left
    /// to the user of the array.
    /// </summary>
    public static SceneObject[] Build(Transform holder) =>
    [
        GoldCup(Piece("Gold cup", holder)),
        SilverPlate(Piece("Silver plate", holder)),
        CrystalStar(Piece("Crystal star", holder)),
        RubyGoblet(Piece("Ruby goblet", holder)),
    ];

    private static SceneObject GoldCup(Transform t)
    {
        var gold = new Color(1f, 0.78f, 0.20f);
        var deep = new Color(0.85f, 0.58f, 0.10f);
        // The handles come before the bowl so that it hides their inner halves: each ring spans x
        // 58 to 178, and the bowl reaches 120.
        UiKit.Image("Handle L", t, UiSprites.Ring, UiKit.Center, new Vector2(-118, 110), new Vector2(120), deep);
        UiKit.Image("Handle R", t, UiSprites.Ring, UiKit.Center, new Vector2(118, 110), new Vector2(120), deep);
        Bowl(t, gold, new Vector2(0, 100), 240f);
        UiKit.Image("Rim", t, UiSprites.Pill, UiKit.Center, new Vector2(0, 222), new Vector2(272, 28), new Color(1f, 0.9f, 0.5f));
        UiKit.Image("Shine", t, UiSprites.Pill, UiKit.Center, new Vector2(-62, 130), new Vector2(24, 110), Shine);
        UiKit.Image("Stem", t, UiSprites.Block, UiKit.Center, new Vector2(0, -52), new Vector2(40, 80), deep);
        UiKit.Image("Knot", t, UiSprites.Circle, UiKit.Center, new Vector2(0, -30), new Vector2(62), gold);
        Plinth(t, gold);
        return t.SceneObject;
    }

    private static SceneObject SilverPlate(Transform t)
    {
        var silver = new Color(0.86f, 0.88f, 0.94f);
        UiKit.Image("Stand", t, UiSprites.Block, UiKit.Center, new Vector2(0, -100), new Vector2(34, 110), new Color(0.6f, 0.63f, 0.7f));
        // Plate, groove, centre and star share the point (0, 70) and shrink from 330 to 130, so
        // each must follow the larger one or be covered by it.
        UiKit.Image("Plate", t, UiSprites.Circle, UiKit.Center, new Vector2(0, 70), new Vector2(330), silver);
        UiKit.Image("Groove", t, UiSprites.Ring, UiKit.Center, new Vector2(0, 70), new Vector2(290), new Color(0.62f, 0.66f, 0.76f));
        UiKit.Image("Centre", t, UiSprites.Circle, UiKit.Center, new Vector2(0, 70), new Vector2(190), new Color(0.95f, 0.96f, 1f));
        UiKit.Icon("Star", t, UiIcons.Star, UiKit.Center, new Vector2(0, 70), 130, new Color(0.55f, 0.60f, 0.72f));
        UiKit.Image("Shine", t, UiSprites.Pill, UiKit.Center, new Vector2(-95, 140), new Vector2(22, 90), Shine);
        Plinth(t, silver);
        return t.SceneObject;
    }

    private static SceneObject CrystalStar(Transform t)
    {
        var ice = new Color(0.55f, 0.92f, 1f);
        // The column ends at y 0, behind the star's lower part, and its foot at -120 goes under
        // the plinth, whose top is at -112.
        UiKit.Image("Column", t, UiSprites.Block, UiKit.Center, new Vector2(0, -60), new Vector2(64, 120), new Color(0.55f, 0.85f, 1f, 0.75f));
        UiKit.Icon("Star", t, UiIcons.Star, UiKit.Center, new Vector2(0, 100), 320, ice);
        UiKit.Icon("Core", t, UiIcons.Star, UiKit.Center, new Vector2(0, 100), 170, new Color(1f, 1f, 1f, 0.6f));
        Plinth(t, ice);
        return t.SceneObject;
    }

    private static SceneObject RubyGoblet(Transform t)
    {
        var ruby = new Color(0.88f, 0.16f, 0.30f);
        Bowl(t, ruby, new Vector2(0, 120), 200f);
        UiKit.Image("Rim", t, UiSprites.Pill, UiKit.Center, new Vector2(0, 222), new Vector2(226, 26), new Color(1f, 0.84f, 0.35f));
        UiKit.Icon("Gem", t, UiIcons.Diamond, UiKit.Center, new Vector2(0, 120), 96, new Color(1f, 0.85f, 0.9f));
        UiKit.Image("Shine", t, UiSprites.Pill, UiKit.Center, new Vector2(-52, 150), new Vector2(20, 80), Shine);
        UiKit.Image("Stem", t, UiSprites.Block, UiKit.Center, new Vector2(0, -30), new Vector2(30, 130), new Color(1f, 0.78f, 0.3f));
        Plinth(t, new Color(1f, 0.84f, 0.35f));
        return t.SceneObject;
    }

    /// <summary>A cup's bowl: round below, straight-sided above.</summary>
    private static void Bowl(Transform t, Color colour, Vector2 centre, float width)
    {
        // The block starts at the circle's middle and rises 0.54 of the width, squaring off the
        // upper half. For the gold cup, width 240 around y 100, it runs from 100 to about 230, and
        // the rim, 208 to 236, hides its flat top. Move or resize a bowl and its rim must be
        // placed anew.
        UiKit.Image("Bowl", t, UiSprites.Circle, UiKit.Center, centre, new Vector2(width), colour);
        UiKit.Image("Bowl top", t, UiSprites.Block, UiKit.Center, centre + new Vector2(0, width * 0.27f), new Vector2(width * 0.96f, width * 0.54f), colour);
    }

    /// <summary>The wooden plinth with its little plate.</summary>
    private static void Plinth(Transform t, Color plate)
    {
        // The fixed height keeps all four cups on the same base line. Cups call this last, so the
        // wood covers the foot of whatever stands in it.
        UiKit.Panel("Plinth", t, UiKit.Center, new Vector2(0, -145), new Vector2(220, 66), Wood);
        UiKit.Panel("Plate", t, UiKit.Center, new Vector2(0, -145), new Vector2(120, 30), plate);
    }

    private static Transform Piece(string name, Transform holder) => UiKit.Fill(name, holder).Transform;
}
