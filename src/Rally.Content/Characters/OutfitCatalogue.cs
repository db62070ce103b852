using System.Collections.Immutable;
using Rally.Game.Profile;
using static Rally.Content.Characters.HumanoidBuilder;

namespace Rally.Content.Characters;

/// <summary>
/// The characters one can play: twelve outfits, "Player_0" ... "Player_11", each with its own shirt colour and
/// its own mix of hat, hair, glasses, skirt, skin, trousers, shoes, racket and hair colour.
/// </summary>
public static class OutfitCatalogue
{
    private readonly record struct Style(string Name, int Price, bool Female, int Hat, int Hair, bool Glasses);

    private const int NoHat = -1, Bald = -1;

    // The first four are free in the shop; the rest cost diamonds.
    private static readonly ImmutableArray<Style> Styles =
    [
        new("Max", 0, false, NoHat, HairShort, false),
        new("Lena", 0, true, HatHeadband, HairPonytail, false),
        new("Tom", 0, false, HatCap, HairShort, true),
        new("Sofia", 0, true, NoHat, HairLong, false),
        new("Igor", 20, false, HatBeanie, Bald, false),
        new("Mia", 25, true, HatBucket, HairLong, true),
        new("Kenji", 30, false, NoHat, HairSpiky, false),
        new("Chloe", 35, true, HatCap, HairPonytail, false),
        new("Diego", 40, false, HatHeadband, HairShort, true),
        new("Ava", 45, true, NoHat, HairBun, true),
        new("Oscar", 50, false, HatBucket, HairShort, false),
        new("Nora", 60, true, HatBeanie, HairLong, false),
    ];

    public static int Count => Styles.Length;

    /// <summary>The shop's catalogue, one entry per outfit, in outfit order.</summary>
    public static Character[] Characters() => Styles.Select(s => new Character { name = s.Name, price = s.Price }).ToArray();

    /// <summary>
    /// Outfit <paramref name="index"/>: its shirt is its own colour; the other colours step through their lists
    /// at strides that keep neighbours apart.
    /// </summary>
    public static Outfit Make(int index, CharacterMaterials m)
    {
        var s = Styles[index];
        return new Outfit
        {
            hatType = s.Hat,
            glasses = s.Glasses,
            female = s.Female,
            hairType = s.Hair,
            skin = Pick(m.Skin, index * 5),
            hatMat = Pick(m.Hats, index * 3 + 1),
            shirt = Pick(m.Shirts, index),
            pants = Pick(m.Pants, index * 3),
            shoes = Pick(m.Shoes, index * 5 + 1),
            racket = Pick(m.Rackets, index),
            hair = Pick(m.Hair, index * 4 + 1),
        };
    }

    private static T Pick<T>(T[] list, int step) => list[step % list.Length];
}
