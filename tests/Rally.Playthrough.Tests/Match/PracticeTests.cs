/*
 * Follows practice from both ends. The first test picks a court through the menu and checks that
 * the match scene comes up marked as practice; the others finish a match directly through
 * TournamentRun and compare the stored progress before and after.
 */
using Rally.Game.Match;
using Rally.Playthrough.Tests.Tournament;

namespace Rally.Playthrough.Tests.Match;

/// <summary>Practice: a court picked in the profile window, played for nothing, and the way home.</summary>
public sealed class PracticeTests
{
    [Fact]
    public void A_practice_court_picked_in_the_profile_window_plays_that_court_as_practice()
    {
        using var dir = new TempDataDir();
        using var session = Sessions.Start(dir.Path);
        var (finger, host) = MainMenuTests.OpenMenu(session);

        finger.Tap("Profile button");
        session.RunHeadless(40);
        finger.Tap("Practice button");
        Assert.Null(host.Scenes.Find("Profile panel"));
        finger.Tap("Practice court 2");
        // Waits for the manager as well as the scene name, because the next line reads from it.
        finger.RunUntil(() => host.Scenes.ActiveScene.Name == "Game scene 2" && host.Scenes.FindObjectOfType<GameManager>() != null);

        Assert.True(host.Scenes.FindObjectOfType<GameManager>()!.practice);
        Assert.True(PracticeMatch.Of(host).Active);
        session.RunHeadless(2);
        Assert.Contains("Practice match", host.Ui.VisibleTexts());
        Assert.DoesNotContain(host.Ui.VisibleTexts(), t => t.StartsWith("Tournament #", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_finished_practice_pays_nothing_moves_nothing_and_goes_back_to_the_menu(bool won)
    {
        using var run = new TournamentRun();
        // Progress starts at values other than zero, so both an advance and a reset would show in
        // the comparison below.
        run.Store.SetInt("Tournament Match Number", 1);
        run.Store.SetInt("Match", 4);
        run.Store.SetInt("Money", 10);
        // Has to be set before the match is finished, since the results are worked out from there.
        PracticeMatch.Of(run.Host).Active = true;

        var results = run.FinishMatch(won, "3 - 2");
        Assert.Equal(won ? "Practice won" : "Practice lost", results.title!.Text);
        run.PlayResultsScreen();

        Assert.Equal("MainMenu", run.ActiveScene);
        Assert.Equal((10, 0, 1, 4), (run.Store.GetInt("Money"), run.Store.GetInt("Gems"), run.Store.GetInt("Tournament Match Number"), run.Store.GetInt("Match")));
        Assert.False(run.Store.HasKey("Matches Played"));
        // Practice ends with the return to the menu, so the next match is not taken for one.
        Assert.False(PracticeMatch.Of(run.Host).Active);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Every_finished_match_counts_once_as_played(bool won)
    {
        using var run = new TournamentRun();
        run.Store.SetInt("Matches Played", 6);

        run.FinishMatch(won, "3 - 1");

        // Six becomes seven after a loss as well as a win.
        Assert.Equal(7, run.Store.GetInt("Matches Played"));
    }
}
