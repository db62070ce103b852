/*
 * Opens the results screen through ResultsFixture and checks the tournament bracket, which lives
 * in the store as seven "Opponent n" slots plus the "Middle Layer" keys that say who advances.
 * Tests first write the store, then call Open with the match result and run frames, and finally
 * read back the store or the figures in the scene. A win with no tournament match behind it draws
 * a new bracket; otherwise the stored one must survive.
 */
using Rally.Engine;
using Rally.Game.Players;
using Rally.Game.Profile;

namespace Rally.Game.Tests.Profile;

/// <summary>The bracket drawn at a tournament's first win and the eight figures that stand for it.</summary>
public sealed class BracketTests
{
    private static int Slot(ResultsFixture f, int slot) => f.Store.GetInt("Opponent " + slot);

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    public void A_first_win_draws_a_bracket_whose_next_opponents_wear_the_coming_match_numbers(int seed)
    {
        using var f = new ResultsFixture(seed);
        f.Store.SetInt("Match", 20);
        f.Open(true).Frames(1);

        // Slot 1 is the present opponent, 2 or 3 the next one, 4 or 5 the top candidate and 6 or 7
        // the bottom one; winner 0 picks top and 1 picks bottom. With 3, 4, 7 and winner 1, slots
        // 1, 3 and 7 hold 20, 21 and 22, and the rest hold numbers from 0 to 199.
        var playerOpponent = f.Store.GetInt("Middle Layer Player Opponent");
        var top = f.Store.GetInt("Middle Layer Top Character");
        var bottom = f.Store.GetInt("Middle Layer Bottom Character");
        var winner = f.Store.GetInt("Middle Layer Winner");
        Assert.InRange(playerOpponent, 2, 3);
        Assert.InRange(top, 4, 5);
        Assert.InRange(bottom, 6, 7);
        Assert.InRange(winner, 0, 1);

        Assert.Equal(20, Slot(f, 1));
        Assert.Equal(21, Slot(f, playerOpponent));
        Assert.Equal(22, Slot(f, winner == 0 ? top : bottom));
        // The pair is 2 and 3, which add up to 5, so this yields the one not chosen.
        var other = 5 - playerOpponent;
        Assert.InRange(Slot(f, other), 0, 199);
        foreach (var slot in new[] { 4, 5, 6, 7 }.Where(s => s != (winner == 0 ? top : bottom)))
            Assert.InRange(Slot(f, slot), 0, 199);
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(2, true)]
    [InlineData(0, false)]
    public void The_bracket_is_kept_after_the_first_win_and_through_a_loss(int numberBefore, bool won)
    {
        using var f = new ResultsFixture();
        f.Store.SetInt("Tournament Match Number", numberBefore);
        // The values 301 to 307 lie outside the 0 to 199 that a draw hands out, so any redrawn
        // slot would show.
        for (var slot = 1; slot <= 7; slot++) f.Store.SetInt("Opponent " + slot, 300 + slot);
        f.Store.SetInt("Middle Layer Player Opponent", 3);
        f.Store.SetInt("Middle Layer Winner", 1);
        f.Open(won).Frames(2);

        Assert.Equal(Enumerable.Range(301, 7), Enumerable.Range(1, 7).Select(s => Slot(f, s)));
        Assert.Equal(3, f.Store.GetInt("Middle Layer Player Opponent"));
        Assert.Equal(1, f.Store.GetInt("Middle Layer Winner"));
    }

    [Fact]
    public void After_a_win_eight_idle_figures_stand_in_their_slots_each_dressed_by_its_slot_as_a_rival()
    {
        using var f = new ResultsFixture();
        // A number above 0 keeps the bracket from being redrawn, so the slots written here are the
        // ones that dress the figures.
        f.Store.SetInt("Tournament Match Number", 1);
        for (var slot = 1; slot <= 7; slot++) f.Store.SetInt("Opponent " + slot, slot);
        f.Open(true).Frames(2);

        var user = Assert.Single(f.Figures<Player>());
        var opponents = f.Figures<Opponent>();
        Assert.Equal(7, opponents.Length);
        Assert.Equal(f.Scene.characters[0].Position, user.Transform.Position);
        for (var slot = 1; slot <= 7; slot++)
        {
            Assert.Equal(f.Scene.characters[slot].Position, opponents[slot - 1].Transform.Position);
            // The user wears outfit 0, so rivals step through 1 and 2 only.
            Assert.Equal(1 + (slot % (f.Outfits.Length - 1)), f.OutfitOf(opponents[slot - 1]));
        }
        // The figures are full characters with their behaviour switched off, so they only stand
        // and play the idle controller.
        Assert.False(user.GetComponent<Player>()!.Enabled);
        Assert.All(opponents, o => Assert.False(o.GetComponent<Opponent>()!.Enabled));
        Assert.All(opponents.Append(user), o => Assert.Same(f.Idle, o.GetComponent<Animator>()!.Controller));
    }

    [Fact]
    public void A_loss_puts_up_no_bracket_figures()
    {
        using var f = new ResultsFixture();
        f.Open(false).Frames(2);
        Assert.Empty(f.Figures<Player>());
        Assert.Empty(f.Figures<Opponent>());
    }

    [Fact]
    public void Without_the_templates_each_loader_warns_and_the_screen_still_pays_and_moves_on()
    {
        using var f = new ResultsFixture(withTemplates: false);
        f.Open(true).Frames(3);
        f.Tap();
        f.FramesUntil(() => f.Scene.moveIndicator);

        Assert.Equal(2, f.Host.Log.Lines.Count(l => l.Level == LogLevel.Warning && l.Text == CharacterTemplates.MissingWarning));
        // Equal to the count above, so the two loaders' warnings are the only warnings or errors
        // logged.
        Assert.Equal(2, f.Host.Log.WarningCount + f.Host.Log.ErrorCount);
        Assert.Equal(50, f.Store.GetInt("Money"));
        Assert.Empty(f.Figures<Player>());
    }
}
