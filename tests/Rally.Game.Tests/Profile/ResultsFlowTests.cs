/*
 * Runs the results screen from the finished match to the next court and checks what moves it on
 * and when. A win fills the bar, opens the tournament panel, reveals bracket pictures and then
 * sends the marker off, which the moveIndicator flag signals; only from then on does a tap load a
 * court. A loss skips the panel, and a third win ends at the cup and its bonus button. "Tournament
 * Match Number" counts from 0 and selects the stage, so it has to be stored before Open.
 */
using System.Numerics;
using Rally.Game.UI;

namespace Rally.Game.Tests.Profile;

/// <summary>How the results screen moves on: the bar, the taps, the bracket reveal, the marker and the next court.</summary>
public sealed class ResultsFlowTests
{
    /// <summary>
    /// 2 s at 1/60 s a frame gives 120; rounding keeps float error from cutting it to 119.
    /// </summary>
    private static readonly int BarFrames = (int)MathF.Round(ResultsFixture.Duration / ResultsFixture.Step);

    [Fact]
    public void A_tap_during_the_bar_fill_opens_the_tournament_panel_at_once()
    {
        using var f = new ResultsFixture();
        f.Open(true).Frames(10);
        Assert.False(f.Scene.tournamentInfo!.ActiveSelf);
        f.Tap();
        Assert.True(f.Scene.tournamentInfo.ActiveSelf);
        // The fixture's panel controller has no transition that would use the trigger up, so it
        // can still be read after the tap's two frames.
        Assert.True(f.Scene.mainPanel!.IsTriggerSet(MotionTriggers.Fade));
        // About a dozen of 120 frames have passed, so a low fill proves that the tap opened the
        // panel and not the full bar.
        Assert.True(f.Scene.bar!.FillAmount < 0.5f);
    }

    [Fact]
    public void Without_a_tap_the_panel_opens_when_the_bar_is_full()
    {
        using var f = new ResultsFixture();
        f.Open(true);
        f.Frames(BarFrames - 10);
        Assert.False(f.Scene.tournamentInfo!.ActiveSelf);
        var waited = f.FramesUntil(() => f.Scene.tournamentInfo.ActiveSelf, cap: 20);
        // Ten frames of filling remain after the 110 already run; the window leaves room for
        // rounding and for the frame in which the panel opens.
        Assert.InRange(waited, 8, 14);
    }

    [Fact]
    public void After_a_loss_the_full_bar_loads_the_first_court_of_the_tournament()
    {
        using var f = new ResultsFixture();
        // The stored number is that of the last match in the tournament, so the check shows that
        // even a late loss leads back to the unnumbered first court.
        f.Store.SetInt("Tournament Match Number", 2);
        f.Open(false);
        f.FramesUntil(() => f.ActiveScene != "Results");
        Assert.Equal("Game scene", f.ActiveScene);
        Assert.Equal(0, f.Host.Log.WarningCount + f.Host.Log.ErrorCount);
    }

    [Fact]
    public void Taps_before_the_marker_moves_load_nothing_and_a_tap_after_loads_a_random_court()
    {
        using var f = new ResultsFixture();
        f.Open(true).Frames(5);
        f.Tap();
        // Each tap runs two frames, so the reveal goes on while the loop taps and the flag is
        // reached in the end. The loop has no frame limit of its own.
        while (!f.Scene.moveIndicator)
        {
            f.Tap();
            Assert.Equal("Results", f.ActiveScene);
        }
        f.Tap();
        Assert.True(f.Scene.transition!.IsTriggerSet(MotionTriggers.Transition));
        f.FramesUntil(() => f.ActiveScene != "Results", cap: 30);
        // This slice still contains "Game scene 6"; that the bonus court is never drawn is checked
        // by the last test in the class.
        Assert.Contains(f.ActiveScene, ResultsFixture.Courts[1..]);
    }

    [Fact]
    public void Tapping_on_while_the_next_court_is_chosen_loads_it_once()
    {
        using var f = new ResultsFixture();
        var loads = 0;
        // Attached before Open, so the results scene's own load has to be filtered out by name.
        f.Host.Scenes.SceneLoaded += s => { if (s.Name != "Results") loads++; };
        f.Open(true).Frames(5);
        f.Tap();
        f.FramesUntil(() => f.Scene.moveIndicator);
        for (var i = 0; i < 6; i++) f.Tap();
        // Time for a second load to show itself, should one of the extra taps have requested it.
        f.Frames(30);
        Assert.Equal(1, loads);
    }

    [Fact]
    public void First_win_reveals_the_middle_layer_one_picture_at_a_time_and_sends_the_marker_to_stage_two()
    {
        using var f = new ResultsFixture();
        f.Open(true).Frames(3);
        f.Tap();
        var d = f.Scene;
        Assert.Equal(d.targets[0].Position, d.playerIndicator!.Position);
        Assert.Equal(d.targets[1].Position, d.indicatorTarget);

        // Holds the frame in which each picture first had a texture. Counting starts at 1, so 0
        // can mean not shown.
        var shownAt = new int[6];
        var frame = 0;
        while (!d.moveIndicator)
        {
            f.Frames(1);
            frame++;
            for (var i = 0; i < 6; i++)
                if (shownAt[i] == 0 && d.images[i].Texture != null) shownAt[i] = frame;
        }
        var perDelay = (int)MathF.Round(ResultsFixture.RevealDelay / ResultsFixture.Step);
        // With 30 frames a delay the first picture is due near frame 60, the next three near 90,
        // 120 and 150, and the marker is released near 150 too, five delays in. Two frames of
        // slack cover rounding.
        Assert.InRange(shownAt[0], 2 * perDelay - 2, 2 * perDelay + 2);
        for (var i = 1; i < 4; i++) Assert.InRange(shownAt[i] - shownAt[i - 1], perDelay - 2, perDelay + 2);
        Assert.Equal([0, 0], shownAt[4..]);
        Assert.InRange(frame, 5 * perDelay - 2, 5 * perDelay + 2);

        Assert.Same(d.characterTextures[0], d.images[0].Texture);
        // The test stores no opponents, so the expected characters are read back from the keys and
        // not written as fixed numbers.
        Assert.Same(d.characterTextures[f.Store.GetInt("Middle Layer Player Opponent")], d.images[1].Texture);
        Assert.Same(d.characterTextures[f.Store.GetInt("Middle Layer Top Character")], d.images[2].Texture);
        Assert.Same(d.characterTextures[f.Store.GetInt("Middle Layer Bottom Character")], d.images[3].Texture);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void Second_win_fills_the_middle_layer_at_once_then_the_final_and_heads_for_it(int middleWinner)
    {
        using var f = new ResultsFixture();
        f.Store.SetInt("Tournament Match Number", 1);
        f.Store.SetInt("Middle Layer Player Opponent", 3);
        f.Store.SetInt("Middle Layer Top Character", 5);
        f.Store.SetInt("Middle Layer Bottom Character", 6);
        // The winner key names a side, not a character: 0 stands for the top one, here 5, and 1
        // for the bottom one, here 6.
        f.Store.SetInt("Middle Layer Winner", middleWinner);
        f.Open(true).Frames(3);
        f.Tap();
        var d = f.Scene;
        Assert.Equal(d.targets[1].Position, d.playerIndicator!.Position);
        Assert.Equal(d.targets[2].Position, d.indicatorTarget);

        // Three frames are far less than one reveal delay of 30, so all four pictures must have
        // appeared together and not in turn.
        f.Frames(3);
        Assert.Equal([0, 3, 5, 6], d.images[..4].Select(i => Array.IndexOf(d.characterTextures, i.Texture)));
        Assert.Null(d.images[4].Texture);
        f.FramesUntil(() => d.images[5].Texture != null);
        Assert.Same(d.characterTextures[0], d.images[4].Texture);
        Assert.Same(d.characterTextures[middleWinner == 0 ? 5 : 6], d.images[5].Texture);
    }

    [Fact]
    public void The_marker_moves_at_its_speed_and_stops_exactly_on_the_target()
    {
        using var f = new ResultsFixture();
        f.Open(true).Frames(3);
        f.Tap();
        var d = f.Scene;
        f.FramesUntil(() => d.moveIndicator);
        var start = d.playerIndicator!.Position;
        f.Frames(6);
        var travelled = Vector3.Distance(start, d.playerIndicator.Position);
        // Six frames at 100 units a second make 10 units. The lower bound of 8 allows for a frame
        // without movement, and the upper one of 10.1 only for float error.
        Assert.InRange(travelled, 6 * ResultsFixture.Step * ResultsFixture.IndicatorSpeed * 0.8f, 6 * ResultsFixture.Step * ResultsFixture.IndicatorSpeed * 1.01f);
        // Sixty frames could cover 100 units on a leg of 50, so the exact match below requires the
        // marker to stop at the target.
        f.Frames(60);
        Assert.Equal(d.targets[1].Position, d.playerIndicator.Position);
    }

    [Fact]
    public void Third_win_shows_the_cup_of_the_tournament_just_won_and_only_its_bonus_button_leads_on()
    {
        using var f = new ResultsFixture();
        f.Store.SetInt("Tournament", 1);
        f.Store.SetInt("Tournament Match Number", 2);
        f.Open(true).Frames(3);
        f.Tap();
        var d = f.Scene;
        Assert.Equal(0f, d.tournamentGroup!.Alpha);
        Assert.Equal(1f, d.cupGroup!.Alpha);
        Assert.True(d.bonusButton!.ActiveSelf);
        Assert.True(f.Cup.cups[1].ActiveSelf);
        Assert.Equal(d.tournamentNames[1].name, d.tournamentTitle!.Text);

        // Forty frames of tapping must neither load a court nor release the marker, unlike after
        // the first two wins.
        for (var i = 0; i < 20; i++) f.Tap();
        Assert.Equal("Results", f.ActiveScene);
        Assert.False(d.moveIndicator);

        d.LoadBonus();
        f.FramesUntil(() => f.ActiveScene != "Results", cap: 30);
        Assert.Equal("Game scene 6", f.ActiveScene);
    }

    [Fact]
    public void The_next_match_is_drawn_from_the_five_ordinary_courts_never_the_bonus_one()
    {
        var seen = new HashSet<string>();
        // Each seed gets a fresh host. The seeds are fixed, so the set of courts drawn is the same
        // on every run.
        for (var seed = 1; seed <= 40; seed++)
        {
            using var f = new ResultsFixture(seed);
            f.Store.SetInt("Tournament Match Number", 1);
            f.Open(true).Frames(3);
            f.Tap();
            f.FramesUntil(() => f.Scene.moveIndicator);
            f.Tap();
            f.FramesUntil(() => f.ActiveScene != "Results", cap: 30);
            seen.Add(f.ActiveScene);
        }
        // Comparing whole sets demands both that each of the five courts turns up at least once
        // and that nothing else does. The slice ends before index 6, the bonus court.
        Assert.Equal(ResultsFixture.Courts[1..6].ToHashSet(), seen);
    }
}
