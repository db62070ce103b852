/*
 * Plants one out-of-range value in an otherwise ordinary profile, lets a results screen run its
 * course, and checks the stored outcome together with the log. A second test covers the upper end
 * of the purse, where a prize has to stop instead of wrapping round.
 */
using Rally.Engine;

namespace Rally.Game.Tests.Profile;

/// <summary>
/// Out-of-range tournament values and purses met by a results screen: brought back into range with a warning
/// naming the key, never an error, and the tournament keeps moving.
/// </summary>
public sealed class StoredValueCheckTests
{
    /// <summary>
    /// Expected values show the range at work: match number 7 counts as 2, so a loss takes Match
    /// from 10 to 8, and -4 counts as 0, so a win gives 1. Money -500 counts as 0 and ends at 50.
    /// </summary>
    [Theory]
    [InlineData("Tournament", -1, true, "Tournament Match Number", 2)]
    [InlineData("Tournament", -1, false, "Tournament", -1)]
    [InlineData("Tournament Match Number", 7, false, "Match", 8)]
    [InlineData("Tournament Match Number", 7, true, "Tournament", 5)]
    [InlineData("Tournament Match Number", -4, true, "Tournament Match Number", 1)]
    [InlineData("Match", -3, false, "Match", 0)]
    [InlineData("Middle Layer Player Opponent", 99, true, "Tournament Match Number", 2)]
    [InlineData("Middle Layer Top Character", -5, true, "Tournament Match Number", 2)]
    [InlineData("Middle Layer Winner", 99, true, "Tournament Match Number", 2)]
    [InlineData("Money", -500, true, "Money", 50)]
    [InlineData("Gems", -1, true, "Gems", 5)]
    public void A_stored_value_out_of_range_is_brought_back_with_a_warning_and_no_error(string key, int stored, bool won, string checkedKey, int expected)
    {
        using var f = new ResultsFixture();
        f.Store.SetInt("Match", 10);
        f.Store.SetInt("Tournament", 4);
        f.Store.SetInt("Tournament Match Number", 1);
        // Written last so that it replaces the ordinary value of the same key.
        f.Store.SetInt(key, stored);
        f.Open(won);
        f.Frames(400);

        Assert.Equal(expected, f.Store.GetInt(checkedKey));
        Assert.Equal(0, f.Host.Log.ErrorCount);
        Assert.Contains(f.Host.Log.Lines, l => l.Level == LogLevel.Warning && l.Text.Contains($"'{key}'"));
        // The match number rows are left out because 7 counts as a third win, which shows the cup
        // and never releases the marker.
        if (won && key != "Tournament Match Number") Assert.True(f.Scene.moveIndicator);
    }

    [Fact]
    public void A_prize_that_would_pass_the_largest_purse_stops_there()
    {
        using var f = new ResultsFixture();
        f.Store.SetInt("Money", int.MaxValue - 10);
        f.Store.SetInt("Gems", int.MaxValue);
        // The prize of 50 would pass the limit by 40; unchecked int addition would turn negative.
        f.Open(won: true).Frames(2);
        Assert.Equal(int.MaxValue, f.Store.GetInt("Money"));
        Assert.Equal(int.MaxValue, f.Store.GetInt("Gems"));
    }
}
