/*
 * Checks how won and lost matches move the tournament's counters, pay the user and lead to the
 * next scene. Most tests use TournamentRun, which ends a match with a given outcome instead of
 * playing it: FinishMatch brings up the results screen, and PlayResultsScreen then plays it until
 * another scene is active. The last test has bots play both a real match and its results screen.
 */
namespace Rally.Playthrough.Tests.Tournament;

public class TournamentTests
{
    /// <summary>
    /// "Game scene 1" to "Game scene 6". The plain "Game scene" is not among them, which lets the
    /// tests tell a return to the first match from a step onward.
    /// </summary>
    private static readonly string[] NumberedCourts = Enumerable.Range(1, 6).Select(i => $"Game scene {i}").ToArray();

    [Fact]
    public void Three_won_matches_win_the_tournament_pay_each_win_and_end_at_the_cup()
    {
        using var run = new TournamentRun();
        var seen = new List<string>();
        // The third win also pays the tournament's own prize, shown on the cup.
        var (prizeCoins, prizeDiamonds) = Rally.Game.Profile.TournamentPrize.For(0);

        for (var match = 1; match <= 3; match++)
        {
            var results = run.FinishMatch(won: true, score: "3 - 1");
            Assert.Equal("Winner", results.title!.Text);
            Assert.Equal("3 - 1", results.score!.Text);
            var last = match == 3;
            // The pay is already in the store when the screen comes up, before it is played: 50,
            // then 100, then 150 plus the prize coins.
            Assert.Equal(50 * match + (last ? prizeCoins : 0), run.Store.GetInt("Money"));
            Assert.Equal(5 * match, run.Store.GetInt("Gems"));
            Assert.Equal(last ? prizeDiamonds : 0, run.Store.GetInt("Diamonds"));
            // The callback runs at most once per screen, when the marker moves or the bonus button
            // shows, and within this call, so it sees the current match and last.
            run.PlayResultsScreen(screen =>
            {
                seen.Add($"{screen.bonusButton!.ActiveInHierarchy} {screen.cupGroup!.Alpha} {screen.tournamentGroup!.Alpha}");
                if (last) Assert.Equal($"Prize: +{prizeCoins} coins, +{prizeDiamonds} diamonds", screen.prizeLabel!.Text);
                Assert.Equal("Tournament #1", screen.tournamentSmallLabel!.Text);
                if (!last) AssertMarkerHeadsForTheNextPicture(screen, match);
            });
            Assert.Contains(run.ActiveScene, NumberedCourts);
        }

        // Each entry is the bonus button's visibility, then the alpha of the cup group and of the
        // tournament group: two stage screens, then the cup. A callback that never ran would leave
        // an entry missing.
        Assert.Equal(["False 0 1", "False 0 1", "True 1 0"], seen);
        Assert.Equal(1, run.Store.GetInt("Tournament"));
        // "Match" counts on to 3, while the number within the tournament returns to 0 once it is
        // won.
        Assert.Equal(3, run.Store.GetInt("Match"));
        Assert.Equal(0, run.Store.GetInt("Tournament Match Number"));
        Assert.Equal(150 + prizeCoins, run.Store.GetInt("Money"));
        Assert.Equal(15, run.Store.GetInt("Gems"));
        Assert.True(run.Host.Log.WarningCount + run.Host.Log.ErrorCount == 0, Sessions.Problems(run.Host));
    }

    /// <summary>The marker starts at the user's picture of the stage reached and heads for the foot of the one above it, clear of the line below.</summary>
    private static void AssertMarkerHeadsForTheNextPicture(Rally.Game.Profile.DanceScene screen, int wins)
    {
        Rally.Engine.Rect PictureRect(Rally.Engine.RawImage image) => image.SceneObject.GetComponent<Rally.Engine.UiRect>()!.Rect;
        // After one win there is no earlier picture to start from, so from is null and the target
        // is images[0]. After two wins the marker goes from images[0] to images[4]. The cast makes
        // the whole expression nullable.
        var from = wins == 1 ? null : PictureRect(screen.images[0]) as Rally.Engine.Rect?;
        var to = PictureRect(screen.images[wins == 1 ? 0 : 4]);
        var target = screen.indicatorTarget;
        Assert.InRange(target.X, to.XMin, to.XMax);
        // Y grows upward here, so this is the lowest 40 units of the picture.
        Assert.InRange(target.Y, to.YMin, to.YMin + 40f);
        var marker = screen.playerIndicator!.Position;
        Assert.True(marker.Y < target.Y, $"marker {marker} should start below its target {target}");
        if (from is { } f) Assert.InRange(marker.X, f.XMin, f.XMax);
    }

    [Fact]
    public void A_loss_after_two_wins_sends_the_user_back_to_the_first_match_of_the_tournament()
    {
        using var run = new TournamentRun();
        for (var match = 1; match <= 2; match++)
        {
            run.FinishMatch(won: true, score: "3 - 2");
            run.PlayResultsScreen();
        }
        Assert.Equal(2, run.Store.GetInt("Match"));
        Assert.Equal(2, run.Store.GetInt("Tournament Match Number"));

        var results = run.FinishMatch(won: false, score: "1 - 3");
        Assert.Equal("Keep trying!", results.title!.Text);
        // The loss clears both counters as soon as the screen is up, before it is played.
        Assert.Equal(0, run.Store.GetInt("Match"));
        Assert.Equal(0, run.Store.GetInt("Tournament Match Number"));
        run.PlayResultsScreen();

        Assert.Equal("Game scene", run.ActiveScene);
        // The two wins paid 2 × 50 coins and 2 × 5 gems, and the loss takes none of it back.
        Assert.Equal(100, run.Store.GetInt("Money"));
        Assert.Equal(10, run.Store.GetInt("Gems"));
        Assert.Equal(0, run.Store.GetInt("Tournament"));
        Assert.True(run.Host.Log.WarningCount + run.Host.Log.ErrorCount == 0, Sessions.Problems(run.Host));
    }

    [Fact]
    public void The_next_tournament_shows_the_next_title_and_the_next_cup()
    {
        using var run = new TournamentRun();
        // Sets the store to one tournament won and two matches won in the next, so a single win
        // completes it. The stored number counts from 0: 1 selects titles[1] and cups[1] but is
        // shown as "#2".
        run.Store.SetInt("Tournament", 1);
        run.Store.SetInt("Tournament Match Number", 2);
        var results = run.FinishMatch(won: true, score: "3 - 0");
        var titles = Rally.Content.Results.ResultsLook.Tournaments();
        Assert.Equal(titles[1].name, results.tournamentTitle!.Text);
        Assert.Equal("Tournament #2", results.tournamentSmallLabel!.Text);

        var cups = run.Host.Scenes.FindObjectOfType<Rally.Game.Profile.Cup>(includeInactive: true)!.cups;
        Assert.True(cups.Length >= 3);
        // Only the cup at index 1 may be active; with three cups the pattern is false, true,
        // false.
        Assert.Equal(Enumerable.Range(0, cups.Length).Select(i => i == 1), cups.Select(c => c.ActiveSelf));
        run.PlayResultsScreen();
        Assert.Equal(2, run.Store.GetInt("Tournament"));
    }

    [Fact]
    public void The_bots_play_a_match_and_its_results_screen_and_go_on_to_the_next_match()
    {
        using var dir = new TempDataDir();
        using var session = Sessions.Start(dir.Path, scene: "Game scene", seed: 4);
        var input = new Rally.Engine.ScriptedInput();
        session.Host.Input.Source = input;
        var match = new Rally.Game.Autoplay.AutoplayBot(session.Host, input);
        var results = new Rally.Game.Autoplay.ResultsAutoplay(session.Host, input);
        var scenes = new List<string>();
        // Subscribed after the start, so the first entry is the scene loaded after the match, not
        // the match's own.
        session.Host.Scenes.SceneLoaded += s => scenes.Add(s.Name);

        // The cap is 54,000 frames, 15 minutes at 60 frames a second; the loop ends sooner, once
        // two scenes have loaded.
        for (var frame = 0; frame < 60 * 60 * 15 && scenes.Count < 2; frame++)
        {
            // Both bots share one input and are stepped before the session in each frame,
            // whichever scene is up.
            match.Step();
            results.Step();
            session.Step(GameSession.HeadlessStepSeconds);
        }

        Assert.Equal("Results", scenes[0]);
        Assert.True(results.Taps > 0);
        // Whichever way the bot's match went, the results screen led on as that outcome does.
        var won = session.Host.Store.GetInt("Money") == 50;
        // The store started empty, so 50 coins mean that the bot won its one match.
        if (won) Assert.Contains(scenes[1], NumberedCourts);
        else Assert.Equal("Game scene", scenes[1]);
    }
}
