/*
 * Compares where a body stands in physics with where ShowDrawnPoses puts it for drawing. The drawn
 * pose holds only until the returned scope is disposed, so positions are read inside and outside
 * it. Both tests start from Flying, which hands over a host that the caller must dispose.
 */
using System.Numerics;

namespace Rally.Engine.Tests.Physics;

/// <summary>Bodies drawn between physics steps: steps at 50 Hz, frames at 60, and the drawn motion still even.</summary>
public class DrawnPoseTests
{
    private static (TestHost Host, RigidBody Ball) Flying()
    {
        var t = new TestHost();
        var ball = PhysicsRig.Ball(new Vector3(0f, 5f, 0f));
        ball.UseGravity = false;
        ball.Velocity = new Vector3(3f, 0f, 0f);
        t.Frames(1);
        return (t, ball);
    }

    [Fact]
    public void A_ball_at_a_steady_speed_is_drawn_a_steady_step_further_every_frame_and_put_back_after()
    {
        var (t, ball) = Flying();
        using var _ = t;
        var drawn = new List<float>();
        var stood = 0;
        for (var frame = 0; frame < 12; frame++)
        {
            var before = ball.Position.X;
            t.Frames(1);
            if (ball.Position.X == before) stood++;
            var physics = ball.Position;
            using (t.Host.Physics.ShowDrawnPoses()) drawn.Add(ball.Position.X);
            Assert.Equal(physics, ball.Position);
        }

        // Twelve frames last 0.2 s, room for about ten steps of 0.02 s, so a couple of frames must
        // leave the ball standing.
        Assert.True(stood > 0, "some frames run no physics step");
        for (var i = 1; i < drawn.Count; i++) Assert.Equal(3f / 60f, drawn[i] - drawn[i - 1], 1e-4f);
    }

    [Theory]
    [InlineData("moved")]
    [InlineData("frozen")]
    public void A_ball_moved_or_frozen_outside_the_step_is_drawn_where_it_is(string how)
    {
        var (t, ball) = Flying();
        using var _ = t;
        t.Frames(4);
        if (how == "moved") ball.Position = new Vector3(-2f, 1f, 0f);
        else ball.IsKinematic = true;
        // A blend with the pose from before the move or freeze would draw the ball somewhere else
        // than here.
        var at = ball.Position;

        using (t.Host.Physics.ShowDrawnPoses()) Assert.Equal(at, ball.Position);
    }
}
