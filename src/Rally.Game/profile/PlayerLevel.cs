namespace Rally.Game.Profile;

/// <summary>
/// The profile's level, 1 to 10, from the tournaments won: each level takes one tournament more than the
/// one before (1 for level 2, 2 more for level 3, ... 45 in all for level 10).
/// </summary>
public static class PlayerLevel
{
    public const int Max = 10;

    public static int FromTournamentsWon(int won)
    {
        var level = 1;
        while (level < Max && won >= WinsFor(level + 1)) level++;
        return level;
    }

    /// <summary>Tournaments won in all to reach a level: 0 for level 1, 1 for 2, 3 for 3, 6 for 4 ...</summary>
    public static int WinsFor(int level) => level * (level - 1) / 2;
}
