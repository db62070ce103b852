/*
 * Checks the player's side of a rally: aiming by swipe, the drag needed to strike, freezing and
 * releasing the ball, the reach ring, and what a hit sets off elsewhere. A touch with the ball in
 * reach freezes it, a long enough drag then sends it off, and a touch held too long lets it go on
 * as before. Most tests start from a court whose serve has been switched off by hand and whose
 * ball hangs half a unit in front of the player. The opponent's target doubles as a readout of the
 * aim, because a shot sends the opponent there.
 */
using System.Numerics;
using Rally.Engine;
using Rally.Game.UI;
using Rally.Game.Players;

namespace Rally.Game.Tests.Players;

public class PlayerShotTests
{
    /// <summary>A court with a rally ball of the opponent's hanging within reach in front of the player.</summary>
    private static CourtScene RallyBallInReach()
    {
        var s = new CourtScene();
        s.Frames(1);
        // Must come before the ball is placed: while a serve is pending the ring shows anyway, and
        // would prove nothing about reach.
        s.Player.showBar = false;
        s.LiveBall(new Vector3(0.5f, 1f, CourtScene.PlayerZ + 0.5f));
        // The ring needs a frame to notice the new ball.
        s.Frames(1);
        Assert.True(s.Player.rangeCircle!.GetBool(ReachRingParameters.Show));
        return s;
    }

    /// <summary>
    /// Each pixel moves the aim by 0.01 the opposite way, limited to 1.5 on either side. So -50
    /// aims at 0.5, while 200 would give -2 and is held at -1.5.
    /// </summary>
    [Theory]
    [InlineData(200f, -1.5f)]
    [InlineData(-50f, 0.5f)]
    [InlineData(100f, -1f)]
    [InlineData(-400f, 1.5f)]
    [InlineData(0f, 0f)]
    public void The_swipes_horizontal_length_aims_the_shot_across_the_court(float dx, float aimX)
    {
        using var s = RallyBallInReach();
        s.Swipe(new Vector2(dx, 100f));

        var aim = new Vector3(aimX, 0f, CourtScene.OpponentZ);
        Assert.Equal(aimX, s.Opponent.target.X, 4);
        Assert.Equal(CourtScene.OpponentZ, s.Opponent.target.Z, 4);
        Assert.True(s.BallScript!.playerHit);
        Assert.False(s.BallBody!.IsKinematic);
        // The shot runs from the player's position, not the ball's, towards the aim, with the
        // player's force as its speed. Height is left out of the comparison.
        var expected = Vector3.Normalize(aim - s.Player.Transform.Position) * s.Player.force;
        Assert.Equal(expected.X, s.BallBody.Velocity.X, 3);
        Assert.Equal(expected.Z, s.BallBody.Velocity.Z, 3);
    }

    /// <summary>
    /// The limit itself is not enough: 50 pixels leave the ball frozen and the stroke open, 51
    /// strike it.
    /// </summary>
    [Theory]
    [InlineData(50f, false)]
    [InlineData(51f, true)]
    public void Only_a_drag_of_more_than_the_drag_distance_strikes(float drag, bool strikes)
    {
        using var s = RallyBallInReach();
        s.Input.PointerDown(new Vector2(300f, 300f));
        s.Frames(1);
        Assert.True(s.BallBody!.IsKinematic);

        s.Input.MovePointer(new Vector2(300f, 300f + drag));
        s.Frames(1);
        Assert.Equal(strikes, s.BallScript!.playerHit);
        // The shoot flag stays up while a stroke is open and drops when the ball is struck.
        Assert.Equal(strikes, !s.Player.shoot);
    }

    [Fact]
    public void A_touch_held_too_long_releases_the_ball_with_its_old_velocity_and_touches_after_a_shot_wait()
    {
        using var s = new CourtScene();
        s.Frames(1);
        s.Player.showBar = false;
        // So slow that the ball is still in reach for the second touch after it has been let go.
        var velocity = new Vector3(0f, 0f, -0.1f);
        s.LiveBall(new Vector3(0f, 1f, CourtScene.PlayerZ + 0.5f), velocity);
        s.Frames(1);

        s.Input.PointerDown(new Vector2(300f, 300f));
        s.Frames(1);
        Assert.True(s.BallBody!.IsKinematic);
        // Outlasts the time a touch may hold the ball. The ball must then be released although the
        // finger is still down.
        s.Seconds(0.6f);
        Assert.False(s.BallBody.IsKinematic);
        // Freezing must remember the velocity, or the ball would drop dead on release.
        Assert.Equal(velocity, s.BallBody.Velocity);
        s.Input.PointerUp();
        s.Frames(1);

        s.Swipe(new Vector2(0f, 100f));
        Assert.False(s.Player.shoot);
        // A touch within 0.7 s of the shot is ignored: the ball is not frozen again.
        s.BallScript!.playerHit = false;
        // Puts the ball back in reach and no longer marked as hit, so that only the wait after the
        // shot can stop the next swipe.
        s.Player.ball!.Position = new Vector3(0f, 1f, CourtScene.PlayerZ + 0.5f);
        s.Swipe(new Vector2(0f, 100f));
        Assert.False(s.BallScript.playerHit);
    }

    /// <summary>
    /// Reach along z ends just before 1: a ball at exactly 1 is out of reach.
    /// </summary>
    [Theory]
    [InlineData(0.99f, true)]
    [InlineData(1f, false)]
    public void The_reach_ring_shows_only_while_the_ball_is_within_reach_along_the_court(float zDistance, bool shown)
    {
        using var s = new CourtScene();
        s.Frames(1);
        s.Player.showBar = false;
        // Far to the side: the x distance never matters.
        s.LiveBall(new Vector3(5f, 1f, CourtScene.PlayerZ + zDistance));
        s.Frames(1);
        Assert.Equal(shown, s.Player.rangeCircle!.GetBool(ReachRingParameters.Show));
    }

    [Fact]
    public void The_ring_hides_when_the_ball_leaves_reach_or_turns_inactive_and_the_player_walks_only_while_it_is_hidden()
    {
        using var s = new CourtScene();
        s.Frames(1);
        s.Player.showBar = false;
        // Gives the player somewhere to go, so that standing still can only come from the visible
        // ring.
        s.Player.target = new Vector3(1f, 0f, CourtScene.PlayerZ);
        var ball = s.LiveBall(new Vector3(0f, 1f, CourtScene.PlayerZ + 0.5f));
        s.Frames(1);
        var x = s.Player.Transform.Position.X;
        s.Frames(5);
        Assert.True(s.Player.rangeCircle!.GetBool(ReachRingParameters.Show));
        Assert.Equal(x, s.Player.Transform.Position.X);

        // The ball is still close by, so the ring can hide only because of this flag, and hiding
        // it sets the player walking.
        ball.inactive = true;
        s.Frames(5);
        Assert.False(s.Player.rangeCircle.GetBool(ReachRingParameters.Show));
        Assert.True(s.Player.Transform.Position.X > x);
    }

    [Fact]
    public void While_serving_the_ring_shows_even_without_a_ball()
    {
        using var s = new CourtScene();
        // No ball is made here, so the pending serve alone keeps the ring showing.
        s.Frames(2);
        Assert.True(s.Player.showBar);
        Assert.Null(s.Player.ball);
        Assert.True(s.Player.rangeCircle!.GetBool(ReachRingParameters.Show));
    }

    [Fact]
    public void The_first_shot_switches_the_camera_on_and_shows_the_game_panel()
    {
        using var s = RallyBallInReach();
        // Camera and panel both start off; without these two checks the later ones could pass with
        // no shot at all.
        Assert.False(s.Camera.Enabled);
        Assert.False(s.Player.gamePanel!.ActiveSelf);
        s.Swipe(new Vector2(30f, 100f));
        Assert.True(s.Camera.Enabled);
        Assert.True(s.Player.gamePanel.ActiveSelf);
        Assert.True(s.Player.startPanel!.IsTriggerSet(MotionTriggers.Hide));
    }

    [Theory]
    [InlineData(1f, 1)]
    [InlineData(0f, 0)]
    public void A_hit_vibrates_only_while_vibration_is_switched_on(float stored, int vibrations)
    {
        using var s = RallyBallInReach();
        // Written after the court has been built and run, so the hit has to respect a setting
        // changed in the middle of a match.
        s.Host.Store.SetFloat("Vibration", stored);
        s.Swipe(new Vector2(50f, 100f));
        Assert.True(s.BallScript!.playerHit);
        Assert.Equal(vibrations, ((RecordingPlatform)s.Host.Platform).Vibrations);
    }
}
