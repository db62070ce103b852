/*
 * Checks how the opponent answers a ball on a full court scene: its sideways reach, a flaming
 * ball, the pause after a return, and walking to a target. The ball tests launch a ball marked as
 * the user's towards positive z, let the scene run, and read the outcome from the ball's playerHit
 * flag and the sign of its z velocity. A return clears the flag and turns the velocity negative.
 */
using System.Numerics;
using Rally.Game.Match;
using Rally.Game.Players;

namespace Rally.Game.Tests.Players;

public class OpponentTests
{
    /// <summary>The user's ball flying into the opponent's volume at <paramref name="x"/> across the court.</summary>
    private static (CourtScene Scene, Ball Ball) UserBallArrivingAt(float x, Action<CourtScene>? configure = null)
    {
        var s = new CourtScene(configure);
        s.Frames(1);
        // Ends the pending serve, so the scene is in a rally when the ball arrives.
        s.Player.showBar = false;
        var ball = s.LiveBall(new Vector3(x, 1f, 1.5f), new Vector3(0f, 0f, 6f));
        ball.playerHit = true;
        return (s, ball);
    }

    /// <summary>
    /// Reach is 1.3 to either side with the bound included, so 1.31 is already a miss.
    /// </summary>
    [Theory]
    [InlineData(1.3f, true)]
    [InlineData(-1.3f, true)]
    [InlineData(1.31f, false)]
    [InlineData(-2f, false)]
    public void Returns_a_ball_within_reach_to_the_side_and_misses_a_wider_one(float x, bool returned)
    {
        var (s, ball) = UserBallArrivingAt(x);
        using var _ = s;
        s.Seconds(0.6f);

        // A returned ball is no longer the user's; a missed one keeps its mark and flies on.
        Assert.Equal(!returned, ball.playerHit);
        var velocity = s.BallBody!.Velocity;
        Assert.Equal(returned, velocity.Z < 0f);
        Assert.Equal(returned, s.Opponent.justHit);
        if (returned)
        {
            // The user's player is sent at once to where the return is aimed, at its own depth.
            Assert.InRange(s.Player.target.X, -2f, 2f);
            Assert.Equal(CourtScene.PlayerZ, s.Player.target.Z);
            Assert.Equal(8f, velocity.Length(), 3);
        }
    }

    [Fact]
    public void A_flaming_ball_passes_through_the_racket()
    {
        var (s, ball) = UserBallArrivingAt(0f);
        using var _ = s;
        // The ball gets one ordinary frame of flight before it catches fire.
        s.Frames(1);
        ball.Flames();
        s.Seconds(0.6f);
        Assert.True(ball.playerHit);
        Assert.True(s.BallBody!.Velocity.Z > 0f);
        // The opponent still swings at the flaming ball; only the hit has no effect.
        Assert.True(s.Opponent.anim!.IsTriggerSet(FigureParameters.HitRight));
    }

    [Fact]
    public void A_second_ball_within_a_second_of_a_return_is_ignored()
    {
        var (s, first) = UserBallArrivingAt(0f);
        using var _ = s;
        // By now the first ball has been returned. The second check ends 0.3 s later, 0.9 s after
        // the first ball's launch, which is still inside the pause.
        s.Seconds(0.6f);
        Assert.False(first.playerHit);

        var second = s.LiveBall(new Vector3(0f, 1f, 2.5f), new Vector3(0f, 0f, 6f));
        second.playerHit = true;
        s.Seconds(0.3f);
        Assert.True(second.playerHit);
        Assert.True(s.BallBody!.Velocity.Z > 0f);
    }

    [Fact]
    public void Walks_to_its_target_and_stops_within_a_tenth()
    {
        using var s = new CourtScene(c => c.Opponent.speed = 3f);
        s.Frames(1);
        // Only x is to change: the target lies on the opponent's own depth line.
        s.Opponent.target = new Vector3(1.5f, 0f, CourtScene.OpponentZ);
        s.Frames(2);
        Assert.True(s.Opponent.moving);
        Assert.True(s.Opponent.anim!.GetBool(FigureParameters.Moving));
        Assert.True(s.Opponent.anim.GetBool(FigureParameters.Right));
        s.Seconds(1f);
        Assert.False(s.Opponent.moving);
        Assert.False(s.Opponent.anim.GetBool(FigureParameters.Moving));
        // The walk ends once less than about 0.1 is left, so the opponent stops short of 1.5
        // instead of landing on it.
        Assert.InRange(s.Opponent.Transform.Position.X, 1.4f, 1.5f);
        // The return point follows the opponent sideways.
        Assert.Equal(s.Opponent.Transform.Position.X, s.Opponent.servePoint!.Position.X, 4);
    }
}
