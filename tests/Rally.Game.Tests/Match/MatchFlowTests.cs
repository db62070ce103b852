/*
 * Follows an ordinary match through GameManager: start-up, scoring, the reset after a point, the
 * choice of server, the deciding point and the screen commands. Tests report points with WinPoint
 * or LosePoint and then advance simulated time, checking the state on either side of a known
 * moment. The wait before the next serve depends on whether the point led to a match point, so a
 * test must pick the matching constant or raise pointsToWin to stay clear of it. Sound, vibration
 * and diamonds are set in the store before the scene starts.
 */
using Rally.Engine;
using Rally.Game.Match;
using Rally.Game.Players;

namespace Rally.Game.Tests.Match;

public class MatchFlowTests
{
    // Seconds after a point report: the serve is chosen after 8 5/12 s, a second later after a match point.
    private const float UntilNextServe = 8.5f;
    private const float UntilNextServeAfterMatchPoint = 9.5f;

    /// <summary>
    /// The frame lets start-up finish; configure and store take effect before it.
    /// </summary>
    private static MatchScene Started(Action<MatchScene>? configure = null, Action<KeyValueStore>? store = null)
    {
        var s = new MatchScene(configure, store);
        s.Frames(1);
        return s;
    }

    private static void Point(MatchScene s, bool userWins)
    {
        if (userWins) s.Manager.WinPoint();
        else s.Manager.LosePoint();
    }

    [Fact]
    public void Start_up_shows_the_interface_colours_the_arena_and_lets_the_user_serve()
    {
        using var s = Started();
        var m = s.Manager;
        Assert.Same(m, GameManager.Instance);
        Assert.True(m.canvas!.ActiveSelf);
        Assert.True(s.Player.showBar);
        Assert.Equal((Color.Red, Color.Green, Color.Blue), (m.floor!.Color, m.stadium!.Color, m.court!.Color));
        Assert.All(m.confetti, c => Assert.False(c.ActiveSelf));
    }

    /// <summary>
    /// The target is 3, so the announcement comes when either side reaches 2 and the match goes on.
    /// From 0-1 a point for the user makes 1-1, which announces nothing.
    /// </summary>
    [Theory]
    [InlineData(1, 0, true, true)]    // 2-0
    [InlineData(0, 1, false, true)]   // 0-2
    [InlineData(1, 1, true, true)]    // 2-1
    [InlineData(1, 1, false, true)]   // 1-2
    [InlineData(2, 1, false, true)]   // 2-2
    [InlineData(0, 1, true, false)]   // 1-1
    [InlineData(0, 0, false, false)]  // 0-1
    public void Match_point_is_announced_one_point_before_the_target(int userBefore, int opponentBefore, bool userWins, bool announced)
    {
        using var s = Started();
        s.Player.showBar = false; // the user served this point
        s.Manager.playerPoints = userBefore;
        s.Manager.opponentPoints = opponentBefore;
        Point(s, userWins);

        // Shortly before the serve is chosen at about 8.42 s, when the announcement is already
        // running.
        s.Seconds(8.2f);

        Assert.Equal(announced ? "Show" : MatchScene.Idle, s.Manager.matchPoint!.CurrentState);
        Assert.Equal(announced, s.Manager.matchPointAudio!.IsPlaying);
        // The announcement holds the next serve back by a second.
        s.Seconds(UntilNextServe - 8.2f);
        // Either flag will do: the bar shows if the user is to serve, and playerServe turns true
        // once the rival's serve has been chosen.
        Assert.Equal(!announced, s.Player.showBar || s.Manager.playerServe);
        s.Seconds(UntilNextServeAfterMatchPoint - UntilNextServe);
        Assert.True(s.Player.showBar || s.Manager.playerServe);
    }

    /// <summary>
    /// The last case starts at 3-2 and gives the rival a point: 3-3 counts as won because the
    /// user's score is at the target too.
    /// </summary>
    [Theory]
    [InlineData(3, 2, 1, true, true, "3 - 1")]
    [InlineData(3, 0, 2, false, false, "0 - 3")]
    [InlineData(1, 0, 0, true, true, "1 - 0")]
    [InlineData(3, 3, 2, false, true, "3 - 3")]  // both at the target: the user's win is taken
    public void The_deciding_point_leaves_a_result_record_and_loads_the_win_scene(
        int pointsToWin, int userBefore, int opponentBefore, bool userWins, bool won, string scoreText)
    {
        using var s = Started(m => m.Manager.pointsToWin = pointsToWin);
        s.Manager.playerPoints = userBefore;
        s.Manager.opponentPoints = opponentBefore;
        Point(s, userWins);

        // The closing transition is running but the scene has not changed, so no result record
        // exists yet. It appears within the next 0.3 s.
        s.Seconds(7.5f);
        Assert.Equal(MatchScene.Idle, s.Manager.matchPoint!.CurrentState);
        Assert.Equal("transition", s.Manager.transition!.CurrentState);
        Assert.Equal("zoom", s.Manager.cameraZoom!.CurrentState);
        Assert.Null(s.Host.Scenes.FindObjectOfType<MatchInfo>());

        s.Seconds(0.3f);
        Assert.Equal(MatchScene.ResultsScene, s.ActiveScene.Name);
        var record = s.Host.Scenes.FindObjectOfType<MatchInfo>();
        Assert.NotNull(record);
        Assert.Equal((won, scoreText), (record.won, record.scoreText));
        // The controller's instance is gone with the match scene, while the static loadSuccess
        // carries the result across.
        Assert.Null(GameManager.Instance);
        Assert.Equal(won, GameManager.loadSuccess);
        Assert.Single(s.Host.Scenes.FindObjectsOfType<MatchInfo>());
    }

    [Fact]
    public void Serves_alternate_user_opponent_user_from_the_first_point()
    {
        using var s = Started();
        // A function rather than a number, so the balls are counted afresh at each call.
        var balls = () => s.Host.Scenes.FindObjectsOfType<Ball>().Length;
        s.Player.showBar = false; // the user serves the first point

        Point(s, userWins: true);
        s.Seconds(UntilNextServe);
        Assert.Equal("Countdown", s.Manager.countDown!.CurrentState);
        Assert.False(s.Player.showBar);
        // The count-down has run out 12 s after the point, and the rival has put a ball in play.
        s.Seconds(3.5f);
        Assert.Equal(1, balls());
        Assert.False(s.Manager.ballScript!.playerHit);
        Assert.Equal("Serve", s.Opponent.anim!.CurrentState);

        Point(s, userWins: false);
        s.Seconds(UntilNextServe);
        Assert.True(s.Player.showBar);
        s.Player.showBar = false;
        s.Seconds(3.5f);
        Assert.Equal(0, balls()); // the spent ball left with the cut scene

        // This makes it 2-1, a match point, hence the longer wait before the rival's serve.
        Point(s, userWins: true);
        s.Seconds(UntilNextServeAfterMatchPoint + 3.5f);
        Assert.False(s.Player.showBar);
        Assert.Equal(1, balls());
    }

    [Fact]
    public void With_the_user_serving_only_the_opponent_never_serves()
    {
        // A target of 9 keeps three points far from a match point, so the shorter wait holds
        // throughout.
        using var s = Started(m => { m.Manager.playerServeOnly = true; m.Manager.pointsToWin = 9; });
        for (var point = 0; point < 3; point++)
        {
            // Cleared every round, so that true after the wait means the serve was offered again.
            s.Player.showBar = false;
            Point(s, userWins: point % 2 == 0);
            s.Seconds(UntilNextServe + 3.5f);
            Assert.True(s.Player.showBar);
        }
        Assert.Equal(MatchScene.Idle, s.Manager.countDown!.CurrentState);
        Assert.Empty(s.Host.Scenes.FindObjectsOfType<Ball>());
    }

    [Fact]
    public void The_reset_sequence_stands_still_while_time_is_stopped()
    {
        using var s = Started();
        Point(s, userWins: true);
        s.Seconds(0.5f);
        // Stopped 0.5 s into the reset, before the cut scene is due. The 30 s that follow would
        // finish the whole reset if it ran on unscaled time.
        s.Host.Time.TimeScale = 0f;
        s.Seconds(30f);
        Assert.False(s.Manager.goalCutScene!.ActiveSelf);
        Assert.True(s.Opponent.SceneObject.ActiveSelf);

        s.Host.Time.TimeScale = 1f;
        // Brings the scaled time to 0.8 s, just past the start of the cut scene, in which the
        // rival is hidden.
        s.Seconds(0.3f);
        Assert.True(s.Manager.goalCutScene.ActiveSelf);
        Assert.False(s.Opponent.SceneObject.ActiveSelf);
        Assert.Equal("1", s.Manager.playerPointsLabel!.Text);
        Assert.Equal("0", s.Manager.opponentScore!.Text);
        Assert.All(s.Manager.confetti, c => Assert.True(c.ActiveSelf));
    }

    [Fact]
    public void A_point_reported_during_a_reset_counts_but_starts_no_second_reset()
    {
        // With a target of 5 neither point comes near a match point or the end of the match.
        using var s = Started(m => m.Manager.pointsToWin = 5);
        Point(s, userWins: true);
        s.Seconds(1f);
        Point(s, userWins: false);
        Assert.Equal((1, 1), (s.Manager.playerPoints, s.Manager.opponentPoints));

        s.Seconds(9.5f - 1f);
        Assert.False(s.Manager.resetting);
    }

    [Fact]
    public void A_point_sends_both_players_to_the_centre_of_their_baselines_and_retires_the_ball()
    {
        using var s = Started();
        // Puts a ball in play, so that there is one to retire.
        s.Manager.Serve();
        var ball = s.Manager.ballScript!;
        // Switched on beforehand, so finding it off shows that the point cleared it.
        s.Player.rangeCircle!.SetBool(ReachRingParameters.Show, true);
        Point(s, userWins: false);

        Assert.True(ball.inactive);
        Assert.False(s.Player.rangeCircle.GetBool(ReachRingParameters.Show));
        // The user's baseline lies at z = -4 and the rival's at z = 4; x = 0 is the centre.
        Assert.Equal(new System.Numerics.Vector3(0f, 0f, -4f), s.Player.target);
        Assert.Equal(new System.Numerics.Vector3(0f, 0f, 4f), s.Opponent.target);
    }

    [Fact]
    public void Pausing_lets_the_game_run_a_third_of_a_second_and_unpausing_is_immediate()
    {
        using var s = Started();
        s.Manager.Pause();
        Assert.True(s.Manager.pausePanel!.GetBool(PausePanelParameters.Show));
        // 0.3 s is still short of a third of a second; the next 0.05 s carries it past, and time
        // stops.
        s.Seconds(0.3f);
        Assert.Equal(1f, s.Host.Time.TimeScale);
        s.Seconds(0.05f);
        Assert.Equal(0f, s.Host.Time.TimeScale);

        // Pause is a toggle. No frame is run before the checks, so the second call itself must
        // restore the time scale.
        s.Manager.Pause();
        Assert.Equal(1f, s.Host.Time.TimeScale);
        Assert.False(s.Manager.pausePanel.GetBool(PausePanelParameters.Show));
    }

    [Fact]
    public void Only_a_stopped_match_behind_its_panel_may_be_drawn_at_the_still_rate()
    {
        using var s = Started();
        // The tag makes this the main camera, the one whose still rate the match sets.
        var view = new SceneObject("View") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        var rates = new List<int>();
        s.Seconds(0.1f);
        rates.Add(view.StillFrameRate);
        s.Manager.Pause();
        s.Seconds(0.1f);
        rates.Add(view.StillFrameRate); // the panel opening, time still running
        s.Seconds(0.5f);
        rates.Add(view.StillFrameRate);
        s.Manager.Pause();
        s.Seconds(0.1f);
        rates.Add(view.StillFrameRate);
        // The rate is raised in the third reading alone, when time has really stopped. Raising it
        // as the panel opens would slow the drawing of a game still in motion.
        Assert.Equal([0, 0, GameManager.PausedFrameRate, 0], rates);
    }

    [Fact]
    public void A_quick_second_press_keeps_the_game_running()
    {
        using var s = Started();
        s.Manager.Pause();
        s.Seconds(0.1f);
        // Falls within the third of a second before the stop, so it must also cancel the pending
        // stop. The full second afterwards would reveal one left behind.
        s.Manager.Pause();
        s.Seconds(1f);
        Assert.Equal(1f, s.Host.Time.TimeScale);
        Assert.False(s.Manager.pausePanel!.GetBool(PausePanelParameters.Show));
    }

    /// <summary>
    /// The line means muted. A level of 0.6 goes to 0 and comes back as 0.6, so it is remembered. A
    /// level of 0.01 already counts as muted: the first press gives 1 and the second 0, not 0.01.
    /// </summary>
    [Theory]
    [InlineData(0.6f, false, 0f, true, 0.6f)]
    [InlineData(0.01f, true, 1f, false, 0f)]
    [InlineData(0f, true, 1f, false, 0f)]
    public void The_sound_button_toggles_the_settings_sound_level_and_shows_its_line(float stored, bool lineAtStart, float afterPress, bool lineAfterPress, float afterSecondPress)
    {
        using var s = Started(store: st => st.SetFloat("Mute", stored));
        Assert.Equal(lineAtStart, s.Manager.audioLine!.ActiveSelf);

        s.Manager.SetAudio(true);
        Assert.Equal((afterPress, lineAfterPress), (s.Host.Store.GetFloat("Mute"), s.Manager.audioLine.ActiveSelf));

        // The argument is true both times, so the direction of the toggle comes from the current
        // level.
        s.Manager.SetAudio(true);
        Assert.Equal((afterSecondPress, lineAtStart), (s.Host.Store.GetFloat("Mute"), s.Manager.audioLine.ActiveSelf));
    }

    [Theory]
    [InlineData(0f, true)]
    [InlineData(1f, false)]
    public void The_vibration_button_flips_the_settings_vibration_and_its_line_shows_it_from_the_start(float stored, bool lineAtStart)
    {
        using var s = Started(store: st => st.SetFloat("Vibration", stored));
        Assert.Equal(lineAtStart, s.Manager.vibrateLine!.ActiveSelf);
        s.Manager.SetHaptic(true);
        // Vibration is stored as 0 or 1, so 1 - stored is the flipped value; the line shows when
        // it is 0.
        Assert.Equal((1f - stored, !lineAtStart), (s.Host.Store.GetFloat("Vibration"), s.Manager.vibrateLine.ActiveSelf));
        s.Manager.SetHaptic(true);
        Assert.Equal((stored, lineAtStart), (s.Host.Store.GetFloat("Vibration"), s.Manager.vibrateLine.ActiveSelf));
    }

    [Theory]
    [InlineData(24, false)]
    [InlineData(25, true)]
    public void The_character_shop_icon_shows_once_a_character_can_be_bought(int diamonds, bool shown)
    {
        // Characters priced 0 do not count as something to buy, or 24 diamonds would light the
        // icon. The cheapest with a price, 25, sets the limit, and having exactly 25 is enough.
        var catalogue = new[] { 0, 0, 0, 0, 25, 60 }.Select(p => new Rally.Game.Profile.Character { price = p }).ToArray();
        using var s = Started(m => m.Manager.characters = catalogue, st => st.SetInt("Diamonds", diamonds));
        Assert.Equal(shown, s.Manager.characterAvailableIcon!.ActiveSelf);
    }

    [Theory]
    [InlineData("restart", "Game scene")]
    [InlineData("shop", "Player shop")]
    public void The_match_screen_commands_leave_the_match(string command, string scene)
    {
        using var s = Started();
        // Time is stopped as it is behind the pause panel, so the commands must work without
        // scaled time passing.
        s.Host.Time.TimeScale = 0f;
        if (command == "restart") s.Manager.Restart();
        else s.Manager.CharacterSelection();
        s.Frames(1);

        Assert.Equal(scene, s.ActiveScene.Name);
        // A restart must also set time running again, since the new match would otherwise start
        // frozen. The count of 2 proves that the scene was really rebuilt, as its name is the same
        // before and after.
        if (command == "restart") Assert.Equal((1f, 2), (s.Host.Time.TimeScale, s.MatchBuilds));
    }
}
