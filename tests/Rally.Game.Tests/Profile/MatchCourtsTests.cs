/*
 * Draws many courts from MatchCourts with a seeded GameRandom and compares the distinct results
 * with the courts expected for a given count and bonus number.
 */
using Rally.Engine;
using Rally.Game.Profile;

namespace Rally.Game.Tests.Profile;

/// <summary>The random draw between matches: every ordinary court, never the bonus match.</summary>
public sealed class MatchCourtsTests
{
    [Theory]
    [InlineData(6, 6, new[] { 1, 2, 3, 4, 5 })]
    [InlineData(6, 1, new[] { 2, 3, 4, 5, 6 })]
    [InlineData(6, 3, new[] { 1, 2, 4, 5, 6 })]
    [InlineData(3, 0, new[] { 1, 2, 3 })]
    public void Draws_cover_the_ordinary_courts_and_skip_the_bonus(int count, int bonus, int[] ordinary)
    {
        var random = new GameRandom(3);
        var courts = new MatchCourts("Game scene", count, bonus);

        // With at most five courts, 400 draws leave practically no chance of missing one, and the
        // fixed seed repeats the same draws each run. A bonus of 0 matches no court, so all three
        // remain.
        var drawn = Enumerable.Range(0, 400).Select(_ => courts.DrawOrdinary(random)).Distinct().Order();

        Assert.Equal(ordinary, drawn);
    }
}
