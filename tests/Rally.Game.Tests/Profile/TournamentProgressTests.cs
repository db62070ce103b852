/*
 * Opens one results screen per test and checks what it leaves in the store, on the labels and in
 * the scene. Each test builds its own ResultsFixture, seeds the store before Open, steps a frame
 * or two and then reads the results. Open takes true for a win, false for a loss and null for no
 * match record. Seeding has to come first, because the expected totals are counted from the seeded
 * values.
 */
using Rally.Game.Profile;

namespace Rally.Game.Tests.Profile;

/// <summary>What one results screen does to the stored tournament, the purse and the look of the scene.</summary>
/// <remarks>The currency notifications are process-wide, so these run while no other test pays.</remarks>
public sealed class TournamentProgressTests
{
    /// <summary>
    /// Three wins make a tournament: the number goes 0, 1, 2, and the win at 2 puts it back to 0
    /// and adds one to Tournament. A loss also resets the number and takes the wins so far off
    /// Match, so a loss at 2 turns Match 10 into 8, and a loss at 0 costs nothing.
    /// </summary>
    [Theory]
    [InlineData(0, true, 1, 1, 0)]
    [InlineData(1, true, 1, 2, 0)]
    [InlineData(2, true, 1, 0, 1)]
    [InlineData(0, false, 0, 0, 0)]
    [InlineData(1, false, -1, 0, 0)]
    [InlineData(2, false, -2, 0, 0)]
    public void One_result_moves_the_tournament_by_the_table(int numberBefore, bool won, int matchChange, int numberAfter, int tournamentChange)
    {
        using var f = new ResultsFixture();
        f.Store.SetInt("Match", 10);
        f.Store.SetInt("Tournament", 4);
        f.Store.SetInt("Tournament Match Number", numberBefore);
        f.Store.SetInt("Money", 7);
        f.Store.SetInt("Gems", 2);
        f.Open(won).Frames(2);

        Assert.Equal(10 + matchChange, f.Store.GetInt("Match"));
        Assert.Equal(numberAfter, f.Store.GetInt("Tournament Match Number"));
        Assert.Equal(4 + tournamentChange, f.Store.GetInt("Tournament"));
        // A won tournament pays its own prize on top of the match's.
        var prize = tournamentChange == 1 ? TournamentPrize.For(4).Coins : 0;
        // The prize is looked up with 4, the tournament stored before the win, although the store
        // holds 5 by now. A loss leaves the 7 coins alone.
        Assert.Equal(won ? 7 + DanceScene.WinCoins + prize : 7, f.Store.GetInt("Money"));
        Assert.Equal(won ? 7 : 2, f.Store.GetInt("Gems"));
        Assert.Equal(tournamentChange == 1, f.Scene.wonTournament);
    }

    [Fact]
    public void Each_win_raises_the_money_and_gems_notifications_with_the_new_totals()
    {
        // Gems are not seeded, so they count from 0 to 5, and 100 coins become 150. The match
        // number is 0 as well, so no tournament prize is mixed in.
        using var f = new ResultsFixture();
        f.Store.SetInt("Money", 100);
        var seen = new List<string>();
        Action<int> money = v => seen.Add($"money {v}"), gems = v => seen.Add($"gems {v}");
        PlayerProfile.Watch(StoredKeys.Money, money);
        PlayerProfile.Watch(StoredKeys.Gems, gems);
        // The handlers come off even if opening the screen throws, or they would go on listening
        // during later tests. Unwatch is given the same delegates as Watch, which is why they are
        // kept in locals.
        try { f.Open(true).Frames(2); }
        finally
        {
            PlayerProfile.Unwatch(StoredKeys.Money, money);
            PlayerProfile.Unwatch(StoredKeys.Gems, gems);
        }
        // Comparing the whole list also fixes the order, money before gems, and that each
        // notification is raised once.
        Assert.Equal(["money 150", "gems 5"], seen);
    }

    [Theory]
    [InlineData(true, "Winner")]
    [InlineData(false, "Keep trying!")]
    public void The_record_is_read_shown_and_destroyed_and_the_scene_takes_the_outcome_look(bool won, string headline)
    {
        using var f = new ResultsFixture();
        f.Open(won, won ? "3 - 1" : "0 - 3").Frames(2);

        Assert.Equal(won, f.Scene.won);
        Assert.Equal(won ? "3 - 1" : "0 - 3", f.Scene.score!.Text);
        // Inactive objects are searched too, so a record that was only switched off would fail
        // here.
        Assert.Null(f.Host.Scenes.FindObjectOfType<Rally.Game.Match.MatchInfo>(includeInactive: true));
        Assert.Equal(headline, f.Scene.title!.Text);
        Assert.Equal(won, f.Scene.titleAnim!.GetBool(ResultsTitleParameters.Won));
        var fog = won ? ResultsFixture.WinFog : ResultsFixture.LoseFog;
        Assert.Equal(fog, f.Host.Rendering.Environment.FogColor);
        Assert.Same(won ? f.WinMat : f.LoseMat, f.Dressing.SharedMaterial);
        // Both sources are checked, so a screen that plays the two sounds together fails.
        Assert.True((won ? f.Scene.winAudio : f.Scene.loseAudio)!.IsPlaying);
        Assert.False((won ? f.Scene.loseAudio : f.Scene.winAudio)!.IsPlaying);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Only_the_winner_dances(bool won)
    {
        using var f = new ResultsFixture();
        f.Open(won).Frames(2);
        var winner = won ? f.Scene.player! : f.Scene.opponent!;
        var loser = won ? f.Scene.opponent! : f.Scene.player!;
        // The dance is picked at random, so a range is checked; the loser's 0 means that no dance
        // was set.
        Assert.InRange(winner.GetInteger("Type"), 1, 7);
        Assert.Equal(0, loser.GetInteger("Type"));
    }

    [Fact]
    public void Without_a_record_the_screen_plays_a_win_with_the_authored_score()
    {
        using var f = new ResultsFixture();
        // With no record the win still counts in full: the match number goes from 0 to 1 and the
        // purse from 0 to 50.
        f.Open(won: null).Frames(2);
        Assert.True(f.Scene.won);
        Assert.Equal(ResultsFixture.AuthoredScore, f.Scene.score!.Text);
        Assert.Equal("Winner", f.Scene.title!.Text);
        Assert.Equal(1, f.Store.GetInt("Tournament Match Number"));
        Assert.Equal(50, f.Store.GetInt("Money"));
    }

    /// <summary>
    /// The number on the label is the stored count plus one, while the names repeat after four: 5
    /// gives entry 1 and 11 gives entry 3.
    /// </summary>
    [Theory]
    [InlineData(0, 0, "Tournament #1")]
    [InlineData(1, 1, "Tournament #2")]
    [InlineData(5, 1, "Tournament #6")]
    [InlineData(11, 3, "Tournament #12")]
    public void The_tournament_title_and_colour_take_turns_as_tournaments_are_won(int tournament, int entry, string small)
    {
        using var f = new ResultsFixture();
        f.Store.SetInt("Tournament", tournament);
        // This is the first win of its tournament, so Tournament is not advanced and the title
        // still belongs to the seeded value.
        f.Open(true).Frames(2);
        var name = f.Scene.tournamentNames[entry];
        Assert.Equal(name.name, f.Scene.tournamentTitle!.Text);
        Assert.Equal(name.textColor, f.Scene.tournamentTitle.Color);
        Assert.Equal(name.textColor with { A = 0.5f }, f.Scene.tournamentTitle.ShadowColor);
        Assert.Equal(small, f.Scene.tournamentSmallLabel!.Text);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(2, 2)]
    [InlineData(4, 1)]
    public void The_cup_on_show_takes_turns_as_tournaments_are_won(int tournament, int shown)
    {
        using var f = new ResultsFixture();
        f.Store.SetInt("Tournament", tournament);
        f.Open(true).Frames(1);
        // The expected row has one true in three, so exactly one cup may be active. Tournament 4
        // wraps round the three cups to index 1, giving false, true, false.
        Assert.Equal(Enumerable.Range(0, 3).Select(i => i == shown), f.Cup.cups.Select(c => c.ActiveSelf));
    }
}
