/*
 * Drives the match manager through serves, returns and endings, and checks the umpire's call, the
 * PointDecided event and who serves next. Started builds a scene with a working umpire, PutInPlay
 * sets up who served and who touched the ball last, and End reports how the ball died. Watch must
 * subscribe before End, since it gathers the outcomes as they are raised. The later tests cover
 * the time after a point: quick points, the skip hint, confetti and the moment the banner gives
 * way to the cut scene.
 */
using Rally.Engine;
using Rally.Game.Match;

namespace Rally.Game.Tests.Match;

/// <summary>Every rally ends with the umpire's call; a serve into the net or out is a fault and is served again.</summary>
public class CallsAndFaultsTests
{
    public enum Ending { CourtVolume, NetVolume, Wide, Long, FireBall }

    /// <summary>Who served the ball in play, and whether the receiver struck it back before the ending.</summary>
    public enum Play { UserServe, RivalServe, Rally }

    private static MatchScene Started(Action<KeyValueStore>? store = null)
    {
        var s = new MatchScene(m =>
        {
            var umpire = new SceneObject("Umpire").AddComponent<UmpireCall>();
            umpire.word = new SceneObject("Word").AddComponent<TextLabel>();
            umpire.detail = new SceneObject("Line").AddComponent<TextLabel>();
            umpire.voice = new SceneObject("Voice").AddComponent<AudioSource>();
            var controller = new AnimatorController("Call").AddTrigger("Show");
            controller.AddState("Hidden");
            // Allows the trigger to restart Show while it is already showing, so a call that
            // follows closely on another is still displayed.
            controller.AddAnyStateTransition(controller.AddState("Show")).WhenTrigger("Show").CanTransitionToSelf = true;
            umpire.banner = umpire.SceneObject.AddComponent<Animator>();
            umpire.banner.Controller = controller;
            m.Manager.umpire = umpire;
        }, store);
        // Start-up runs in this frame and offers the user the serve. The bar is then cleared as if
        // the serve had been taken, so a later true means a new serve.
        s.Frames(1);
        s.Player.showBar = false;
        return s;
    }

    /// <summary>A new ball, played as <paramref name="play"/> says, last touched by <paramref name="userLast"/>.</summary>
    private static void PutInPlay(MatchScene s, Play play, bool userLast)
    {
        s.Manager.Serve();
        // The first argument tells whether the user struck the ball, so a Rally counts as served
        // by the user as well.
        s.Manager.NoteShot(play != Play.RivalServe, 0f, serve: true);
        if (play == Play.Rally)
        {
            // Returns alternate from the rival on, which makes the ball a rally and rules out both
            // an ace and a serving fault.
            s.Manager.NoteShot(false, 0f);
            s.Manager.NoteShot(true, 0f);
            s.Manager.NoteShot(false, 0f);
        }
        // Set directly because the strokes above leave the rival as the last to touch a Rally,
        // while the cases need either side.
        s.Manager.ballScript!.playerHit = userLast;
    }

    /// <summary>
    /// Reports an ending through the manager's own entry points. These say nothing of who won; the
    /// manager works that out from the last touch and the strokes noted.
    /// </summary>
    private static void End(MatchScene s, Ending ending)
    {
        switch (ending)
        {
            case Ending.CourtVolume: s.Manager.CourtTriggered(net: false); break;
            case Ending.NetVolume: s.Manager.CourtTriggered(net: true); break;
            case Ending.Wide: s.Manager.LandedOutside(PointCall.Wide); break;
            case Ending.Long: s.Manager.LandedOutside(PointCall.Long); break;
            default: s.Manager.FireBall(); break;
        }
    }

    /// <summary>
    /// The returned list is live: it fills as points are decided and stays empty on a first fault.
    /// </summary>
    private static List<PointOutcome> Watch(MatchScene s)
    {
        var points = new List<PointOutcome>();
        s.Manager.PointDecided += points.Add;
        return points;
    }

    /// <summary>
    /// A ball dying in the court volume or as a fire ball wins for whoever touched it last; net,
    /// wide and long lose for them. For example, Net with userLast false gives the user the point.
    /// A court ending becomes an ace when nobody returned the serve.
    /// </summary>
    [Theory]
    [InlineData(Play.Rally, Ending.CourtVolume, true, PointCall.Winner, true)]
    [InlineData(Play.Rally, Ending.CourtVolume, false, PointCall.Winner, false)]
    [InlineData(Play.UserServe, Ending.CourtVolume, true, PointCall.Ace, true)]
    [InlineData(Play.RivalServe, Ending.CourtVolume, false, PointCall.Ace, false)]
    [InlineData(Play.Rally, Ending.NetVolume, true, PointCall.Net, false)]
    [InlineData(Play.Rally, Ending.NetVolume, false, PointCall.Net, true)]
    [InlineData(Play.Rally, Ending.Wide, true, PointCall.Wide, false)]
    [InlineData(Play.Rally, Ending.Long, false, PointCall.Long, true)]
    [InlineData(Play.Rally, Ending.FireBall, true, PointCall.FireBall, true)]
    // The receiver's own error off the serve is no fault: the serve was good.
    [InlineData(Play.UserServe, Ending.NetVolume, false, PointCall.Net, true)]
    public void A_rally_ends_with_the_call_of_how_it_ended(Play play, Ending ending, bool userLast, PointCall call, bool userWins)
    {
        using var s = Started();
        var points = Watch(s);
        PutInPlay(s, play, userLast);

        End(s, ending);

        var point = Assert.Single(points);
        Assert.Equal((call, userWins, 0), (point.Call, point.UserWon, point.Faults));
        Assert.Equal(call, s.Manager.umpire!.last);
        Assert.Equal(PointCalls.Text(call).ToUpperInvariant(), s.Manager.umpire.word!.Text);
        // The colour follows who gained, not the kind of call, so Net appears in either colour.
        Assert.Equal(userWins ? s.Manager.umpire.goodForUser : s.Manager.umpire.badForUser, s.Manager.umpire.word.Color);
    }

    [Theory]
    [InlineData(true, Ending.NetVolume)]
    [InlineData(true, Ending.Long)]
    [InlineData(true, Ending.Wide)]
    [InlineData(false, Ending.NetVolume)]
    public void A_first_serve_into_the_net_or_out_is_a_fault_and_the_same_side_serves_again(bool userServes, Ending ending)
    {
        using var s = Started();
        var points = Watch(s);
        PutInPlay(s, userServes ? Play.UserServe : Play.RivalServe, userLast: userServes);
        // Kept because the rival's second serve puts a new ball in ballScript.
        var firstBall = s.Manager.ballScript!;

        End(s, ending);

        // A fault is called by the umpire but decides no point, so no event is raised and the
        // score stays 0-0.
        Assert.Empty(points);
        Assert.Equal((0, 0), (s.Manager.playerPoints, s.Manager.opponentPoints));
        Assert.Equal(1, s.Manager.faults);
        Assert.Equal(PointCall.Fault, s.Manager.umpire!.last);
        Assert.Equal("Second serve", s.Manager.umpire.detail!.Text);
        Assert.True(firstBall.inactive);

        // Long enough for the spent ball to be removed and the second serve offered or, for the
        // rival, struck.
        s.Seconds(1.5f);
        Assert.False(firstBall.IsAlive());
        if (userServes) Assert.True(s.Player.showBar);
        else
        {
            // The rival serves again without a count-down.
            Assert.NotSame(firstBall, s.Manager.ballScript);
            Assert.True(s.Manager.ballScript.IsAlive());
            Assert.Equal(MatchScene.Idle, s.Manager.countDown!.CurrentState);
        }
    }

    /// <summary>
    /// The outcome carries the faults of the whole point: 2 for a double fault, and 1 for an ace on
    /// the second serve.
    /// </summary>
    [Theory]
    [InlineData(true, Ending.Long, PointCall.DoubleFault, 2, false)]
    [InlineData(false, Ending.NetVolume, PointCall.DoubleFault, 2, true)]
    [InlineData(true, Ending.CourtVolume, PointCall.Ace, 1, true)]
    public void The_second_serve_decides_the_point_a_second_fault_loses_it(bool userServes, Ending second, PointCall call, int faults, bool userWins)
    {
        using var s = Started();
        var points = Watch(s);
        var serve = userServes ? Play.UserServe : Play.RivalServe;
        PutInPlay(s, serve, userLast: userServes);
        // The first serve goes into the net, which leaves one fault standing for the serve below.
        End(s, Ending.NetVolume);
        s.Seconds(1.5f);

        PutInPlay(s, serve, userLast: userServes);
        End(s, second);

        var point = Assert.Single(points);
        Assert.Equal((call, faults, userWins), (point.Call, point.Faults, point.UserWon));
        // The manager's count is cleared as the point is decided, while the outcome raised above
        // keeps its own number.
        Assert.Equal(0, s.Manager.faults);

        // The next point starts with a clean slate: its first serve may fault again.
        s.Seconds(12f);
        PutInPlay(s, Play.UserServe, userLast: true);
        End(s, Ending.NetVolume);
        // Still the one outcome from before, since this net serve is a first fault again and not a
        // third one.
        Assert.Single(points);
        Assert.Equal(1, s.Manager.faults);
    }

    /// <summary>
    /// The two 1.6 s cases differ in the setting alone; the 8.5 s case shows that the full scene
    /// does lead to the next serve.
    /// </summary>
    [Theory]
    [InlineData(true, 1.6f, true)]
    [InlineData(false, 1.6f, false)]
    [InlineData(false, 8.5f, true)]
    public void Quick_points_cut_the_after_point_scene_to_a_moment(bool quick, float seconds, bool serveReady)
    {
        using var s = Started(store => store.SetFloat("Quick points", quick ? 1f : 0f));
        s.Manager.LosePoint();

        s.Seconds(seconds);

        // playerServe turns true when the next serve is chosen, so it marks the end of the wait.
        Assert.Equal(serveReady, s.Manager.playerServe);
    }

    [Fact]
    public void With_quick_points_the_rival_serves_without_the_count_down()
    {
        using var s = Started(store => store.SetFloat("Quick points", 1f));
        // Makes the rival the next to serve, the case in which a count-down would normally run.
        s.Manager.playerServe = false;
        s.Manager.WinPoint();

        s.Seconds(2.2f);

        Assert.Equal(MatchScene.Idle, s.Manager.countDown!.CurrentState);
        Assert.True(s.Manager.ballScript.IsAlive());
    }

    [Fact]
    public void The_skip_hint_is_loud_on_the_first_two_points_then_quiet()
    {
        using var s = Started();
        s.Manager.skipHint = new SceneObject("Skip hint");
        // Hidden at first, so that finding it active later shows the manager switched it on.
        s.Manager.skipHint.SetActive(false);
        var loud = new SceneObject("Loud", s.Manager.skipHint.Transform);
        var quiet = new SceneObject("Quiet", s.Manager.skipHint.Transform);
        s.Manager.skipHintLoud = loud;
        s.Manager.skipHintQuiet = quiet;
        var seen = new List<bool>();
        for (var point = 0; point < 3; point++)
        {
            s.Manager.WinPoint();
            s.Seconds(1f);
            Assert.True(s.Manager.skipHint.ActiveSelf);
            // Exactly one of the two variants is on, whichever it is.
            Assert.NotEqual(loud.ActiveSelf, quiet.ActiveSelf);
            seen.Add(loud.ActiveSelf);
            // Outlasts the reset, including the extra second of a match point, so that the next
            // WinPoint starts a reset of its own.
            s.Seconds(10f);
        }
        Assert.Equal([true, true, false], seen);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Confetti_falls_for_the_users_points_only(bool userWins)
    {
        using var s = Started();
        if (userWins) s.Manager.WinPoint();
        else s.Manager.LosePoint();

        s.Seconds(2f);

        // Comparing with userWins checks both ways: every piece on after a won point, every piece
        // off after a lost one.
        Assert.All(s.Manager.confetti, c => Assert.Equal(userWins, c.ActiveSelf));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_call_stands_until_the_after_point_scene_takes_the_screen(bool quick)
    {
        using var s = Started(store => store.SetFloat("Quick points", quick ? 1f : 0f));
        s.Manager.LosePoint();
        // Gives the animator a frame to act on the trigger.
        s.Frames(1);
        var banner = s.Manager.umpire!.banner!;

        // Brackets the change between about 0.7 and 0.8 s after the point. The quick setting
        // shortens what follows, so both cases share these times.
        s.Seconds(0.7f);
        Assert.Equal("Show", banner.CurrentState);
        Assert.False(s.Manager.goalCutScene!.ActiveSelf);

        s.Seconds(0.1f);
        Assert.True(s.Manager.goalCutScene.ActiveSelf);
        Assert.Equal("Hidden", banner.CurrentState);
    }
}
