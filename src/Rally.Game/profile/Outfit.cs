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
        var wrapped = (index % count + count) % count;
        return resources.Load<Outfit>(PathOf(wrapped));
    }
}
