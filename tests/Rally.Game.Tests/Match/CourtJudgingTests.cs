/*
 * Checks how a point is decided from who touched the ball last and what it hits: the net volume,
 * the court volume or the ground. Court builds the scene for a case, Launch serves a ball and then
 * overrides its flight so that it meets the target soon, and PointWinner turns the score into a
 * winner. Later tests cover the marks left behind, the match counter, and flaming balls, which
 * follow rules of their own. Launch has to run the first frame and serve before a ball exists to
 * be steered.
 */
using System.Numerics;
using Rally.Engine;
using Rally.Game.Match;

namespace Rally.Game.Tests.Match;

public class CourtJudgingTests
{
    public enum Landing { NetVolume, CourtVolume, GroundBeyondBaseline, GroundOnBaseline, GroundShort }

    public enum Winner { User, Opponent, Nobody }

    /// <summary>
    /// Shared by Court and Launch, so the volume and the flight toward it stay in line.
    /// </summary>
    private static readonly Vector3 VolumeCentre = new(0f, 1f, 6f);

    /// <summary>A court volume, a net volume and the floor, each built only for the case that needs it.</summary>
    private static MatchScene Court(Landing landing) => new(s =>
    {
        if (landing is Landing.NetVolume or Landing.CourtVolume)
        {
            var volume = new SceneObject("Volume");
            volume.Transform.Position = VolumeCentre;
            var box = volume.AddComponent<BoxCollider>();
            // A trigger reports the ball's entry without stopping it, so the ball flies on through
            // the volume.
            box.IsTrigger = true;
            box.Size = new Vector3(4f, 2f, 1f);
            var trigger = volume.AddComponent<CourtTrigger>();
            trigger.manager = s.Manager;
            trigger.net = landing == Landing.NetVolume;
        }
        var ground = new SceneObject("Ground") { Tag = "Ground" };
        // The box is 1 high and centred at -0.5, which puts the floor's surface at y = 0.
        ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
        ground.AddComponent<BoxCollider>().Size = new Vector3(20f, 1f, 30f);
    });

    /// <summary>Puts a served ball into flight toward the case's volume or landing spot.</summary>
    private static Ball Launch(MatchScene s, Landing landing, bool userTouchedLast)
    {
        s.Frames(1);
        s.Manager.Serve();
        var ball = s.Manager.ballScript!;
        s.Frames(1); // the ball's first frame puts its flames out
        // Set after the serve and the ball's first frame, so that neither can overwrite the touch
        // the case asks for.
        ball.playerHit = userTouchedLast;
        var body = ball.rb!;
        switch (landing)
        {
            case Landing.NetVolume or Landing.CourtVolume:
                // Without gravity the ball keeps to the volume's height. From 2 in front of the
                // centre at speed 10 it gets there in 0.2 seconds, within the half second the
                // tests run.
                body.UseGravity = false;
                body.Position = VolumeCentre - new Vector3(0f, 0f, 2f);
                body.Velocity = new Vector3(0f, 0f, 10f);
                break;
            default:
                // The baseline rule is tested closely: a user's ball at z = 3.75 is still in and
                // one at 3.8 is out.
                var z = landing switch { Landing.GroundBeyondBaseline => 3.8f, Landing.GroundOnBaseline => 3.75f, _ => 1f };
                body.Position = new Vector3(0f, 0.4f, z);
                body.Velocity = new Vector3(0f, -6f, 0f);
                break;
        }
        return ball;
    }

    /// <summary>
    /// A score other than 1-0, 0-1 or 0-0 throws, so a landing judged twice cannot pass as a normal
    /// win.
    /// </summary>
    private static Winner PointWinner(MatchScene s) =>
        (s.Manager.playerPoints, s.Manager.opponentPoints) switch
        {
            (1, 0) => Winner.User,
            (0, 1) => Winner.Opponent,
            (0, 0) => Winner.Nobody,
            var other => throw new Xunit.Sdk.XunitException($"More than one point was counted: {other}"),
        };

    [Theory]
    [InlineData(Landing.NetVolume, true, Winner.Opponent)]
    [InlineData(Landing.NetVolume, false, Winner.User)]
    [InlineData(Landing.CourtVolume, true, Winner.User)]
    [InlineData(Landing.CourtVolume, false, Winner.Opponent)]
    [InlineData(Landing.GroundBeyondBaseline, true, Winner.Opponent)]
    [InlineData(Landing.GroundBeyondBaseline, false, Winner.Nobody)]
    [InlineData(Landing.GroundOnBaseline, true, Winner.Nobody)]
    [InlineData(Landing.GroundShort, false, Winner.Nobody)]
    public void The_last_touch_and_where_the_ball_ends_decide_the_point(Landing landing, bool userTouchedLast, Winner expected)
    {
        using var s = Court(landing);
        Launch(s, landing, userTouchedLast);
        // An opponent's ball beyond this baseline, or a ball that lands in, decides nothing by its
        // bounce, so those cases expect Nobody.
        s.Seconds(0.5f);

        Assert.Equal(expected, PointWinner(s));
    }

    [Theory]
    [InlineData(true, 0, 1, 0)]
    [InlineData(false, 1, 0, 1)]
    public void A_landing_leaves_a_bounce_mark_or_an_out_mark(bool userTouchedLast, int bounceMarks, int outMarks, int ballsLeft)
    {
        using var s = Court(Landing.GroundBeyondBaseline);
        Launch(s, Landing.GroundBeyondBaseline, userTouchedLast);
        s.Seconds(0.3f);

        Assert.Equal(bounceMarks, s.CountOf(s.BounceMark));
        Assert.Equal(outMarks, s.CountOf(s.OutMark));
        // A user's ball that is out is removed and leaves an out mark, while the opponent's ball
        // leaves a bounce mark and stays in play.
        Assert.Equal(ballsLeft, s.Host.Scenes.FindObjectsOfType<Ball>().Length);
    }

    [Fact]
    public void Every_accepted_volume_entry_counts_one_match_and_inactive_balls_are_ignored()
    {
        using var s = Court(Landing.CourtVolume);
        // Starting from 4 shows that the entry adds one to the stored count and does not set it
        // anew.
        s.Host.Store.SetInt("Total Match Count", 4);
        Launch(s, Landing.CourtVolume, userTouchedLast: true);
        s.Seconds(0.5f);
        Assert.Equal(5, s.Host.Store.GetInt("Total Match Count"));

        // The reset sequence has marked that ball inactive; a second ball marked likewise counts nothing.
        var second = Launch(s, Landing.CourtVolume, userTouchedLast: true);
        // Marked before any further frame runs, so the ball is already inactive when it reaches
        // the volume.
        second.inactive = true;
        s.Seconds(0.5f);
        Assert.Equal(5, s.Host.Store.GetInt("Total Match Count"));
        Assert.Equal(1, s.Manager.playerPoints);
    }

    [Theory]
    [InlineData(true, 1f)]
    [InlineData(false, 3.8f)]
    public void A_flaming_ball_wins_the_point_for_the_user_wherever_it_lands(bool userTouchedLast, float z)
    {
        using var s = Court(Landing.GroundShort);
        var ball = Launch(s, Landing.GroundShort, userTouchedLast);
        // Replaces the spot Launch chose but keeps its downward speed. Without flames neither case
        // would score: the user's ball lands in, and the opponent's at 3.8 is not judged out.
        ball.rb!.Position = new Vector3(0f, 0.4f, z);
        ball.Flames();
        s.Seconds(0.5f);

        Assert.Equal(Winner.User, PointWinner(s));
        Assert.Equal(1, s.CountOf(s.BrokenFloor));
        Assert.Empty(s.Host.Scenes.FindObjectsOfType<Ball>());
        Assert.Equal(0, s.CountOf(s.OutMark) + s.CountOf(s.BounceMark));
    }

    [Fact]
    public void A_flaming_ball_whose_point_was_already_decided_breaks_the_floor_but_scores_no_second_point()
    {
        using var s = Court(Landing.GroundShort);
        var ball = Launch(s, Landing.GroundShort, userTouchedLast: true);
        ball.Flames();
        // Decides the point while the ball is still in the air, which marks the ball inactive; its
        // landing must then break the floor without scoring again.
        s.Manager.WinPoint();
        Assert.True(ball.inactive);

        s.Until(() => !ball.IsAlive(), 120);

        Assert.Equal((1, 0), (s.Manager.playerPoints, s.Manager.opponentPoints));
        Assert.Equal(1, s.CountOf(s.BrokenFloor));
    }

    [Theory]
    [InlineData(Landing.CourtVolume)]
    [InlineData(Landing.NetVolume)]
    public void A_flaming_ball_passes_the_volumes_and_wins_where_it_lands(Landing volume)
    {
        using var s = Court(volume);
        var ball = Launch(s, volume, userTouchedLast: false);
        ball.Flames();
        // At speed 10 the ball covers 4 in this time, from z = 4 to 8, past the volume's far side
        // at 6.5.
        s.Seconds(0.4f);
        Assert.Equal(Winner.Nobody, PointWinner(s));

        // Gravity brings the ball down onto the floor, which reaches to z = 15. The opponent
        // touched it last, and the user still wins.
        ball.rb!.UseGravity = true;
        s.Until(() => !ball.IsAlive(), 120);
        Assert.Equal(Winner.User, PointWinner(s));
        Assert.Equal(1, s.CountOf(s.BrokenFloor));
    }

    [Fact]
    public void Setting_the_ball_on_fire_hides_its_ring_and_gives_it_the_flame_material()
    {
        using var s = Court(Landing.GroundShort);
        s.Frames(1);
        s.Manager.Serve();
        var ball = s.Manager.ballScript!;
        s.Frames(1);
        // The flames start out hidden after the ball's first frame, so the checks after Flames
        // show a real change. No frame runs in between: the switch must happen within the call.
        Assert.False(ball.flames!.ActiveSelf);

        ball.Flames();

        Assert.True(ball.flames.ActiveSelf);
        Assert.False(ball.circle!.SceneObject.ActiveSelf);
        Assert.Same(ball.flameMat, ball.GetComponent<MeshRenderer>()!.SharedMaterial);
    }
}
