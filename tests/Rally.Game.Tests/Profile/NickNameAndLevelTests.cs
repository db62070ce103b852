using Rally.Game.Profile;

namespace Rally.Game.Tests.Profile;

public class NickNameAndLevelTests
{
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
        if (accepted) Assert.Equal((stored, ""), (name, problem));
        else Assert.NotEqual("", problem);
    }

    [Fact]
    public void A_refused_character_is_named_in_the_reason()
    {
        Assert.False(NickNames.TryClean("Ana 李李 🎾", out _, out var problem));
        Assert.Contains("李🎾", problem);
    }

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
