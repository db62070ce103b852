using System.Numerics;

namespace Rally.Engine.Tests.Physics;

/// <summary>Bodies that move in turn within a step: each must find the others where they stand by then.</summary>
public class CrowdTests
{
    [Fact]
    public void A_ball_meets_another_where_that_one_moved_earlier_in_the_same_step()
    {
        using var t = new TestHost();
        var elastic = new PhysicsMaterial(1f, 0f);
        // The first ball stops just short of the second's start; the second only reaches it on its own move.
        var first = PhysicsRig.Ball(new Vector3(0.75f, 0f, 0f), 0.2f, elastic, "first");
        var second = PhysicsRig.Ball(new Vector3(1.85f, 0f, 0f), 0.2f, elastic, "second");
        first.UseGravity = second.UseGravity = false;
        first.Velocity = new Vector3(30f, 0f, 0f);
        second.Velocity = new Vector3(-30f, 0f, 0f);
        var firstProbe = first.Probe();
        var secondProbe = second.Probe();

        for (var i = 0; i < 10; i++) t.Host.Physics.Step(0.02f);

        Assert.True(first.Position.X < second.Position.X, $"passed through: {first.Position.X} and {second.Position.X}");
        Assert.Equal(-30f, first.Velocity.X, 1e-3f);
        Assert.Equal(30f, second.Velocity.X, 1e-3f);
        Assert.Equal(new[] { "second" }, firstProbe.Collisions);
        Assert.Equal(new[] { "first" }, secondProbe.Collisions);
    }

    /// <summary>Among a few colliders each sweep looks at every solid; among many far-off ones it asks the grid.</summary>
    [Theory]
    [InlineData(0)]
    [InlineData(60)]
    public void A_ball_meets_a_racket_where_the_moving_player_carried_it_earlier_in_the_same_step(int farSolids)
    {
        using var t = new TestHost();
        PhysicsRig.FarSolids(farSolids);
        var player = new SceneObject("player");
        player.Transform.Position = new Vector3(0.4f, 0f, 0f);
        var body = player.AddComponent<RigidBody>();
        body.UseGravity = false;
        body.Velocity = new Vector3(30f, 0f, 0f);
        var racket = new SceneObject("racket", player.Transform);
        racket.Transform.LocalPosition = new Vector3(0.5f, 0f, 0f);
        racket.AddComponent<RigidBody>().IsKinematic = true; // held: only the player moves it
        racket.AddComponent<BoxCollider>().Size = new Vector3(0.1f, 1f, 1f);
        // The racket ends the step in the ball's way; the ball only reaches it on its own move.
        var ball = PhysicsRig.Ball(new Vector3(2.1f, 0f, 0f), 0.1f, new PhysicsMaterial(1f, 0f));
        ball.UseGravity = false;
        ball.Velocity = new Vector3(-30f, 0f, 0f);
        var probe = ball.Probe();

        t.Host.Physics.Step(0.02f);

        Assert.Equal(new[] { "racket" }, probe.Collisions);
        Assert.True(ball.Velocity.X > 0f, $"velocity {ball.Velocity}");
        Assert.True(ball.Position.X > racket.Transform.Position.X, $"ball at {ball.Position}, racket at {racket.Transform.Position}");
    }
}
