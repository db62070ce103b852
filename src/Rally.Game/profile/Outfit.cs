using Rally.Engine;

namespace Rally.Game.Profile;

/// <summary>
/// One character's look: which hat and hair variant, glasses, the female variant with its skirt, and the
/// materials of skin, hat, shirt, trousers, shoes, racket and hair. Registered as "Player_" + number.
/// </summary>
public sealed class Outfit
{
    public const string PathPrefix = "Player_";

    public int hatType;
    public bool glasses;
    public bool female;
    public int hairType;
    public Material? skin;
    public Material? hatMat;
    public Material? shirt;
    public Material? pants;
    public Material? shoes;
    public Material? racket;
    public Material? hair;

    public static string PathOf(int number) => PathPrefix + number.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>How many outfits are registered: "Player_0", "Player_1", ... up to the first gap.</summary>
    public static int Count(Resources resources)
    {
        var n = 0;
        while (resources.Load<Outfit>(PathOf(n)) != null) n++;
        return n;
    }

    /// <summary>
    /// The outfit an outfit index stands for. Indices run past the number of outfits (opponent counters,
    /// bracket draws up to 199), so they wrap around the list; null when no outfit is registered.
    /// </summary>
    public static Outfit? ForIndex(Resources resources, int index)
    {
        var count = Count(resources);
        if (count == 0) return null;
        return resources.Load<Outfit>(PathOf(Wrap(index, count)));
    }

    /// <summary>
    /// The outfit number a rival's index stands for: the index steps through every outfit but the user's, so the
    /// opponent never looks like the user and successive opponents take turns in the others. With fewer than two
    /// outfits there is nothing to choose from and the index is returned as it is.
    /// </summary>
    public static int RivalNumber(Resources resources, int index, int userIndex)
    {
        var count = Count(resources);
        if (count < 2) return index;
        var user = Wrap(userIndex, count);
        var other = Wrap(index, count - 1);
        return other < user ? other : other + 1;
    }

    private static int Wrap(int index, int count) => (index % count + count) % count;
}
