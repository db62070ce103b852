/*
 * Runs tables of input and expected result through the nickname check and the level formula,
 * neither of which needs a host or a store here.
 */
using Rally.Game.Profile;

namespace Rally.Game.Tests.Profile;

public class NickNameAndLevelTests
{
    /// <summary>
    /// Sixteen characters pass and seventeen do not. Outer spaces are removed, inner ones stay, and
    /// a name of spaces alone is refused like an empty one.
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
    [InlineData("Иван Ελλη Zoë", true, "Иван Ελλη Zoë")]
    [InlineData("Ђорђе Ωμέγα ŁŚ", true, "Ђорђе Ωμέγα ŁŚ")]
    [InlineData("Иван 李", false, "")]
    [InlineData("Ace 🎾", false, "")]
    public void ANickNameIsOneToSixteenVisibleCharactersOnOneLine(string typed, bool accepted, string stored)
    {
        Assert.Equal(accepted, NickNames.TryClean(typed, out var name, out var problem));
        // An accepted name comes with an empty problem. For a refused one only the problem is
        // checked, so the stored column has no effect in those rows.
        if (accepted) Assert.Equal((stored, ""), (name, problem));
        else Assert.NotEqual("", problem);
    }

    /// <summary>
    /// Positions start at 1 and count characters as seen: in the last row the e and its combining
    /// accent together are character 3.
    /// </summary>
    [Theory]
    [InlineData("Ana 李李 🎾", 5)]
    [InlineData("🎾", 1)]
    [InlineData("Zoe\u0301 Ω", 3)]
    public void The_reason_says_which_character_the_font_cannot_draw(string typed, int position)
    {
        Assert.False(NickNames.TryClean(typed, out _, out var problem));
        Assert.Contains($"character {position}:", problem);
    }

    /// <summary>
    /// Level 2 takes 1 win, level 3 two more (3 in all), level 4 three more (6), up to level 10 at
    /// 1 + 2 + ... + 9 = 45. Higher totals stay at 10 and negative ones at 1.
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
