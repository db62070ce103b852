/*
 * Checks what player input does between points and during play. Started builds a MatchScene with
 * scripted input and runs one frame; the tests then award a point directly on the manager, wait,
 * send a tap, key or button through the input source and look at animators, the cut scene or the
 * active scene. Disposing the scene at the end of a test also checks its log.
 */
using System.Numerics;
using Rally.Engine;
using Rally.Game.Match;

namespace Rally.Game.Tests.Match;

/// <summary>After a point a tap or a key skips to the next serve; Escape and the pad's start button pause.</summary>
public class SkipAndPauseTests
{
    /// <summary>
    /// The points needed to win are set through the configure hook, while the scene is being built;
    /// the input source is replaced before the first frame runs.
    /// </summary>
    private static (MatchScene Scene, ScriptedInput Input) Started(int pointsToWin = 3)
    {
        var s = new MatchScene(m => m.Manager.pointsToWin = pointsToWin);
        var input = new ScriptedInput();
        s.Host.Input.Source = input;
        s.Frames(1);
        s.Player.showBar = false; // the user served the first point
        return (s, input);
    }

    /// <summary>
    /// Anything but "key" is a pointer press. The press and the release get a frame each, so the
    /// game sees them as separate events; releasing a pointer that was not pressed is harmless to
    /// the key case.
    /// </summary>
    private static void Tap(MatchScene s, ScriptedInput input, string how)
    {
        if (how == "key") input.TapKey(Key.Space);
        else input.PointerDown(new Vector2(360f, 640f));
        s.Frames(1);
        input.PointerUp();
        s.Frames(1);
    }

    [Theory]
    [InlineData("tap", 1f, true)]
    [InlineData("key", 3f, true)]
    [InlineData("tap", 0.5f, false)]  // the ball is still settling: too early to skip
    public void A_tap_or_a_key_after_a_point_skips_to_the_next_serve(string how, float after, bool skips)
    {
        var (s, input) = Started();
        using var _ = s;
        s.Manager.WinPoint();
        s.Seconds(after);
        Tap(s, input, how);

        // The "Effect" trigger marks the skip. A second later the cut scene is showing only if
        // nothing was skipped, and the score is 1 either way, so skipping neither loses nor
        // doubles the point.
        Assert.Equal(skips, s.Manager.playerServe);
        Assert.Equal(skips ? "Effect" : MatchScene.Idle, s.Manager.playerPointsAnim!.CurrentState);
        s.Seconds(1f);
        Assert.Equal(!skips, s.Manager.goalCutScene!.ActiveSelf);
        Assert.Equal("1", s.Manager.playerPointsLabel!.Text);
    }

    [Fact]
    public void A_skipped_count_down_lets_the_rival_serve_at_once()
    {
        var (s, input) = Started();
        using var _ = s;
        s.Manager.WinPoint();
        s.Seconds(1f);
        Tap(s, input, "tap");
        Assert.Equal("Countdown", s.Manager.countDown!.CurrentState);
        Assert.Null(s.Manager.ballScript);

        // The first tap only reached the count down, with no ball yet. This one cuts the count
        // down short, and a ball not hit by the player appears within 0.3 s.
        Tap(s, input, "tap");
        s.Seconds(0.3f);
        Assert.NotNull(s.Manager.ballScript);
        Assert.Equal(MatchScene.Idle, s.Manager.countDown.CurrentState);
        Assert.False(s.Manager.ballScript!.playerHit);
    }

    [Fact]
    public void A_skip_on_the_deciding_point_goes_straight_to_the_results()
    {
        var (s, input) = Started(pointsToWin: 1);
        using var _ = s;
        s.Manager.WinPoint();
        s.Seconds(1f);
        Tap(s, input, "tap");
        s.Seconds(0.3f);
        Assert.Equal(MatchScene.ResultsScene, s.ActiveScene.Name);
    }

    [Fact]
    public void A_serve_struck_at_once_after_a_skip_ends_its_own_point()
    {
        // Five points to win keeps both points here from ending the match.
        var (s, input) = Started(pointsToWin: 5);
        using var _ = s;
        s.Manager.playerServe = true; // the user serves next
        s.Manager.LosePoint();
        s.Seconds(1f);
        Tap(s, input, "tap");
        Assert.True(s.Player.showBar);

        // Serving one frame after the skip checks that nothing left from the skipped point blocks
        // the next: the net fault must bring up the cut scene again.
        s.Manager.Serve();
        s.Frames(1);
        s.Manager.CourtTriggered(net: true);
        s.Seconds(1f);
        Assert.True(s.Manager.goalCutScene!.ActiveSelf);
    }

    [Theory]
    [InlineData("escape")]
    [InlineData("start")]
    public void Escape_or_the_start_button_pauses_and_resumes(string how)
    {
        var (s, input) = Started();
        using var _ = s;
        void Press()
        {
            if (how == "escape") input.TapKey(Key.Escape);
            else input.HoldGamepadButton(7);
            s.Frames(1);
            input.ReleaseGamepadButton(7);
            s.Frames(1);
        }

        Press();
        Assert.True(s.Manager.pausePanel!.GetBool(PausePanelParameters.Show));
        // Seconds counts real time, so frames keep running even once the game's time scale has
        // reached 0.
        s.Seconds(0.5f);
        Assert.Equal(0f, s.Host.Time.TimeScale);

        Press();
        Assert.False(s.Manager.pausePanel.GetBool(PausePanelParameters.Show));
        Assert.Equal(1f, s.Host.Time.TimeScale);
    }
}
