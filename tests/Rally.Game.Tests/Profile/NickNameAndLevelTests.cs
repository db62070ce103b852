/*
 * Checks two pure rules that need no EngineHost: which typed nicknames NickNames accepts and how
 * it trims them, and which level PlayerLevel gives for a number of tournaments won.
 */
using Rally.Game.Profile;

namespace Rally.Game.Tests.Profile;

public class NickNameAndLevelTests
{
    /// <summary>
    /// Length is measured after trimming and not in UTF-16 units: each ball emoji takes two chars,
    /// so sixteen of them make 32 and still pass.
    /// </summary>
    [Theory]
    [InlineData("Ace", true, "Ace")]
    [InlineData("  Ace Rivera  ", true, "Ace Rivera")]
    [InlineData("a", true, "a")]
    [InlineData("Sixteen chars ok", true, "Sixteen chars ok")]
    [InlineData("Seventeen chars!!", false, "")]
    [InlineData("", false, "")]
    [InlineData("    ", false, "")]
    [InlineData("two\nlines", false, "")]
    [InlineData("tab\there", false, "")]
    [InlineData("line\u2028sep", false, "")]
    [InlineData("🎾🎾🎾🎾🎾🎾🎾🎾🎾🎾🎾🎾🎾🎾🎾🎾", true, "🎾🎾🎾🎾🎾🎾🎾🎾🎾🎾🎾🎾🎾🎾🎾🎾")]
    public void ANickNameIsOneToSixteenVisibleCharactersOnOneLine(string typed, bool accepted, string stored)
    {
        Assert.Equal(accepted, NickNames.TryClean(typed, out var name, out var problem));
        if (accepted) Assert.Equal((stored, ""), (name, problem));
        else Assert.NotEqual("", problem);
    }

    /// <summary>
    /// Level n begins at n(n-1)/2 wins: level 4 at 6, level 10 at 45. Level 10 is the highest, and
    /// negative counts give level 1.
    /// </summary>
    [Theory]
    [InlineData(-4, 1)]
    [InlineData(0, 1)]
    [InlineData(1, 2)]
    [InlineData(2, 2)]
    [InlineData(3, 3)]
    [InlineData(5, 3)]
    [InlineData(6, 4)]
    [InlineData(44, 9)]
    [InlineData(45, 10)]
    [InlineData(1000, 10)]
    public void EachLevelTakesOneTournamentMoreThanTheLast(int won, int level) => Assert.Equal(level, PlayerLevel.FromTournamentsWon(won));
}
