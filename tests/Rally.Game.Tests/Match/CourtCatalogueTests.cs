/*
 * Covers CourtCatalogue: drawing an ordinary court, looking courts up by scene name, and refusing
 * unusable lists or a host that has none registered. Numbered builds lists in which index 0 is the
 * plain "Game scene" and the bonus court can sit anywhere after it. Courts are identified by their
 * index in the list throughout.
 */
using Rally.Engine;
using Rally.Game.Match;

namespace Rally.Game.Tests.Match;

/// <summary>The courts the game asks after: the random draw between matches, and the lists it refuses.</summary>
public sealed class CourtCatalogueTests
{
    /// <summary>"Game scene" and <paramref name="count"/> numbered courts, the one at <paramref name="bonus"/> the bonus match (0: none).</summary>
    internal static CourtCatalogue Numbered(int count, int bonus) =>
        new(Enumerable.Range(0, count + 1).Select(i => new Court(i == 0 ? "Game scene" : $"Game scene {i}", $"Rival {i}", Bonus: i == bonus && i > 0)));

    /// <summary>
    /// Index 0 is missing from every expected set, as is the bonus: 6 numbered courts with the
    /// bonus at 3 leave 1, 2, 4, 5 and 6.
    /// </summary>
    [Theory]
    [InlineData(6, 6, new[] { 1, 2, 3, 4, 5 })]
    [InlineData(6, 1, new[] { 2, 3, 4, 5, 6 })]
    [InlineData(6, 3, new[] { 1, 2, 4, 5, 6 })]
    [InlineData(3, 0, new[] { 1, 2, 3 })]
    public void Draws_cover_the_ordinary_courts_and_skip_the_bonus(int count, int bonus, int[] ordinary)
    {
        var random = new GameRandom(3);
        var courts = Numbered(count, bonus);

        // With at most five courts to hit, 400 draws make a missed one practically impossible, and
        // the fixed seed keeps the run repeatable.
        var drawn = Enumerable.Range(0, 400).Select(_ => courts.DrawOrdinary(random)).Distinct().Order();

        Assert.Equal(ordinary, drawn);
    }

    [Fact]
    public void A_scene_is_a_match_only_when_listed_and_has_its_own_rival()
    {
        var courts = Numbered(2, 2);

        Assert.Equal("Rival 1", courts.Find("Game scene 1")?.Rival);
        Assert.Equal(2, courts.Bonus);
        Assert.Equal((1, -1), (courts.IndexOf("Game scene 1"), courts.IndexOf("Game scene 3")));
        Assert.False(courts.IsMatchScene("Game scene 3"));
        // Scene names are matched by exact case.
        Assert.False(courts.IsMatchScene("game scene 1"));
    }

    /// <summary>
    /// A trailing * marks the bonus court. Refused are an empty list, a name used twice, a bonus in
    /// first place and two bonuses. The cast to object keeps the array as one argument; without it,
    /// its strings would be spread out as separate arguments.
    /// </summary>
    [Theory]
    [InlineData((object)new string[0])]
    [InlineData((object)new[] { "A", "A" })]
    [InlineData((object)new[] { "A*", "B" })]
    [InlineData((object)new[] { "A", "B*", "C*" })]
    public void A_list_that_cannot_be_played_is_refused(string[] scenes)
    {
        var courts = scenes.Select(s => new Court(s.TrimEnd('*'), "Rival", Bonus: s.EndsWith('*')));

        Assert.Throws<ArgumentException>(() => new CourtCatalogue(courts));
    }

    [Fact]
    public void A_game_without_courts_says_so()
    {
        using var host = new EngineHost(new EngineOptions { LogToConsole = false });
        using var hostEntered = host.Enter();

        // Nothing was registered on this host, and the message must name the call that puts it
        // right.
        var e = Assert.Throws<InvalidOperationException>(() => CourtCatalogue.Of(host));
        Assert.Contains("CourtCatalogue.Register", e.Message);
    }
}
